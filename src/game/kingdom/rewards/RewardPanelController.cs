namespace Valdrenn.Kingdom;

/// <summary>
/// The one way in which rewards reach the player: a chest to open, an offer to double, and the grant on continuing.
/// </summary>
public sealed partial class RewardPanelController : GamePanelController<RewardPanelController>
{
    public const string DefaultChest = "default";

    readonly Queue<Showing> waiting = [];
    Showing? shown;
    RewardControllerResults? rolled;
    bool checkHighValueRewardDouble;

    // Set once the panel hands out what is due on its way out; nothing more is shown.
    bool leaving;

    public required RewardController RewardController { get; init; }
    public required SceneObject RewardComponentContainer { get; init; }

    /// <summary>Stays behind the last cell, where the next one flies to.</summary>
    public required SceneObject RewardComponentContainerLastObject { get; init; }

    public required Button ContinueButton { get; init; }
    public required Button DoubleRVButton { get; init; }
    public required Button DoubleFreeButton { get; init; }
    public required SceneObject DoubleFreeButtonContainer { get; init; }

    /// <summary>Shown once the player may act on the reward.</summary>
    public required SceneObject ButtonsContainer { get; init; }

    static string Placement => $"reward_double_{Scenes.Active}";

    IEnumerable<SceneObject> Cells => rolled?.SpawnRewardComponents.Keys ?? Enumerable.Empty<SceneObject>();

    /// <inheritdoc cref="Reward(IReadOnlyDictionary{string, int}, bool, Action?, float, bool, string, IReadOnlyDictionary{string,
    /// object}?)"/>
    public void Reward(
        IEnumerable<RewardMap> rewards, bool canDouble, Action? onContinue = null, float delay = 0, bool dooberRewards = false,
        string chest3DId = DefaultChest, IReadOnlyDictionary<string, object>? payload = null) =>
        Reward(RewardController.Fold(rewards), canDouble, onContinue, delay, dooberRewards, chest3DId, payload);

    /// <summary>Shows a reward, after those that are already on their way.</summary>
    /// <param name="onContinue">Runs when the reward has been granted.</param>
    /// <param name="dooberRewards">Whether its icons fly to the king's button.</param>
    public void Reward(
        IReadOnlyDictionary<string, int> rewards, bool canDouble, Action? onContinue = null, float delay = 0,
        bool dooberRewards = false, string chest3DId = DefaultChest, IReadOnlyDictionary<string, object>? payload = null)
    {
        waiting.Enqueue(new(rewards, canDouble, onContinue, delay, dooberRewards, chest3DId, payload));
        if (!leaving)
            ShowNext();
    }

    protected override void InitPanel()
    {
        ContinueButton.Clicked += OnContinue;
        DoubleRVButton.Clicked += OnDoubleRV;
        DoubleFreeButton.Clicked += GetDoubleReward;
        OpenOrSpeedupButton.Clicked += OnOpenOrSpeedup;
        animator = Owner.Get<Animator>();
    }

    protected override void DisplayInternal()
    {
        if (shown is null)
            return;
        RebuildRewards(shown);
        if (DoubleRVButton.Owner.IsActive)
            Publisher.RewardedAdSuggested(Placement);
        PresentChest(shown.Chest3DId);
    }

    protected override void CloseInternal()
    {
        reward3dChestInstance?.Destroy();
        (shown, checkHighValueRewardDouble) = (null, false);
    }

    // Callers have taken the price or saved "claimed" by now, so neither closing the window nor leaving the scene may cost
    // the reward: what is shown and what waits are granted unseen, with their callbacks.
    protected override void OnQuit() => GrantEverythingDue();

    protected override void OnRemove()
    {
        GrantEverythingDue();
        base.OnRemove();
    }

    void GrantEverythingDue()
    {
        if (shown is null && waiting.Count == 0)
            return;
        leaving = true;
        if (shown is { } showing)
        {
            GiveRewards();
            shown = null;
            Guard.Run(showing.OnContinue);
        }
        while (waiting.TryDequeue(out var next))
        {
            foreach (var (id, amount) in RewardController.Roll(next.Rewards, next.Payload))
                Give(id, amount);
            Guard.Run(next.OnContinue);
        }
        PlayerData.Save();
    }

    void ShowNext()
    {
        if (shown is not null || !waiting.TryDequeue(out shown))
            return;
        DisplayDelayTime = shown.Delay;
        Offer(shown);
        Display();
    }

    void Offer(Showing showing)
    {
        checkHighValueRewardDouble = Ads.CanDoubleReward(showing.Rewards);
        var offered = showing.CanDouble && checkHighValueRewardDouble;
        var free = offered && Ads.IsFreeDoubleRewardAvailable();
        DoubleRVButton.Owner.SetActive(offered && !free && Ads.IsRVFeatureAvailable());
        DoubleFreeButtonContainer.SetActive(free);
        ContinueButton.Owner.SetActive(!free);
    }

    void RebuildRewards(Showing showing)
    {
        foreach (var cell in Cells)
            cell.Destroy();
        rolled = RewardController.BuildRewardList(
            showing.Rewards, RewardComponentContainer, rollRewardDrop: true, RewardComponentContainerLastObject, showing.Payload);
    }

    void OnDoubleRV() => Ads.ShowRewardedAd(Placement, GetDoubleReward);

    void GetDoubleReward()
    {
        if (shown is not { CanDouble: true } || rolled is null)
            return;
        if (checkHighValueRewardDouble)
            Ads.ConsumeDoubleReward();
        var doubled = rolled.UnpackedRewards.ToDictionary(
            reward => reward.Key, reward => RewardController.IsXp(reward.Key) ? reward.Value : reward.Value * 2);
        shown = shown with { Rewards = doubled, CanDouble = false, Payload = null };
        Offer(shown);
        RebuildRewards(shown);
        EndDrop();
        Haptics.Heavy();
        Ads.ConsumeFreeDoubleReward();
    }

    void OnContinue()
    {
        if (shown is not { } showing)
            return;
        GiveRewards();
        BurstRewards(showing.DooberRewards);
        Haptics.Heavy();
        Finish(showing);
    }

    void Finish(Showing showing)
    {
        // The panel is still taken, so a reward that the callback gives waits for its own chest.
        Guard.Run(showing.OnContinue);
        Close();
        ShowNext();
    }

    sealed record Showing(
        IReadOnlyDictionary<string, int> Rewards, bool CanDouble, Action? OnContinue, float Delay, bool DooberRewards,
        string Chest3DId, IReadOnlyDictionary<string, object>? Payload);
}
