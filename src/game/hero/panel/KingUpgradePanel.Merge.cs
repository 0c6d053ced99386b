namespace Valdrenn.Hero;

// The Merge tab: three pieces of one gear and rarity make one of the next rarity, at the highest of their levels.
public sealed partial class KingUpgradePanel
{
    public const int PiecesPerMerge = 3;

    const float GhostAlpha = 0.4f;

    /// <summary>The main piece, then the two duplicates.</summary>
    readonly GearInstance?[] selection = new GearInstance?[PiecesPerMerge];

    /// <summary>Nobody owns it until the merge is made.</summary>
    GearInstance? mergeResult;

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

    /// <summary>Merging all is offered only from two different kinds on.</summary>
    public static bool IsMergeAllActive() => MergeableKinds(Inventory.GetAllGears()).Count() >= 2;

    public bool IsMergeSelected(GearInstance? gear) => PlaceInSelection(gear) >= 0;

    public bool CanMerge() => Array.TrueForAll(selection, piece => piece is not null);

    public void MergeSelectGear(GearInstance piece)
    {
        var (place, free) = (PlaceInSelection(piece), Array.IndexOf(selection, null));
        var matches = selection[0] is { } main && (main.id, main.rarity) == (piece.id, piece.rarity);
        if (piece.rarity == Rarity.Legendary)
            Explain("UI.King.GearIsMaxRarity");
        else if (place == 0)
            MergeClear();
        else if (place > 0)
            Select(place, null);
        else if (matches && free > 0)
            Select(free, piece);
        else if (selection is [_, null, null])
            StartSelection(piece);
        else
            Explain("UI.King.SelectCorrectGear");
    }

    public void MergeClear()
    {
        Array.Clear(selection);
        mergeResult = null;
        ShowSelection();
    }

    static IEnumerable<IEnumerable<GearInstance>> MergeableKinds(IEnumerable<GearInstance> pieces) =>
        pieces.Where(gear => gear.rarity < Rarity.Legendary).GroupBy(gear => (gear.id, gear.rarity))
            .Where(kind => kind.Count() >= PiecesPerMerge);

    static GearInstance NextRarityOf(GearInstance piece)
    {
        var result = Inventory.CreateGearInstance(piece.id, piece.rarity);
        result.IncreaseRarity();
        return result;
    }

    static void Explain(string key) => Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized(key));

    int PlaceInSelection(GearInstance? gear) =>
        gear is null ? -1 : Array.FindIndex(selection, piece => piece?.uniqueId == gear.uniqueId);

    void ActivateMergeTab(bool forceSort)
    {
        MergeClear();
        BuildGearInventory(forceSort, Inventory.GetAllGears(), MergeListParent, GearHolder.Mode.Merge);
        MergeButton.Owner.SetActive(inventoryGearHolders.Count > 0);
    }

    void StartSelection(GearInstance piece)
    {
        mergeResult = NextRarityOf(piece);
        Select(0, piece);
    }

    void Select(int place, GearInstance? piece)
    {
        selection[place] = piece;
        SelectHighestLevel();
        ShowSelection();
    }

    /// <summary>The result takes the highest level of the pieces that make it.</summary>
    void SelectHighestLevel() => mergeResult?.level = selection.Max(selected => selected?.level ?? 0);

    void ShowSelection()
    {
        SceneObject[] inputs = [MergeMainGearHolderPivot, MergeFirstDuplicatePivot, MergeSecondDupliatePivot];
        foreach (var holder in inputs.Append(MergeResultPivot))
            holder.DestroyChildren();
        CleanupMergeResultStats();
        if (selection[0] is { } main && mergeResult is { } result)
        {
            SpawnMergeGearHolder(MergeResultPivot, result, main);
            foreach (var (pivot, piece) in inputs.Zip(selection))
                SpawnMergeGearHolder(pivot, piece, main);
            ShowMergeResultStats(main, result);
        }
        inventoryGearHolders.ForEach(cell => cell.UpdateNotification());
        FilterInventoryGear(selection[0]?.id);
        MergeButton.Interactable = CanMerge();
        MergeAllButton.Owner.SetActive(IsMergeAllActive());
        MergeInfoContainer.SetActive(mergeResult is null);
    }

    /// <summary>Without a piece, a ghost of the main one shows what is wanted.</summary>
    void SpawnMergeGearHolder(SceneObject parent, GearInstance? piece, GearInstance main)
    {
        var cell = GearHolderTemplate.Instantiate<GearHolder>(parent);
        if (piece is not null)
        {
            cell.SetGear(piece, GearHolder.Mode.None);
            return;
        }
        cell.SetGear(main.id, main.rarity);
        cell.Owner.Add(new FadeGroup { Alpha = GhostAlpha });
    }

    void CleanupMergeResultStats() => MergeStatListContainer.DestroyChildren();

    void ShowMergeResultStats(GearInstance main, GearInstance result)
    {
        var current = main.CalculateAllGearStatsTo(main.rarity);
        foreach (var (index, next) in result.CalculateAllGearStatsTo(result.rarity).Index())
        {
            MergeStatHolderTemplate.Instantiate<MergeStatHolder>(MergeStatListContainer)
                .Init(current.ElementAtOrDefault(index) ?? next with { value = 0 }, next.value);
        }
        if (result.CalculateAllTomeStatsTo(result.rarity) is [.., var tome])
            MergeRarityStatolderTemplate.Instantiate<RarityStatHolder>(MergeStatListContainer)
                .Init(tome, upgrade: true, iconActive: true);
    }

    void OnMerge()
    {
        if (selection is not [{ } main, { } first, { } second] || mergeResult is not { } result)
        {
            Explain("UI.King.SelectGearToMerge");
            return;
        }
        MergeAnimPanel.Required.Animate(main, ExecuteMerge([main, first, second], result));
        FinishMerging();
    }

    // One pass: what it makes is not merged again.
    void OnMergeAll()
    {
        var triples = MergeableKinds(sortedInventory).SelectMany(kind => kind.Chunk(PiecesPerMerge))
            .Where(pieces => pieces.Length == PiecesPerMerge);
        MergeAnimPanel.Required.ShowMergeAll([.. triples.Select(pieces => ExecuteMerge(pieces, NextRarityOf(pieces[0])))]);
        FinishMerging();
    }

    GearInstance ExecuteMerge(GearInstance[] pieces, GearInstance result)
    {
        var wasWorn = Array.Exists(pieces, Inventory.IsEquipped);
        result.level = pieces.Max(piece => piece.level);
        Array.ForEach(pieces, Inventory.TrashGear);
        Inventory.AddGearToInventory(result);
        DailyTaskController.MarkProgress(DailyTaskType.MERGE_GEAR, result.id, 1);
        if (wasWorn)
            Inventory.EquipGear(result, GetFirstSlot(result.GetGearData().type));
        return result;
    }

    void FinishMerging()
    {
        ActivateMergeTab(forceSort: true);
        UpdateEquippedGear();
        UpdateNotification();
        ApplyGear();
    }
}
