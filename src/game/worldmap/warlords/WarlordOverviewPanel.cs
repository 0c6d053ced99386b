namespace Valdrenn.WorldMap;

/// <summary>Every warlord as a card. After a won conflict it opens by itself, and stamps the beaten one.</summary>
public sealed class WarlordOverviewPanel : GamePanelController<WarlordOverviewPanel>
{
    /// <summary>The place of the warlord whose defeat the next opening shows; −1 for none.</summary>
    public static int AnimateGeneralDefeatOnNextPanelOpen { get; set; } = -1;

    public required Button CloseButton { get; init; }

    /// <summary>Card i shows the sheet's row i.</summary>
    public required WarlordHolder[] WarlordHolders { get; init; }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        if (AnimateGeneralDefeatOnNextPanelOpen >= 0)
            SceneAttachment.AttachRoutine(DisplayWhenPossible());
    }

    protected override void DisplayInternal()
    {
        var rows = DataLoader.Instance.WarlordList;
        for (var i = 0; i < WarlordHolders.Length && i < rows.Count; i++)
            WarlordHolders[i].Setup(rows[i], interactable: true);
        if (AnimateGeneralDefeatOnNextPanelOpen is var beaten and >= 0)
        {
            if (beaten < WarlordHolders.Length)
                SceneAttachment.AttachRoutine(WarlordHolders[beaten].AnimateDefeateEnum());
            AnimateGeneralDefeatOnNextPanelOpen = -1;
        }
    }

    IEnumerator<Wait> DisplayWhenPossible()
    {
        yield return Wait.Seconds(1);
        yield return Wait.While(() => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen);
        Display();
    }
}
