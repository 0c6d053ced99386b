namespace Valdrenn.Hero;

// Gear is shown as workers are. Several results, or a piece that rose a tier, are shown without the merging, one for each tap.
public sealed partial class MergeAnimPanel
{
    /// <summary>The results still to show, first first.</summary>
    List<GearInstance> GearInstances = [];

    /// <summary>The page of a merge of gear: the merging cells and the result.</summary>
    public required SceneObject GearContainer { get; init; }

    public required GearHolder[] MergingGearHolders { get; init; }
    public required SceneObject MergingGearContainer { get; init; }
    public required GearHolder ResultGearHolder { get; init; }
    public required SceneObject ResultGearContainer { get; init; }
    public required Template StatHolderTemplate { get; init; }
    public required SceneObject StatListContainer { get; init; }

    public void Animate(GearInstance mergeGearInstance, GearInstance resultGearInstance)
    {
        foreach (var cell in MergingGearHolders)
            cell.SetGear(mergeGearInstance, GearHolder.Mode.None);
        BuildResultStats(resultGearInstance);
        Display();
        PlayGearMergeAnimation();
    }

    /// <summary>Shows the results one after another, taking them from the given list as they are shown.</summary>
    public void ShowMergeAll(List<GearInstance> gearInstances)
    {
        GearInstances = gearInstances;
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

    void PlayGearMergeAnimation() => StartRoutine(Play(GearContainer, MergingGearContainer,
        [.. MergingGearHolders.Select(cell => cell.Owner)], ResultGearContainer, ResultGearHolder.Owner));

    void DisplayGearInstanceFromList()
    {
        if (GearInstances.Count == 0)
            return;
        GearContainer.SetActive(false);
        BuildResultStats(GearInstances[0]);
        GearContainer.SetActive(true);
        ResultGearContainer.SetActive(true);
        Sounds.Play("success");
        Haptics.Heavy();
        GearInstances.RemoveAt(0);
    }

    void BuildResultStats(GearInstance gearInstance)
    {
        ClearStatHolders();
        ResultGearHolder.SetGear(gearInstance, GearHolder.Mode.None);
        foreach (var stat in gearInstance.CalculateAllGearStatsTo(gearInstance.rarity))
        {
            var row = StatHolderTemplate.Instantiate<StatHolder>(StatListContainer);
            row.Init(stat.statType, stat.value);
            statHolders.Add(row);
        }
        if (gearInstance.CalculateAllTomeStatsTo(gearInstance.rarity) is [.., var tome])
        {
            var row = RarityStatHolderTemplate.Instantiate<RarityStatHolder>(StatListContainer);
            row.Init(tome, upgrade: true, iconActive: true);
            statHolders.Add(row);
        }
    }
}
