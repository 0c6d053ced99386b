namespace Valdrenn.Foundation;

/// <param name="ContextUi">Its root carries the widget.</param>
public sealed record ContextUIMap(string id, Template ContextUi);

/// <summary>The world widgets by id.</summary>
public sealed class ContextUIConfiguration(IReadOnlyList<ContextUIMap> map)
{
    public IReadOnlyList<ContextUIMap> Map => map;

    public ContextUIMap? GetContextUI(string contextId) => map.FirstOrDefault(row => row.id == contextId);
}
