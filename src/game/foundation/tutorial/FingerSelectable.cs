namespace Valdrenn.Foundation;

/// <summary>Completes a finger once objects of its step have been selected often enough while it showed.</summary>
public sealed class FingerSelectable : Component
{
    static readonly Dictionary<string, int> tapCounts = [];

    public required string fingerEventId { get; init; }
    public int count { get; init; } = 1;

    protected override void OnCreate()
    {
        Owner.Require<InputSelectable>().onSelect += OnSelect;
        tapCounts.TryAdd(fingerEventId, count);
    }

    void OnSelect()
    {
        if (Finger.IsFingerActive(fingerEventId) && --tapCounts[fingerEventId] <= 0)
            Finger.SendEvent(fingerEventId);
    }
}
