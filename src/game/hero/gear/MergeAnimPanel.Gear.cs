namespace Valdrenn.Hero;

// Gear is shown as workers are. Several results, or a piece that rose a tier, are shown without the merging, one for each tap.
public sealed partial class MergeAnimPanel
{
    readonly Queue<GearInstance> GearInstances = [];

    public required GearHolder[] MergingGearHolders { get; init; }
    public required GearHolder ResultGearHolder { get; init; }
    public required SceneObject MergingGearContainer { get; init; }
    public required SceneObject ResultGearContainer { get; init; }
    public required SceneObject StatListContainer { get; init; }
    public required Template StatHolderTemplate { get; init; }

    public void Animate(GearInstance mergeGearInstance, GearInstance resultGearInstance)
    {
        foreach (var cell in MergingGearHolders)
            cell.SetGear(mergeGearInstance, GearHolder.Mode.None);
        BuildResultStats(resultGearInstance);
        Display();
        PlayGearMergeAnimation();
    }

    public void ShowMergeAll(IEnumerable<GearInstance> results)
    {
        foreach (var result in results)
            GearInstances.Enqueue(result);
        Display();
        DisplayGearInstanceFromList();
    }

    /// <summary>Shows the next waiting result, and closes only when there is none.</summary>
    public override void Close()
    {
        if (GearInstances.Count > 0)
            DisplayGearInstanceFromList();
        else
            base.Close();
    }

    void PlayGearMergeAnimation() => StartRoutine(Play(MergingGearContainer,
        [.. MergingGearHolders.Select(cell => cell.Owner)], ResultGearContainer, ResultGearHolder.Owner));

    void DisplayGearInstanceFromList()
    {
        if (!GearInstances.TryDequeue(out var next))
            return;
        BuildResultStats(next);
        ResultGearContainer.SetActive(true);
        Sounds.Play("success");
        Haptics.Heavy();
    }

    void BuildResultStats(GearInstance piece)
    {
        ResultGearHolder.SetGear(piece, GearHolder.Mode.None);
        StatListContainer.DestroyChildren();
        foreach (var stat in piece.CalculateAllGearStatsTo(piece.rarity))
            StatHolderTemplate.Instantiate<StatHolder>(StatListContainer).Init(stat.statType, stat.value);
        if (piece.CalculateAllTomeStatsTo(piece.rarity) is [.., var tome])
            RarityStatHolderTemplate.Instantiate<RarityStatHolder>(StatListContainer).Init(tome, upgrade: true, iconActive: true);
    }
}
