namespace Valdrenn.Kingdom;

/// <summary>Something that every chest of a kind holds.</summary>
public sealed record GuaranteedResource(string itemId, int amount);

/// <summary>A chest's items, in the order in which they were put in.</summary>
public sealed class ChestContents : OrderedDictionary<string, int>
{
    /// <summary>Counts of 0 or less are ignored.</summary>
    public void Put(string itemId, int count)
    {
        if (count > 0)
            this[itemId] = this.GetValueOrDefault(itemId) + count;
    }
}
