/*
 * Offers travel buttons while a conflict is under way and the overview button otherwise. Setup
 * picks the buttons once from the active scene and the campaign; UpdateContextUI then only swaps
 * the full container for the idle one as the king comes and goes.
 */
namespace Valdrenn.WorldMap;

/// <summary>
/// Beside the quick-travel spot: home to the camp or on to the siege while a conflict runs, else the warlords' overview.
/// It opens as the king comes near.
/// </summary>
public sealed class WarlordQuickTravelContextUI : ContextUI
{
    /// <summary>
    /// The share scales a squared distance, so the reach shrinks by its root: a squared distance of
    /// 100 becomes 60, which is about 7.7 instead of 10.
    /// </summary>
    const float NearShare = 0.6f;

    GameConfig? gameConfig;
    SceneObject? pivot;

    public required Button ToValdrennButton { get; init; }
    public required Button ToSiegeButton { get; init; }
    public required Button OpenPanelButton { get; init; }
    public required SceneObject SiegeIcon { get; init; }
    public required SceneObject ValdrennIcon { get; init; }
    public required SceneObject IdleContainer { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        (gameConfig, this.pivot) = (AssetSingleton<GameConfig>.Instance, pivot ?? attached);
        ToValdrennButton.Clicked += ToValdrenn;
        ToSiegeButton.Clicked += ToSiege;
        OpenPanelButton.Clicked += OpenPanel;
        var (scene, conflict) = (Scenes.Active, WarlordController.Instance.HasOngoingConflict());
        // A button for the scene the player is already in is left out: in the camp during a
        // conflict only the siege is offered.
        ToValdrennButton.Owner.SetActive(conflict && scene != SceneNames.Camp);
        ToSiegeButton.Owner.SetActive(conflict && scene != SceneNames.Siege);
        OpenPanelButton.Owner.SetActive(!conflict);
        SiegeIcon.SetActive(scene != SceneNames.Siege);
        ValdrennIcon.SetActive(scene != SceneNames.Camp);
        Owner.SetAsFirstSibling();
    }

    public bool IsPlayerNearby() => pivot is not null && gameConfig is not null
        && KingProximity.IsWithin(pivot.Position, gameConfig.OrderContextUIProxDistanceSqr * NearShare);

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        // While a camera highlight is busy both containers are hidden, near or not.
        var (near, busy) = (IsPlayerNearby(), CameraHighlightController.IsBusy);
        if (Container.IsActive != (near && !busy))
            Container.SetActive(near && !busy);
        // Acting only on a change keeps the sibling order from being set again at each update.
        if (IdleContainer.IsActive != (!near && !busy))
        {
            IdleContainer.SetActive(!near && !busy);
            Owner.SetAsFirstSibling();
        }
    }

    /// <summary>
    /// The idle container counts as visible too, though the main container is then closed.
    /// </summary>
    public override bool IsVisible() => base.IsVisible() || IdleContainer.IsActive;

    static void ToValdrenn() => LoadingScreen.Required.ChangeScene(SceneNames.Camp, SceneType.Harvest, PlayerData.Save);

    static void ToSiege() => WarlordController.Instance.ContinueOngoingConflict();

    static void OpenPanel() => WarlordOverviewPanel.Instance?.Display();
}
