namespace Valdrenn.Combat;

/// <summary>
/// The short full-screen words of a run (start, stage cleared, elite, horde, win) and the lose screen with its revive.
/// They do not pause the run: the fight goes on underneath.
/// </summary>
public sealed class CombatPanelsController : GamePanelController<CombatPanelsController>
{
    const string RevivePlacement = "combat_revive";

    Type cachedPanelType = Type.Empty;
    bool loseQueued;
    Tween? fade;

    public enum Type { Start, Win, Lose, WaveComplete, EliteSpawn, BigHorde, Empty, SpecialEnemy }

    /// <summary>Raised as an overlay opens.</summary>
    public event Action<Type>? onPanelStart;

    /// <summary>Raised as the panel closes, with the overlay shown last.</summary>
    public event Action<Type>? onPanelEnd;

    public required PanelType[] PanelTypes { get; init; }

    /// <summary>How long an overlay stays; half of it is the pause after a stage.</summary>
    public float OverlayTime { get; init; } = 2;

    public string? StartDialog { get; init; }
    public bool AutoLeaveOnMatchWin { get; init; }

    /// <summary>Leaving through this panel is allowed at all.</summary>
    public bool LeaveAtTheEnd { get; init; }

    public required Button LeaveButton { get; init; }
    public Button? LeaveHUDButton { get; init; }
    public required Button ReviveButton { get; init; }
    public required Button ReviveButtonHC { get; init; }
    public required Button ReviveButtonFree { get; init; }
    public required SceneObject HCCurrencyHolder { get; init; }
    public required Label HCtext { get; init; }
    public required Label ReviveButtonHCCost { get; init; }

    static RoguelikeCombatController? Run => RoguelikeCombatController.Instance;
    static InventoryController Inventory => InventoryController.Instance;

    public override bool IsOpen() => false;

    /// <summary>Queues an overlay. While the king lies dead only the win can replace the lose screen.</summary>
    public void Display(Type type)
    {
        if (loseQueued && type is not (Type.Lose or Type.Win))
            return;
        loseQueued = type == Type.Lose;
        SceneAttachment.AttachRoutine(OpenPanelAnim(type));
    }

    public override void Display() => Display(Type.Empty);

    public int GetReviveHCCost() =>
        (int)(GameConfig.CombatRVReviveHCBaseCost * MathF.Pow(2, Math.Max(0, (Run?.ReviveCount ?? 0) - 1)));

    public void UpdateReviveButton()
    {
        var price = GetReviveHCCost();
        var adsLeft = (Run?.ReviveCount ?? 0) < DVR.RvCombatReviveCount;
        var byGems = !adsLeft || Inventory.Has(ItemIds.Gems, price) || (Ads.IsRoyalNoAdsActive() && Ads.IsRVLimited());
        var free = !byGems && Ads.IsRoyalNoAdsActive();
        var byAd = !byGems && !free;
        ReviveButton.Owner.SetActive(byAd);
        ReviveButtonHC.Owner.SetActive(byGems);
        HCCurrencyHolder.SetActive(byGems);
        ReviveButtonFree.Owner.SetActive(free);
        ReviveButtonHCCost.Text = $"{price}";
        if (byAd)
            Publisher.RewardedAdSuggested(RevivePlacement);
    }

    public void Revive() => Ads.ShowRewardedAd(RevivePlacement, ReviveComplete, null, ignoreConfirmation: true);

    public void OnHCRevive()
    {
        // The daily tasks count the gems as they leave the wallet.
        if (Gems.TrySpend(GetReviveHCCost(), RevivePlacement, sayShort: false))
            ReviveComplete();
    }

    /// <summary>The field is emptied and the king stands up with full health.</summary>
    public void ReviveComplete()
    {
        cachedPanelType = Type.Empty;
        loseQueued = false;
        Run?.DestroyAllEnemies(true, false, 2);
        PlayerController.Instance?.Revive();
        Close();
    }

    public void OnLeave()
    {
        StopAllRoutines();
        Close();
        Leave();
    }

    public void Leave()
    {
        if (IsAlive && LeaveAtTheEnd && Run is { } run)
            run.Leave();
    }

    protected override void InitPanel()
    {
        LeaveButton.Clicked += OnLeave;
        ReviveButton.Clicked += Revive;
        ReviveButtonHC.Clicked += OnHCRevive;
        ReviveButtonFree.Clicked += ReviveComplete;
        RoguelikeCombatController.onCombatEnd += OnCombatEnd;
    }

    protected override void OnRemove()
    {
        RoguelikeCombatController.onCombatEnd -= OnCombatEnd;
        Unfollow();
        base.OnRemove();
    }

    protected override void DisplayInternal()
    {
        UpdateWallet();
        Unfollow();
        Inventory.onStackAdded += OnStackChanged;
        Inventory.onStackRemoved += OnStackChanged;
    }

    protected override void CloseInternal()
    {
        Unfollow();
        onPanelEnd?.Invoke(cachedPanelType);
    }

    IEnumerator<Wait> OpenPanelAnim(Type type)
    {
        cachedPanelType = type;
        if (type == Type.Win)
            LeaveHUDButton?.Owner.SetActive(false);
        yield return Wait.While(() => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen);
        if (!IsAlive)
            yield break;

        Show();
        foreach (var panel in PanelTypes)
            panel.Panel.SetActive(panel.Type == type);
        Sounds.Play(PanelTypes.FirstOrDefault(panel => panel.Type == type)?.openSFX, rangePitch: false);
        onPanelStart?.Invoke(type);
        if (type == Type.Lose)
        {
            UpdateReviveButton();
            yield break;
        }
        yield return Wait.Seconds(OverlayTime);
        if (cachedPanelType == type)
            Close();
    }

    /// <summary>Fades in without counting as an open panel, and lets the pointer through to the fight.</summary>
    void Show()
    {
        fade?.Cancel();
        Container.SetActive(false);
        (ContainerCanvas.Alpha, ContainerCanvas.Interactable) = (0, false);
        fade = Tween.Value(0, 1, AnimationTime, alpha => ContainerCanvas.Alpha = alpha).After(DisplayDelayTime).Unscaled()
            .OnStart(() =>
            {
                Container.SetActive(true);
                ContainerCanvas.Interactable = true;
            });
        DisplayInternal();
    }

    void OnCombatEnd(bool win)
    {
        if (!win)
        {
            Display(Type.Lose);
            return;
        }
        loseQueued = false;
        Display(Type.Win);
        if (AutoLeaveOnMatchWin)
            Tween.Call(OverlayTime, Leave).On(Owner);
    }

    void OnStackChanged(string id, int amount) => UpdateWallet();

    void UpdateWallet() => HCtext.Text = ConversionUtils.ToAA(Inventory.GetCount(ItemIds.Gems), 2);

    void Unfollow()
    {
        Inventory.onStackAdded -= OnStackChanged;
        Inventory.onStackRemoved -= OnStackChanged;
    }

    /// <summary>The overlay of one kind, and the sound that opens it.</summary>
    public sealed record PanelType(Type Type, SceneObject Panel, string? openSFX = null);
}
