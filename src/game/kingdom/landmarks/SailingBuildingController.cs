/*
 * Tracks whether the king stands at the ship, which its widget reads, and plays the announcement
 * once the map level is reached. OnUnlock starts the camera highlight and saves the flag;
 * HighlightCompleted then opens the intro panel.
 */
namespace Valdrenn.Kingdom;

/// <summary>The ship that announces the world map. It is gone from the camp once it has done so.</summary>
public sealed class SailingBuildingController : Landmark
{
    const string AnnouncedKey = "sailing_unlocked";

    public bool IsPlayerInside { get; private set; }

    public override bool IsUnlocked() => PlayerLevel >= GameConfig.UnlockMapAt;

    public override void HighlightCompleted()
    {
        SailingIntroPanelController.Instance?.Display();
        CameraHighlightController.Required.ClearQueue();
        SpecialOffersController.Instance?.CleanupDislayQueue();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The flag is only read here, so the ship stays until the camp is next created.
        if (Database.Instance.GetData(AnnouncedKey, false))
            Owner.Destroy();
        else
            Owner.Get<ContextUIAttacher>()?.AttachContextUI();
    }

    protected override void OnUnlock()
    {
        base.OnUnlock();
        Database.Instance.SetData(AnnouncedKey, true, save: true);
    }

    /// <summary>
    /// Other colliders leave the value as it was.
    /// </summary>
    protected override void OnZoneEnter(Collider other) => IsPlayerInside |= IsKing(other);

    protected override void OnZoneExit(Collider other) => IsPlayerInside &= !IsKing(other);
}
