namespace Valdrenn.Kingdom;

// What the trade goods are made of, and which of them the player knows yet.
public sealed partial class TraderBuilding
{
    /// <summary>Makes a trade good available, along with the goods that it is made of. Other items are ignored.</summary>
    public static void UnlockItem(string itemId)
    {
        if (Recipe(itemId) is not { } recipe)
            return;
        foreach (var component in recipe.components)
            UnlockItem(component);
        Database.Instance.SetData(UnlockKey(itemId), true, save: true);
    }

    /// <summary>A good that an open building's order asks for is unlocked by the asking.</summary>
    public static bool IsItemUnlocked(string itemId)
    {
        if (Database.Instance.GetData(UnlockKey(itemId), false))
            return true;
        var wanted = Recipe(itemId) is not null && SceneCacheController.buildingControllers.Any(building =>
            building.GetBuildingUnlockLevel() <= PlayerLevel && building.IsLoaded
                && building.CurrentBuildingUpgradeData.orders.Any(line => line.itemId == itemId));
        if (wanted)
            UnlockItem(itemId);
        return wanted;
    }

    public static bool HasComponentsForTrade(string itemId, int amount) =>
        Recipe(itemId) is { } recipe
            && Parts(recipe).All(part => InventoryController.Instance.Has(part.Component, amount * part.Each));

    /// <summary>A component that is itself a trade good counts once, whatever the recipe asks of it.</summary>
    public static List<ResourceMap> BreakdownTradeItemToBasicResources(string itemId) => Recipe(itemId) is { } recipe
        ? [.. Parts(recipe)
            .SelectMany(part => Recipe(part.Component) is null
                ? [new(part.Component, part.Each)] : BreakdownTradeItemToBasicResources(part.Component))
            .GroupBy(resource => resource.id, (id, same) => new ResourceMap(id, same.Sum(resource => resource.amount)))]
        : [];

    /// <summary>How many of a trade good an amount of one of its resources is worth; none when that is less than one.</summary>
    public static ResourceMap? ConvertBasicResourceToTradeItem(string fromItemId, int amount, string toItemId) =>
        BreakdownTradeItemToBasicResources(toItemId).Find(resource => resource.id == fromItemId) is { amount: > 0 } each
            && amount >= each.amount
            ? new(toItemId, amount / each.amount)
            : null;

    static string UnlockKey(string itemId) => $"trader_unlock_{itemId}";

    static TraderItemData? Recipe(string itemId) => DataLoader.Instance.GetTraderItemData(itemId);

    static IEnumerable<(string Component, int Each)> Parts(TraderItemData recipe) => recipe.components.Zip(recipe.amounts);
}
