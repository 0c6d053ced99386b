/*
 * Keeps one saved flag, zoomOut, and carries it to the button's two containers and to the player,
 * whose SetZoom receives it. The view is applied at the start, at a click and when a player
 * spawns, even while the button is still locked. The button itself appears only once the level
 * suffices.
 */
namespace Valdrenn.Foundation;

/// <summary>Switches the camp's camera between its near and its wide view, from a certain level on.</summary>
public sealed class ZoomButtonHUD : Component
{
    const string ZoomKey = "harvesting_zoom_out";

    bool zoomOut;

    public required Button ZoomButton { get; init; }
    public required SceneObject ZoomInContainer { get; init; }
    public required SceneObject ZoomOutContainer { get; init; }

    protected override void OnBegin()
    {
        zoomOut = Database.Instance.GetData(ZoomKey, false);
        Apply();
        ZoomButton.Clicked += OnZoomChange;
        // There may be no player yet when Apply runs; it then gets the view as it spawns.
        PlayerSpawnerController.Instance?.onPlayerSpawn += OnPlayerSpawned;
        ZoomButton.Owner.SetActive(IsUnlocked);
        if (!IsUnlocked)
            PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
    }

    /// <summary>
    /// Removing a handler that was never added, or is already gone, does nothing.
    /// </summary>
    protected override void OnRemove() => PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;

    static bool IsUnlocked =>
        PlayerLevelXPController.Instance.level >= AssetSingleton<GameConfig>.Instance.UnlockCamerZoomAtLevel;

    void OnLevelUp()
    {
        if (!IsUnlocked)
            return;
        ZoomButton.Owner.SetActive(true);
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
    }

    void OnPlayerSpawned(PlayerController player) => player.SetZoom(zoomOut);

    void OnZoomChange()
    {
        Database.Instance.SetData(ZoomKey, zoomOut = !zoomOut, save: true);
        Apply();
    }

    void Apply()
    {
        ZoomInContainer.SetActive(!zoomOut);
        ZoomOutContainer.SetActive(zoomOut);
        PlayerController.Instance?.SetZoom(zoomOut);
    }
}
