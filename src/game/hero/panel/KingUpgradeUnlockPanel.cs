/*
 * Opens itself once, when a level-up brings the player to GameConfig.UnlockKingUpgradeAt.
 * InitPanel listens for level-ups only below that level, so a player who starts at or above it is
 * not shown the panel from here. Continue hands the icon to KingUpgradePanel for its flight, then
 * closes.
 */
namespace Valdrenn.Hero;

/// <summary>Announces the king's panel at the level-up that opens it.</summary>
public sealed class KingUpgradeUnlockPanel : GamePanelController<KingUpgradeUnlockPanel>
{
    /// <summary>Where the HUD icon's flight starts.</summary>
    public required UiRect Icon { get; init; }

    public required Button ContinueButton { get; init; }

    static bool IsUnlocked => PlayerLevelXPController.Instance.level >= GameConfig.UnlockKingUpgradeAt;

    protected override void InitPanel()
    {
        ContinueButton.Clicked += Continue;
        if (!IsUnlocked)
            PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
    }

    void OnLevelUp()
    {
        if (!IsUnlocked)
            return;
        // Dropped before the routine starts, so that a further level-up during the wait can't open
        // the panel twice.
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
        StartRoutine(WaitToOpen());
    }

    IEnumerator<Wait> WaitToOpen()
    {
        yield return Wait.NextFrame;
        yield return Wait.While(() => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen);
        Display();
        Haptics.Medium();
    }

    void Continue()
    {
        KingUpgradePanel.Required.AnimateUnlock(Icon);
        Close();
    }
}
