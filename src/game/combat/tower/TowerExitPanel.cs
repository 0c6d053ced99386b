namespace Valdrenn.Combat;

/// <summary>
/// Leaving the tower with the bag. Chosen from the HUD, it can be closed and the climb goes on; after a lost fight it is
/// the only way on: without the bag, or with half of it for an ad.
/// </summary>
public sealed class TowerExitPanel : GamePanelController<TowerExitPanel>
{
    public const string AdPlacement = "tower_exit";

    TowerRewardPreview? preview;
    List<RewardMap> cachedRewards = [];

    public required Button CloseButton { get; init; }
    public required Button ExitButtonNoReward { get; init; }
    public required Button ExitButtonRV { get; init; }
    public required Button ExitButtonFree { get; init; }
    public required Label FloorLabel { get; init; }
    public required SceneObject RewardParent { get; init; }
    public required RewardController RewardController { get; init; }
    public required SceneObject[] LeaveContainers { get; init; }
    public required SceneObject[] DieContainers { get; init; }

    public void DisplayWithData(List<RewardMap> rewards, bool rollRewards, bool die)
    {
        FloorLabel.Text = $"{TowerController.Required.MaxFloor + 1}";
        preview ??= new(RewardController, RewardParent);
        preview.Show(rewards, rollRewards);
        CloseButton.Owner.SetActive(!rollRewards);
        cachedRewards = rewards;
        foreach (var shown in LeaveContainers)
            shown.SetActive(!die);
        foreach (var shown in DieContainers)
            shown.SetActive(die);
        Display();
    }

    /// <summary>The bag is lost.</summary>
    public void OnExitNoReward()
    {
        Close();
        TowerController.Required.Exit();
    }

    public void OnExitRV() => Ads.ShowRewardedAd(AdPlacement, OnExitHalf);

    /// <summary>Halves each entry of the bag, keeping at least one of each.</summary>
    public void OnExitHalf()
    {
        for (var i = 0; i < cachedRewards.Count; i++)
            cachedRewards[i] = cachedRewards[i] with { amount = Math.Max(1, (int)(cachedRewards[i].amount * 0.5f)) };
        OnExitFree();
    }

    /// <summary>The reward panel pays the bag, and continuing there leaves the tower.</summary>
    public void OnExitFree()
    {
        Close();
        RewardPanelController.Required.Reward(cachedRewards, canDouble: false, TowerController.Required.Exit, 0, dooberRewards: false,
            RewardPanelController.DefaultChest);
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        ExitButtonNoReward.Clicked += OnExitNoReward;
        ExitButtonRV.Clicked += OnExitRV;
        ExitButtonFree.Clicked += OnExitFree;
    }

    protected override void DisplayInternal()
    {
        if (IsShownInPanel(ExitButtonRV.Owner))
            Publisher.RewardedAdSuggested(AdPlacement);
    }

    // The panel itself is still hidden here: whether the button will show is up to what lies between them.
    bool IsShownInPanel(SceneObject shown)
    {
        for (var at = shown; at is not null && at != Container; at = at.Parent)
            if (!at.IsActive)
                return false;
        return true;
    }
}
