namespace Valdrenn.Hero;

// The Merge tab: three pieces of one gear and rarity make one of the next rarity, at the highest of their levels.
public sealed partial class KingUpgradePanel
{
    public const int PiecesPerMerge = 3;

    const float GhostAlpha = 0.4f;

    readonly List<MergeStatHolder> mergeStatHolders = [];

    // The selection. With no main piece all six cells are none. With one, the result shows a piece that nobody owns
    // until the merge is made, and each duplicate's place holds either the duplicate or a ghost of the piece it wants.
    GearHolder? MergeResultGearHolder;
    GearHolder? MergeMainGearHolder;
    GearHolder? MergeDuplicateOneGearHolder;
    GearHolder? MergeDuplicateTwoGearHolder;
    GearHolder? MergeGhostDuplicateOneGearHolder;
    GearHolder? MergeGhostDuplicateTwoGearHolder;

    /// <summary>The tome that the result brings, when it brings one.</summary>
    RarityStatHolder? RarityStatHolder;

    public required Button MergeButton { get; init; }
    public required Button MergeAllButton { get; init; }
    public required SceneObject MergeResultPivot { get; init; }

    /// <summary>Where the main piece is shown, and the two duplicates after it.</summary>
    public required SceneObject MergeMainGearHolderPivot { get; init; }

    /// <inheritdoc cref="MergeMainGearHolderPivot"/>
    public required SceneObject MergeFirstDuplicatePivot { get; init; }

    /// <inheritdoc cref="MergeMainGearHolderPivot"/>
    public required SceneObject MergeSecondDupliatePivot { get; init; }

    public required SceneObject MergeStatListContainer { get; init; }
    public required SceneObject MergeListParent { get; init; }

    /// <summary>The hint shown while nothing is selected.</summary>
    public required SceneObject MergeInfoContainer { get; init; }

    public required Template MergeStatHolderTemplate { get; init; }
    public required Template MergeRarityStatolderTemplate { get; init; }

    IEnumerable<GearInstance> SelectedPieces =>
        new[] { MergeMainGearHolder, MergeDuplicateOneGearHolder, MergeDuplicateTwoGearHolder }
            .Select(cell => cell?.GearInstance).OfType<GearInstance>();

    /// <summary>Merging all is offered only from two different kinds on.</summary>
    public static bool IsMergeAllActive() => MergeableKinds(Inventory.GetAllGears()).Skip(1).Any();

    public bool IsMergeSelected(GearInstance? gear) => gear is not null && SelectedPieces.Any(piece => IsSame(piece, gear));

    public bool CanMerge() => MergeMainGearHolder is not null && MergeDuplicateOneGearHolder is not null
        && MergeDuplicateTwoGearHolder is not null;

    public void MergeSelectGear(GearHolder gearHolder)
    {
        if (gearHolder.GearInstance is not { } piece)
            return;
        var main = MergeMainGearHolder?.GearInstance;
        if (piece.rarity == Rarity.Legendary)
        {
            Explain("UI.King.GearIsMaxRarity");
        }
        else if (main is null)
        {
            StartSelection(piece);
        }
        else if (IsSame(piece, main))
        {
            MergeClear();
        }
        else if (IsSame(piece, MergeDuplicateOneGearHolder?.GearInstance))
        {
            DropDuplicate(ref MergeDuplicateOneGearHolder, ref MergeGhostDuplicateOneGearHolder, MergeFirstDuplicatePivot, main);
        }
        else if (IsSame(piece, MergeDuplicateTwoGearHolder?.GearInstance))
        {
            DropDuplicate(ref MergeDuplicateTwoGearHolder, ref MergeGhostDuplicateTwoGearHolder, MergeSecondDupliatePivot, main);
        }
        else if ((piece.id, piece.rarity) == (main.id, main.rarity))
        {
            AddDuplicate(piece);
        }
        else if (MergeDuplicateOneGearHolder is null && MergeDuplicateTwoGearHolder is null)
        {
            MergeClear();
            StartSelection(piece);
        }
        else
        {
            Explain("UI.King.SelectCorrectGear");
        }
    }

