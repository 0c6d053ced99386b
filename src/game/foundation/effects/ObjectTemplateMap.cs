namespace Valdrenn.Foundation;

/// <summary>The object templates by id.</summary>
public sealed class ObjectTemplateMap(IEnumerable<ObjectTemplateMap.Entry> entries)
{
    readonly Dictionary<string, Entry> byId = entries.ToDictionary(entry => entry.id);

    public IEnumerable<Entry> Entries => byId.Values;

    public Entry? GetEntry(string id) => byId.GetValueOrDefault(id);

    /// <summary>One of the id's templates, at random. An unknown id is reported.</summary>
    public Template? GetTemplate(string id)
    {
        if (GetEntry(id) is { } entry)
            return Rng.Pick(entry.templates);
        Log.Missing("template", id);
        return null;
    }

    public sealed record Entry(string id, params Template[] templates);
}
