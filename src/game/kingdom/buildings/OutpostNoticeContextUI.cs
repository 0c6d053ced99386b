/*
 * Shows a distant hint over a building while a subclass finds work there. ShowContainer joins that
 * answer with the base check, the king's distance and CanInteract; before Setup there is no
 * building and nothing shows. The subclasses differ in what counts as work, and the decoration's
 * also drops its context when already built.
 */
namespace Valdrenn.Kingdom;

/// <summary>
/// Says from afar that an outpost's building can be worked on. Nearer by, the building's own widget takes over.
/// </summary>
public abstract class OutpostNoticeContextUI : OutOfViewContextUI
{
    BuildingController? building;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        building = attached?.Require<BuildingController>();
    }

    protected abstract bool WantsWork(BuildingController candidate);

    /// <summary>
    /// Distance is measured from the order box if there is one, otherwise from the building.
    /// </summary>
    protected override bool ShowContainer() =>
        building is not null && WantsWork(building) && base.ShowContainer()
        && !KingProximity.IsNear(building.OrderBox?.Position ?? building.Position) && building.CanInteract();
}

public sealed class OutpostTownhallNotifBuildingContextUI : OutpostNoticeContextUI
{
    protected override bool WantsWork(BuildingController candidate) => !candidate.isMaxLevel;
}

public sealed class OutpostDecorationBuildingContextUI : OutpostNoticeContextUI
{
    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        if (attached?.Get<BuildingController>() is { level: > 0 })
            ContextUIController.Instance.RemoveContext(attached);
    }

    /// <summary>
    /// Max keeps a level of at least 1 in force: with an unlock level of 0, a town hall at 0 gives
    /// no hint.
    /// </summary>
    protected override bool WantsWork(BuildingController candidate) =>
        candidate.level <= 0 && candidate.GetLevelCheck() >= Math.Max(1, candidate.GetBuildingUnlockLevel());
}