    public void MergeClear()
    {
        GearHolder?[] cells = [MergeResultGearHolder, MergeMainGearHolder, MergeDuplicateOneGearHolder,
            MergeDuplicateTwoGearHolder, MergeGhostDuplicateOneGearHolder, MergeGhostDuplicateTwoGearHolder];
        Array.ForEach(cells, cell => cell?.Owner.Destroy());
        MergeResultGearHolder = MergeMainGearHolder = MergeDuplicateOneGearHolder = MergeDuplicateTwoGearHolder = null;
        MergeGhostDuplicateOneGearHolder = MergeGhostDuplicateTwoGearHolder = null;
        CleanupMergeResultStats();
        inventoryGearHolders.ForEach(cell => cell.UpdateNotification());
        UpdateMergeButtonState();
        FilterInventoryGear("");
    }

    /// <summary>Merges the selection, and shows it being made.</summary>
    public void ExecuteMerge()
    {
        if (!CanMerge() || MergeResultGearHolder?.GearInstance is not { } result)
            return;
        GearInstance[] pieces = [.. SelectedPieces];
        Merge(pieces, result);
        MergeAnimPanel.Required.Animate(pieces[0], result);
        FinishMerging();
    }

    /// <returns>The piece that the three make.</returns>
    public GearInstance ExecuteMerge(GearInstance first, GearInstance second, GearInstance third)
    {
        var result = Inventory.CreateGearInstance(first.id, first.rarity);
        result.IncreaseRarity();
        Merge([first, second, third], result);
        return result;
    }

    static IEnumerable<IEnumerable<GearInstance>> MergeableKinds(IEnumerable<GearInstance> pieces) =>
        pieces.Where(gear => gear.rarity < Rarity.Legendary).GroupBy(gear => (gear.id, gear.rarity))
            .Where(kind => kind.Count() >= PiecesPerMerge);

    static bool IsSame(GearInstance piece, GearInstance? other) => piece.uniqueId == other?.uniqueId;

