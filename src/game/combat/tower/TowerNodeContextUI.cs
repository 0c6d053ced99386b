/*
 * Derives a node widget's whole look from the tower's state in one method, RefreshContainers.
 * Setup finds the node and hides the widget, OnBegin does the first refresh, and each
 * OnNodeComplete brings another. The maximised field remembers the last size, so that the pop and
 * the ad report follow a change and not every refresh. Both skip buttons end in
 * OnCombatRVSkipCompleted, one of them by way of an ad.
 */
namespace Valdrenn.Combat;

/// <summary>
/// A node's widget on a normal floor: the fight's or the chest's look with what it pays, large while the node is within
/// reach and small while it is only seen, and an ad that skips a fight on floors the player has climbed before.
/// </summary>
public sealed class TowerNodeContextUI : ContextUI
{
    public const string SkipPlacement = "tower_combat_skip";
    const float SmallScale = 0.7f, PopTime = 0.3f, DimAlpha = 0.5f;

    RewardControllerResults? rewardControllerResultsPreview;
    TowerNodeController? node;
    FadeGroup? canvasGroup;
    bool display;
    /// <summary>
    /// Null until the first refresh gets through, so that one counts as a change whichever size it
    /// picks.
    /// </summary>
    bool? maximised;

    public required SceneObject CombatContainer { get; init; }
    public required SceneObject ChestContainer { get; init; }
    public required SceneObject RewardPreviewContainer { get; init; }
    public required SceneObject ButtonRootContainer { get; init; }
    public required SceneObject InfoContainer { get; init; }
    public required Button CombatRVSkip { get; init; }
    public required Button CombatFreeSkip { get; init; }
    public required RewardController RewardController { get; init; }

    public bool IsMaximised => maximised == true;

    public TowerNodeController? Node => node;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        node = attached?.Get<TowerNodeController>();
        canvasGroup = Owner.Get<FadeGroup>() ?? Owner.Add(new FadeGroup());
        CombatRVSkip.Clicked += OnCombatRVSkip;
        CombatFreeSkip.Clicked += OnCombatRVSkipCompleted;
        Container.SetActive(false);
    }

    protected override void OnBegin()
    {
        RefreshContainers();
        if (TowerController.Instance is { } tower)
            tower.OnNodeComplete += RefreshContainers;
    }

    protected override void OnRemove()
    {
        if (TowerController.Instance is { } tower)
            tower.OnNodeComplete -= RefreshContainers;
    }

    public void RefreshContainers()
    {
        // A node without data stops here, and its container stays hidden as Setup left it.
        if (node is not { IsAlive: true, Data: { } data } || TowerLayoutController.Instance is not { } layout || canvasGroup is null)
            return;
        var tower = TowerController.Required;
        var active = layout.IsNodeActive(node);
        var shown = node.ShowsWidget(active);
        var large = shown && active;
        Container.SetActive(shown);
        CombatContainer.SetActive(shown && data.type == TowerNodeType.Combat);
        ChestContainer.SetActive(shown && data.type == TowerNodeType.Chest);
        // Compared before maximised is overwritten below.
        var changed = maximised != large;
        if (shown)
        {
            // Built at the first showing and kept; later refreshes do not recompute the reward.
            rewardControllerResultsPreview ??= RewardController.BuildRewardList(tower.GetModifiedReward(data), RewardPreviewContainer, false);
            canvasGroup.Alpha = large ? 1 : DimAlpha;
            if (changed)
            {
                // A pop still running would fight the new one over the scale. The new one starts
                // from the opposite size: 0.7 up to 1, or 1 down to 0.7.
                Tween.Cancel(Container);
                Container.LocalScale = new(large ? SmallScale : 1);
                Tween.Scale(Container, large ? 1 : SmallScale, PopTime).Eased(Ease.OutBack).On(Container);
            }
        }
        // If the setting were 3, a best floor of 7 would offer the skip up to floor 4, both
        // counted from 0.
        var skip = large && data.type == TowerNodeType.Combat
            && tower.MaxFloor - tower.CurrentFloor >= AssetSingleton<GameConfig>.Instance.TowerCombatRVSkipFloorDiff;
        var royal = Ads.IsRoyalNoAdsActive();
        CombatRVSkip.Owner.SetActive(skip && !royal);
        CombatFreeSkip.Owner.SetActive(skip && royal);
        ButtonRootContainer.SetActive(skip);
        // Reported only as the widget turns large, so refreshes while it stays large add no
        // further report.
        if (shown && large && changed && skip && !royal)
            Publisher.RewardedAdSuggested(SkipPlacement);
        display = shown;
        maximised = large;
        // The hint belongs to the start of the first floor, and gives way when a skip is offered.
        InfoContainer.SetActive(large && !skip && tower.CurrentFloor == 0 && tower.CurrentSession?.CurrentNode == 0);
    }

    public void OnCombatRVSkip()
    {
        if (display && maximised == true)
            Ads.ShowRewardedAd(SkipPlacement, OnCombatRVSkipCompleted);
    }

    /// <summary>The fight counts as won, without fighting it.</summary>
    public void OnCombatRVSkipCompleted()
    {
        if (node is null)
            return;
        // The same pair of calls as after a won fight. The king walks to the session's current
        // node, so completion is marked first.
        TowerController.Required.MarkNodeComplete(node.Index);
        TowerLayoutController.Instance?.MoveKing();
    }
}
