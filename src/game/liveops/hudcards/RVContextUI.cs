/*
 * Setup reads the royal state once and wires and shows just the button that fits it; a tap then
 * runs the stored callback, after an ad or at once.
 */
namespace Valdrenn.LiveOps;

/// <summary>A small widget that asks for an ad before a pick-up acts; with royal no-ads it is free.</summary>
public sealed class RVContextUI : ContextUI
{
    const string Placement = "rv_context_ui";

    Action? callback;
    bool isRV;

    public required Button RVButton { get; init; }
    public required Button FreeButton { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        isRV = !Ads.IsRoyalNoAdsActive();
        if (isRV)
            RVButton.Clicked += OnRV;
        else
            FreeButton.Clicked += OnFree;
        RVButton.Owner.SetActive(isRV);
        FreeButton.Owner.SetActive(!isRV);
    }

    /// <summary>
    /// Call this after Setup, since it reads isRV to decide whether to report an ad suggestion.
    /// </summary>
    public void SetCallback(Action callback)
    {
        this.callback = callback;
        if (isRV)
            Publisher.RewardedAdSuggested(Placement);
    }

    /// <summary>
    /// The callback is read at the tap, so the one set last is used.
    /// </summary>
    public void OnRV() => Ads.ShowRewardedAd(Placement, callback);

    public void OnFree() => callback?.Invoke();
}
