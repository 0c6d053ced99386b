namespace Valdrenn.MergeBoard;

/// <summary>The button that drops crates into the crate row, and after every so many an ad crate.</summary>
public sealed class ButtonItemSpawner : SceneSingleton<ButtonItemSpawner>
{
    /// <summary>The row fills from its last column, the one nearest this point.</summary>
    static readonly Vector3 DropFrom = new(100, 0, 0);

    /// <summary>Ordinary crates since the last ad crate. It lives for the process.</summary>
    public static int RVCrateInterval { get; set; }

    public required Button SpawnButton { get; init; }

    static MergeGameConfig mergeGameConfig => AssetSingleton<MergeGameConfig>.Instance;

    public void OnSpawnCrate()
    {
        var grid = GridManager.Required;
        if (!grid.HasSpace(true))
        {
            Utils.DisplayOverlayFloatingText("No Space");
            return;
        }
        string id;
        if (RVCrateInterval < mergeGameConfig.RVCrateSpawnInterval)
        {
            id = mergeGameConfig.CrateTemplateId;
            RVCrateInterval++;
        }
        else
        {
            id = mergeGameConfig.RVCrateTemplateId;
            RVCrateInterval = 0;
        }
        if (ItemSpawnerManager.Required.SpawnItem(id) is { } crate)
            grid.AssignToClosestEmptyCell(crate, DropFrom, crateCells: true, snapPosition: true);
    }

    public void SetVisible(bool visible) => SpawnButton.Owner.SetActive(visible);

    protected override void OnCreateSingleton()
    {
        base.OnCreateSingleton();
        SpawnButton.Clicked += OnSpawnCrate;
    }
}
