namespace Valdrenn.WorldMap;

/// <summary>An outpost's tile, from which the king docks there. The camera shows it once, when its land is first healed.</summary>
public sealed class WorldOutpostController : TileController
{
    public required string OutpostId { get; init; }

    public OutpostData OutpostData => field ??= DataLoader.Instance.GetOutpostData(OutpostId)
        ?? throw new InvalidOperationException($"No outpost {OutpostId}.");

    string HighlightKey => $"highlight_outpost_{OutpostId}";

    public override void HighlightCompleted()
    {
        base.HighlightCompleted();
        MapController.Required.SelectLocation(this);
    }

    /// <summary>Only the sound: the tile keeps its look.</summary>
    public override void SetSelect(bool highlight, bool playSFX)
    {
        if (highlight && playSFX)
            Sounds.Play(OnSelectSFX);
    }

    public override bool CanSelect() => Region is not { } region || region.IsExplored();

    public void Dock()
    {
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.DOCK_OUTPOST, OutpostId, 1);
        Analytics.SendVisitOutpost(OutpostId);
        LoadingScreen.Required.ChangeScene(OutpostData.harvestLevel, SceneType.Harvest);
    }

    protected override void OnRefreshVisuals(bool healed)
    {
        if (string.IsNullOrEmpty(DialogId) || !healed || Database.Instance.GetData(HighlightKey, false))
            return;
        Database.Instance.SetData(HighlightKey, true, save: true);
        CameraHighlightController.Instance?.Highlight(this, 1);
    }
}
