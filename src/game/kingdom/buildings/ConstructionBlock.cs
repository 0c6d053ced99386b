/*
 * Drives the construction part of a widget from the state of one bound building. Bind must come
 * first; until then the building is null and updates only hide the container.
 * UpdateConstructionContainer reads the remaining time and from it picks the buttons, the progress
 * and the description, while the click handlers check the building again before they complete it.
 * Some texts are written only on a change, and Reset clears what those checks compare with.
 */
namespace Valdrenn.Kingdom;

/// <summary>The piece of a building's widget that shows a running construction and the ways to finish it.</summary>
public sealed class ConstructionBlock : Component
{
    /// <summary>So short a wait is not worth a skip.</summary>
    const float LastMinute = 60;

    BuildingController? building;
    /// <summary>
    /// The key last shown, so that the text is looked up only when the state changes.
    /// </summary>
    string? constructionDescriptionLoca;

    public required SceneObject ConstructionContainer { get; init; }
    public required SceneObject ConstructionProgressContainer { get; init; }
    public required SceneObject ConstructionButtonContainer { get; init; }
    public required Slider ConstructionProgress { get; init; }
    public required Button ConstructionCompleteButton { get; init; }
    public required Button ConstructionSkipButtonHC { get; init; }
    public required Button ConstructionSkipButtonRV { get; init; }
    public required Button ConstructionSkipButtonFree { get; init; }
    public required Label ConstructionTimerText { get; init; }
    public required Label ConstructionSkipCostText { get; init; }
    public required Label ConstructionDescriptionText { get; init; }

    public BuildingController? Building => building;

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    string SkipId => $"construction_skip_{building?.OrderName}";

    /// <summary>The share of the usual gem price that a skip here costs.</summary>
    public float SkipCostMult { get; set; } = 1;

    /// <summary>
    /// The price grows with the time left, is raised to the minimum, and only then multiplied, so a
    /// discount can go below the minimum. With 100 gems for 1000 seconds and a minimum of 5, 500
    /// seconds cost 50; 20 seconds give 2, raised to 5, and a multiplier of 0.5 makes 2.5, which
    /// rounds to the even 2.
    /// </summary>
    public static int GetConstructionSkipHCCost(float remainingTime, float costMult = 1) => (int)MathF.Round(MathF.Max(
        GameConfig.ConstructionHCSkipCost * remainingTime / GameConfig.ConstructionHCSkipMaxSeconds,
            GameConfig.ConstructionHCSkipMinCost) * costMult);

    /// <summary>
    /// Call it once per block: handlers are added and not removed, so a second call would run them
    /// twice per click.
    /// </summary>
    public void Bind(BuildingController target)
    {
        building = target;
        ConstructionCompleteButton.Clicked += OnConstructionComplete;
        ConstructionSkipButtonFree.Clicked += OnConstructionSkipRVComplete;
        ConstructionSkipButtonHC.Clicked += OnConstructionSkipHC;
        ConstructionSkipButtonRV.Clicked += OnConstructionSkipRV;
    }

    /// <summary>Takes the skips away, so that the next update offers them afresh, at the price of the moment.</summary>
    public void Reset()
    {
        ConstructionSkipButtonHC.Owner.SetActive(false);
        ConstructionSkipButtonRV.Owner.SetActive(false);
        ConstructionSkipButtonFree.Owner.SetActive(false);
        ConstructionContainer.SetActive(building is { isUpgradeOngoing: true });
        constructionDescriptionLoca = null;
    }

    public void UpdateConstructionContainer()
    {
        ConstructionContainer.SetActive(building is { isUpgradeOngoing: true });
        if (building is not { isUpgradeOngoing: true })
            return;
        var remaining = building.GetRemainingUpgradeTime();
        UpdateButtons(remaining);

        ConstructionProgressContainer.SetActive(remaining > 0);
        if (remaining > 0)
            ShowProgress(remaining, building.GetTotalUpgradeTime());
        var description = remaining > 0 ? "UI.Label.UnderConstruction" : "UI.Label.ConstructionComplete";
        if (description != constructionDescriptionLoca)
            ConstructionDescriptionText.Text = DataLoader.Instance.GetLocalized(constructionDescriptionLoca = description);
    }

    /// <summary>
    /// Tells whether the visibility changed, which lets the caller do work only at that moment.
    /// </summary>
    static bool Toggle(Button button, bool shown)
    {
        var changed = button.Owner.IsActive != shown;
        button.Owner.SetActive(shown);
        return changed;
    }

    void UpdateButtons(float remaining)
    {
        var adWindow = remaining > 0 && remaining < GameConfig.ConstructionRVSkipSeconds;
        // With an ad limit of 300 seconds, 600 left offers gems, 200 the ad or free skip as Ads
        // allows, 40 hides the buttons altogether, and 0 offers completion.
        ConstructionButtonContainer.SetActive(remaining is <= 0 or > LastMinute);
        // The price is written as the button appears, which is why Reset hides the button to get a
        // new one.
        if (Toggle(ConstructionSkipButtonHC, remaining > 0 && !adWindow))
            ConstructionSkipCostText.Text = $"{GetConstructionSkipHCCost(remaining, SkipCostMult)}";
        var adOffered = adWindow && Ads.IsRVFeatureAvailable();
        if (ConstructionSkipButtonRV.Owner.IsActive != adOffered)
            Publisher.RewardedAdSuggested(SkipId);
        Toggle(ConstructionSkipButtonRV, adOffered);
        Toggle(ConstructionSkipButtonFree, adWindow && Ads.IsRoyalNoAdsActive());
        Toggle(ConstructionCompleteButton, remaining <= 0);
    }

    void ShowProgress(float remaining, float total)
    {
        ConstructionProgress.Value = 1 - remaining / total;
        var seconds = (int)MathF.Round(remaining);
        // 59.6 seconds are below the limit but round to 60, so the text can read 60s.
        ConstructionTimerText.Text = remaining < LastMinute ? $"{seconds}s" : ConversionUtils.ToDynamicTimer(seconds);
    }

    // An ad's answer can come after the construction was finished in another way.
    void OnConstructionComplete()
    {
        if (building is { isUpgradeOngoing: true })
            building.CompleteConstruction();
    }

    void OnConstructionSkipHC()
    {
        // The order matters: no gems are taken unless the upgrade still runs, and nothing
        // completes unless they were paid.
        if (building is { isUpgradeOngoing: true }
            && Gems.TrySpend(GetConstructionSkipHCCost(building.GetRemainingUpgradeTime(), SkipCostMult), SkipId, sayShort: false))
            building.CompleteConstruction();
    }

    void OnConstructionSkipRV() => Ads.ShowRewardedAd(SkipId, OnConstructionSkipRVComplete, null, ignoreConfirmation: true);

    /// <summary>The ad's skip once watched, and the free skip that stands in for it.</summary>
    void OnConstructionSkipRVComplete() => OnConstructionComplete();
}
