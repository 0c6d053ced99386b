namespace Valdrenn.Foundation;

/// <summary>An icon burst of an item, which flies to the item's counter if it has one.</summary>
public static class ItemBurst
{
    const float UsualSeconds = 0.5f;

    /// <param name="parent">The layer that the icons fly in; none for the top layer of the widgets.</param>
    public static void FromWorld(string itemId, Vector3 position, int count, float seconds = UsualSeconds, float scale = 1,
        string highlightText = "", SceneObject? parent = null) =>
        SceneCacheController.BurstIconsFromWorld(IconOf(itemId), position, parent, CounterOf(itemId), count, seconds, scale,
            highlightText);

    public static void FromScreen(string itemId, Vector3 position, int count) =>
        SceneCacheController.BurstIcons(IconOf(itemId), position, null, CounterOf(itemId), count, UsualSeconds);

    static string IconOf(string itemId) => DataLoader.Instance.GetItemData(itemId)?.image ?? itemId;

    static SceneObject? CounterOf(string itemId) => InventoryHUD.Instance?.CellOf(itemId)?.Icon.Owner;
}
