namespace Valdrenn.Kingdom;

/// <summary>The track of the keep's perks, and the button that buys the next.</summary>
public sealed class KeepPanelController : GamePanelController<KeepPanelController>
{
    const float PurchaseDialogDelay = 1;
    const float RefocusDelay = 0.1f;
    const float ScrollSeconds = 0.5f;
    const float LeastScroll = 5;

    readonly List<KeepUpgradeComponent> keepUpgradeComponents = [];

    public required Template MainKeepUpgradeComponentTemplate { get; init; }
    public required Template SecondKeepUpgradeComponentTemplate { get; init; }
    public required SceneObject MainTrackContainer { get; init; }
    public required ScrollList List { get; init; }

    /// <summary>Runs down beside the rows, as far as the one to buy next.</summary>
    public required Slider MainTrackSlider { get; init; }

    public required SceneObject Notification { get; init; }
    public required SceneObject UpgradeVFX { get; init; }
    public required Button PurchaseButton { get; init; }
    public required Image PurchaseIcon { get; init; }
    public required Label PurchasePriceText { get; init; }
    public required Button CloseButton { get; init; }
    public string? OpenDialog { get; init; }
    public string? PurchaseDialog { get; init; }

    static KeepUpgradeController Perks => KeepUpgradeController.Required;
    static int LevelCount => DataLoader.Instance.KeepUpgradeData.Count;

    public void PlayUpdatedeVFX()
    {
        Sounds.Play("trumpet");
        UpgradeVFX.SetActive(false);
        UpgradeVFX.SetActive(true);
        Haptics.Heavy();
    }

    protected override void InitPanel()
    {
        UpgradeVFX.SetActive(false);
        PurchaseButton.Clicked += OnPurchase;
        CloseButton.Clicked += Close;
        StartRoutine(BuildPanel());
    }

    protected override void DisplayInternal()
    {
        RefreshComponents();
        UpdateSlidersToLevels(animate: false);
        RefocusPanel();
        DialogPanelController.Instance?.PlayDialog(OpenDialog);
    }

    protected override void CloseInternal() => UpgradeVFX.SetActive(false);

    /// <summary>The player waits while it moves.</summary>
    static void Glide(float from, float to, float seconds, Action<float> set)
    {
        Utils.SetInputState(false);
        Tween.Value(from, to, seconds, set).Eased(Ease.InOutQuart).OnComplete(() => Utils.SetInputState(true));
    }

    /// <summary>A row a frame, so that the scene's start does not stall.</summary>
    IEnumerator<Wait> BuildPanel()
    {
        for (var level = 0; DataLoader.Instance.GetKeepUpgradeData(level) is { } record; level++)
        {
            yield return Wait.NextFrame;
            var template = record.isSecondarHolder ? SecondKeepUpgradeComponentTemplate : MainKeepUpgradeComponentTemplate;
            keepUpgradeComponents.Add(template.Instantiate<KeepUpgradeComponent>(MainTrackContainer));
            keepUpgradeComponents[^1].Init(record);
        }
        UpdateSlidersToLevels(animate: false);
    }

    void RefreshComponents()
    {
        keepUpgradeComponents.ForEach(row => row.Refresh());
        var next = DataLoader.Instance.GetKeepUpgradeData(Perks.TrackLevel);
        PurchaseButton.Owner.SetActive(next is not null);
        Notification.SetActive(Perks.IsAnyPurchaseAvailable());
        if (next is null)
            return;
        PurchasePriceText.Text = $"{next.mainTrackCost}";
        PurchaseIcon.Sprite = DataLoader.Instance.GetIcon(DataLoader.Instance.GetItemData(next.mainTrackReqItem)?.image);
    }

    void UpdateSlidersToLevels(bool animate)
    {
        var target = (Perks.TrackLevel + 1f) / LevelCount;
        if (animate)
            Glide(MainTrackSlider.Value, target, AnimationTime, value => MainTrackSlider.Value = value);
        else
            MainTrackSlider.Value = target;
    }

    void RefocusPanel() => Tween.Call(RefocusDelay, () =>
    {
        var focus = keepUpgradeComponents.Find(row => !row.IsActive()) ?? keepUpgradeComponents.LastOrDefault();
        if (!IsOpen() || focus is null)
            return;
        var target = List.ScrollFor(focus.Owner.Require<UiRect>());
        if (MathF.Abs(target - List.Scroll) > LeastScroll)
            Glide(List.Scroll, target, ScrollSeconds, scroll => List.Scroll = scroll);
    });

    void OnPurchase()
    {
        if (!Perks.UpgradeStat())
        {
            Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized("UI.Label.NotEnoughCurrency"));
            return;
        }
        PlayUpdatedeVFX();
        OnUpgradeRefresh();
        Tween.Call(PurchaseDialogDelay, () => DialogPanelController.Instance?.PlayDialog(PurchaseDialog)).On(Owner);
    }

    void OnUpgradeRefresh()
    {
        UpdateSlidersToLevels(animate: true);
        RefreshComponents();
        RefocusPanel();
    }
}