    static void Explain(string key) => Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized(key));

    /// <summary>A merged equipped piece is worn again, in the first slot of its type.</summary>
    void Merge(GearInstance[] pieces, GearInstance result)
    {
        var wasWorn = Array.Exists(pieces, Inventory.IsEquipped);
        result.level = pieces.Max(piece => piece.level);
        Array.ForEach(pieces, Inventory.TrashGear);
        Inventory.AddGearToInventory(result);
        DailyTaskController.MarkProgress(DailyTaskType.MERGE_GEAR, result.id, 1);
        if (wasWorn)
            Inventory.EquipGear(result, GetFirstSlot(result.GetGearData().type));
    }

    void CleanupMergeTab() => MergeClear();

    void ActivateMergeTab(bool forceSort)
    {
        MergeClear();
        BuildGearInventory(forceSort, Inventory.GetAllGears(), MergeListParent, GearHolder.Mode.Merge);
        MergeButton.Owner.SetActive(inventoryGearHolders.Count > 0);
        UpdateMergeButtonState();
    }

    void UpdateMergeButtonState()
    {
        var canMergeAll = IsMergeAllActive();
        MergeButton.Interactable = CanMerge();
        MergeAllButton.Owner.SetActive(canMergeAll);
        MergeAllButton.Interactable = canMergeAll;
        MergeInfoContainer.SetActive(MergeResultGearHolder is null);
    }

    void StartSelection(GearInstance piece)
    {
        MergeResultGearHolder = SpawnMergeGearHolder(MergeResultPivot, piece, higherRarity: true);
        MergeMainGearHolder = SpawnMergeGearHolder(MergeMainGearHolderPivot, piece);
        MergeGhostDuplicateOneGearHolder = SpawnMergeGearHolder(MergeFirstDuplicatePivot, piece, isGhost: true);
        MergeGhostDuplicateTwoGearHolder = SpawnMergeGearHolder(MergeSecondDupliatePivot, piece, isGhost: true);
        ShowMergeResultStats();
        UpdateMergeButtonState();
        FilterInventoryGear(piece.id);
    }

    void AddDuplicate(GearInstance piece)
    {
        if (MergeDuplicateOneGearHolder is null)
            FillDuplicate(ref MergeDuplicateOneGearHolder, ref MergeGhostDuplicateOneGearHolder, MergeFirstDuplicatePivot, piece);
        else if (MergeDuplicateTwoGearHolder is null)
            FillDuplicate(ref MergeDuplicateTwoGearHolder, ref MergeGhostDuplicateTwoGearHolder, MergeSecondDupliatePivot, piece);
        else
            Explain("UI.King.SelectCorrectGear");
    }

    void FillDuplicate(ref GearHolder? duplicate, ref GearHolder? ghost, SceneObject pivot, GearInstance piece)
    {
        duplicate = SpawnMergeGearHolder(pivot, piece);
        ghost?.Owner.Destroy();
        ghost = null;
        SelectHighestLevel();
        UpdateMergeButtonState();
    }

    void DropDuplicate(ref GearHolder? duplicate, ref GearHolder? ghost, SceneObject pivot, GearInstance main)
    {
        ghost = SpawnMergeGearHolder(pivot, main, isGhost: true);
        duplicate?.Owner.Destroy();
        duplicate = null;
        SelectHighestLevel();
        UpdateMergeButtonState();
    }

    /// <summary>The result takes the highest level of the pieces that make it.</summary>
    void SelectHighestLevel()
    {
        if (MergeResultGearHolder is not { GearInstance: { } result } cell)
            return;
        var highest = SelectedPieces.Max(piece => piece.level);
        if (highest == result.level)
            return;
        result.level = highest;
        cell.RefreshLevel();
        CleanupMergeResultStats();
        ShowMergeResultStats();
    }

    /// <param name="higherRarity">Show the piece one rarity up: as a new piece for the result, as gear data for a ghost.</param>
    /// <param name="isGhost">A faint picture of the gear, with no piece, in the place of a missing duplicate.</param>
    GearHolder SpawnMergeGearHolder(SceneObject parent, GearInstance selected, bool higherRarity = false, bool isGhost = false)
    {
        var cell = GearHolderTemplate.Instantiate<GearHolder>(parent);
        if (isGhost)
        {
            cell.SetGear(selected.GetGearData(), higherRarity ? selected.rarity + 1 : selected.rarity);
            (cell.Owner.Get<FadeGroup>() ?? cell.Owner.Add(new FadeGroup())).Alpha = GhostAlpha;
        }
        else if (higherRarity)
        {
            var result = Inventory.CreateGearInstance(selected.id, selected.rarity);
            result.IncreaseRarity();
            result.level = selected.level;
            cell.SetGear(result, GearHolder.Mode.None);
        }
        else
        {
            cell.SetGear(selected, GearHolder.Mode.None);
        }
        return cell;
    }

    void CleanupMergeResultStats()
    {
        mergeStatHolders.ForEach(row => row.Owner.Destroy());
        mergeStatHolders.Clear();
        RarityStatHolder?.Owner.Destroy();
        RarityStatHolder = null;
    }

    /// <summary>Each stat of the result beside what the main piece has of it now; a stat that it lacks counts as 0.</summary>
    void ShowMergeResultStats()
    {
        if (MergeMainGearHolder?.GearInstance is not { } main || MergeResultGearHolder?.GearInstance is not { } result)
            return;
        var current = main.CalculateAllGearStatsTo(main.rarity);
        foreach (var (index, next) in result.CalculateAllGearStatsTo(result.rarity).Index())
        {
            mergeStatHolders.Add(MergeStatHolderTemplate.Instantiate<MergeStatHolder>(MergeStatListContainer));
            mergeStatHolders[^1].Init(current.ElementAtOrDefault(index) ?? next with { value = 0 }, next.value);
        }
        if (result.CalculateAllTomeStatsTo(result.rarity) is [.., var tome])
        {
            RarityStatHolder = MergeRarityStatolderTemplate.Instantiate<RarityStatHolder>(MergeStatListContainer);
            RarityStatHolder.Init(tome, upgrade: true, iconActive: true);
        }
    }

    void OnMerge()
    {
        if (CanMerge())
            ExecuteMerge();
        else
            Explain("UI.King.SelectGearToMerge");
    }

    // One pass: what it makes is not merged again.
    void OnMergeAll()
    {
        var triples = MergeableKinds(sortedInventory).SelectMany(kind => kind.Chunk(PiecesPerMerge))
            .Where(pieces => pieces.Length == PiecesPerMerge);
        MergeAnimPanel.Required.ShowMergeAll([.. triples.Select(pieces => ExecuteMerge(pieces[0], pieces[1], pieces[2]))]);
        FinishMerging();
    }

    /// <summary>The panel's numbers, and the king's, follow a merge of a piece that he wore.</summary>
    void FinishMerging()
    {
        ActivateMergeTab(forceSort: true);
        UpdateEquippedGear();
        UpdateNotification();
        ApplyGear();
    }
}
