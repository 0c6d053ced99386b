/*
 * Loads the warlord's row for a map tile and reports him to the campaign once the tile counts as
 * explored. A tile whose index has no row stays locked and cannot be selected.
 */
namespace Valdrenn.WorldMap;

/// <summary>A warlord's stronghold on the map. Exploring its region finds him for the campaign.</summary>
public sealed class WarlordTileController : TileController
{
    /// <summary>His row's place in the sheet.</summary>
    public required int WarlordIndex { get; init; }

    public WarlordData? WarlordData { get; private set; }

    public override bool IsUnlocked() => WarlordData is not null;

    public override int GetUnits() => 0;

    public override bool CanSelect() => IsUnlocked();

    public override bool CanAutoAttachContextUI() => true;

    public override string GetContextUIId() => "warlord_tile_context_ui";

    public override bool IgnoreRegionVisibility() => true;

    public override void RefreshVisuals()
    {
        // Read before the base refresh, so that a change to explored during it can be told from an
        // old one and is highlighted once.
        var wasExplored = IsExplored();
        base.RefreshVisuals();
        if (!wasExplored && DialogId is { Length: > 0 } && IsExplored())
            CameraHighlightController.Instance?.Highlight(this, 1);
        // This does not need a fresh change, so a tile explored earlier is also reported.
        if (WarlordData is { } row && !WarlordController.Instance.IsDiscovered(row) && IsExplored())
            WarlordController.Instance.MarkDiscovered(row);
    }

    protected override void OnCreate()
    {
        // The row is loaded before the base creation, because IsUnlocked and CanSelect depend on
        // it.
        WarlordData = DataLoader.Instance.GetWarlordData(WarlordIndex);
        base.OnCreate();
    }
}
