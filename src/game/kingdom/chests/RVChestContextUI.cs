namespace Valdrenn.Kingdom;

/// <summary>A mark over an ad chest that opens, while the king stands at it, into its contents and the way to get them.</summary>
public sealed class RVChestContextUI : ContextUI
{
    const string Placement = "rv_chest";

    ChestRVController? chest;

    public required SceneObject IdleContainer { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject IconContainer { get; init; }
    public required Template ResourceIconTemplate { get; init; }
    public required Template BoosterIconTemplate { get; init; }
    public required Button RVButton { get; init; }
    public required Button FreeButton { get; init; }
    public required Button HCButton { get; init; }
    public required Label HCCost { get; init; }

    static int Price => AssetSingleton<GameConfig>.Instance.HCChestCost;

    static bool IsKingInRaid => PlayerController.Instance is { } king && EnemyCircleSpawner.Instance?.IsInside(king.Position) == true;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        chest = attached?.Require<ChestRVController>() ?? throw new ArgumentNullException(nameof(attached));
        RVButton.Owner.SetActive(!chest.IsHC && !chest.IsFree);
        HCButton.Owner.SetActive(chest.IsHC && !chest.IsFree);
        FreeButton.Owner.SetActive(chest.IsFree);
        RVButton.Clicked += () => Ads.ShowRewardedAd(Placement, chest.Reward);
        FreeButton.Clicked += chest.Reward;
        HCButton.Clicked += OnHC;
        HCCost.Text = $"{Price}";
        ActiveContainer.SetActive(false);
        BuildIcons(chest);
    }

    public override void UpdateContextUI()
    {
        Container.SetActive(!CameraHighlightController.IsBusy && !IsKingInRaid);
        base.UpdateContextUI();
        var active = chest is { IsPlayerActivated: true, Interactable: true };
        if (active == ActiveContainer.IsActive)
            return;
        ActiveContainer.SetActive(active);
        IdleContainer.SetActive(!active);
        if (!active)
            return;
        Owner.SetAsLastSibling();
        if (RVButton.Owner.IsActive)
            Publisher.RewardedAdSuggested(Placement);
    }

    void BuildIcons(ChestRVController source)
    {
        foreach (var booster in source.GetRewardBoosters())
            BoosterIconTemplate.Instantiate<ActiveBoosterIcon>(IconContainer).Init(booster);
        foreach (var (itemId, amount) in source.GetRewardItems())
        {
            var cell = ResourceIconTemplate.Instantiate<OrderComponent>(IconContainer);
            cell.Init(itemId);
            cell.Refresh(0, amount);
        }
    }

    void OnHC()
    {
        if (chest is { Rewarded: false } && Gems.TrySpend(Price, Placement))
            chest.Reward();
    }
}
