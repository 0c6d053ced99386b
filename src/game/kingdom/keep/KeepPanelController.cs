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

    /// <summary>A row that names a player level. The track shows none at present.</summary>
    public required Template KeepLevelLockComponentTemplate { get; init; }

    /// <summary>An empty row, of which <see cref="startingPaddingCount"/> lead the track in.</summary>
    public required Template KeepUpgradePaddingTemplate { get; init; }

    public int startingPaddingCount { get; init; }

    /// <summary>The level from which the track would scroll by itself; the track always does.</summary>
    public int MinLevelPassedForAutoScroll { get; init; }

    public required SceneObject MainTrackContainer { get; init; }
    public required ScrollList List { get; init; }

    /// <summary>The two run down beside the rows, as far as the one to buy next.</summary>
    public required Slider BackgroundSlider { get; init; }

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
        Sounds.Play("trumpet", rangePitch: false);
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
        RefocusPanel(animate: true);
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
        BackgroundSlider.Value = MainTrackSlider.Value = 0;
        for (var i = 0; i < startingPaddingCount; i++)
            KeepUpgradePaddingTemplate.Instantiate(MainTrackContainer);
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

    /// <summary>With nothing bought they stand in the first spacer row; from then on, at the next level to buy.</summary>
    void UpdateSlidersToLevels(bool animate)
    {
        BackgroundSlider.MaxValue = MainTrackSlider.MaxValue = startingPaddingCount + LevelCount;
        var target = Perks.TrackLevel + (Perks.TrackLevel > 0 ? startingPaddingCount + 1 : 1);
        if (!animate)
        {
            BackgroundSlider.Value = MainTrackSlider.Value = target;
            return;
        }
        var (background, main) = (BackgroundSlider.Value, MainTrackSlider.Value);
        Glide(0, 1, AnimationTime, progress =>
        {
            BackgroundSlider.Value = float.Lerp(background, target, progress);
            MainTrackSlider.Value = float.Lerp(main, target, progress);
        });
    }

    /// <summary>
    /// Brings the next row to buy, or the last row once all are bought, to the panel's middle, lowered by twice the
    /// camera's height: the layout is tuned to the camp's camera.
    /// </summary>
    void RefocusPanel(bool animate) => Tween.Call(RefocusDelay, () =>
    {
        var focus = keepUpgradeComponents.Find(row => !row.IsActive()) ?? keepUpgradeComponents.LastOrDefault();
        if (focus is null)
            return;
        List.Rect.LayOutNow();
        var a = Owner.PointToLocal(focus.Owner.Require<UiRect>().ScreenRect.Center.WithZ()).Y;
        var b = CameraController.Instance?.Camera is { } camera ? camera.ScreenToWorld(camera.PixelSize / 2).Y : 0;
        // The list scrolls in its own units, which the panel's scale may not share.
        var target = List.Scroll - (a + 2 * b) * Owner.WorldScale.Y / List.Owner.WorldScale.Y;
        if (MathF.Abs(target - List.Scroll) <= LeastScroll)
            return;
        if (animate)
            Glide(List.Scroll, target, ScrollSeconds, scroll => List.Scroll = scroll);
        else
            List.Scroll = target;
    }).On(Owner);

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
        RefocusPanel(animate: true);
    }
}
