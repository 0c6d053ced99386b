/*
 * Switches the ship's widget between three faces, of which at most one shows: idle from afar while
 * locked, expanded when the king visits while locked, and set sail when he visits after the
 * unlock. All are hidden while the camera is busy with a highlight. The first expanded showing is
 * saved, which ends the off-screen pointer for good.
 */
namespace Valdrenn.Kingdom;

/// <summary>Tells at which level the ship will sail, and points the way to it as that level comes near.</summary>
public sealed class SailingBuildingContextUI : OutOfViewContextUI
{
    const string ExpandedKey = "sailing_context_ui_expanded";
    const int PointsFromLevelsBefore = 4;

    SailingBuildingController? SailingBuilding;

    /// <summary>The player has been there and read it.</summary>
    bool expanded;

    public required SceneObject ExpandedContainer { get; init; }
    public required SceneObject IdleContainer { get; init; }
    public required SceneObject SetSailContainer { get; init; }
    public required Label[] LevelTexts { get; init; }

    static int unlockLevel => AssetSingleton<GameConfig>.Instance.UnlockMapAt;
    static int LevelsToGo => unlockLevel - PlayerLevelXPController.Instance.level;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        SailingBuilding = attached?.Require<SailingBuildingController>();
        expanded = Database.Instance.GetData(ExpandedKey, false);
        foreach (var label in LevelTexts)
            label.Text = $"{unlockLevel + 1}";
    }

    public override bool IsVisible() => IdleContainer.IsActive || SetSailContainer.IsActive || ExpandedContainer.IsActive;

    public override void UpdateContextUI()
    {
        var (calm, locked) = (!CameraHighlightController.IsBusy, LevelsToGo > 0);
        var visiting = calm && SailingBuilding is { IsPlayerInside: true };
        SetSailContainer.SetActive(!locked && visiting);
        ExpandedContainer.SetActive(locked && visiting);
        IdleContainer.SetActive(locked && calm && !visiting);
        // The flag is set along with the save, so the write happens once and not on every update.
        if (ExpandedContainer.IsActive && !expanded)
            Database.Instance.SetData(ExpandedKey, expanded = true, save: true);
        base.UpdateContextUI();
    }

    /// <summary>
    /// The base's own answer is bypassed here, but still counts for the pointer below.
    /// </summary>
    protected override bool ShowContainer() => true;

    /// <summary>
    /// The argument is dropped in favour of this widget's rule.
    /// </summary>
    protected override void UpdateOutOfViewIndicator(bool show) => base.UpdateOutOfViewIndicator(ShowOutOfViewIndicator());

    /// <summary>
    /// With the unlock at level 10, the pointer can show from level 6 to 9.
    /// </summary>
    bool ShowOutOfViewIndicator() => LevelsToGo is > 0 and <= PointsFromLevelsBefore && !expanded && base.ShowContainer();
}
