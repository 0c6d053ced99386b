namespace Valdrenn.Kingdom;

/// <summary>The card that announces a booster's start or end, and then takes itself away.</summary>
public sealed class ActiveBoosterOverlay : Component
{
    const float FadeSeconds = 0.3f;
    const float HoldSeconds = 0.5f;

    public required Image BackIcon { get; init; }
    public required Image Icon { get; init; }
    public required Label Description { get; init; }

    /// <summary>Fades the whole card. It has nothing to press.</summary>
    public required FadeGroup CanvasGroup { get; init; }

    protected override void OnCreate() => CanvasGroup.Interactable = false;

    public void Init(BoosterType boosterType, bool activate)
    {
        if (GameBoostersController.GetBoosterConfig(boosterType) is not { } config)
        {
            Owner.Destroy();
            return;
        }
        (BackIcon.Sprite, Icon.Sprite) = (config.BackIcon, config.Icon);
        Description.Text = DataLoader.Instance.GetLocalized(activate ? config.Description : "UI.Boost.BoostsOver");
        (CanvasGroup.Alpha, Owner.LocalScale) = (0, new(2));
        Tween.Alpha(CanvasGroup, 1, FadeSeconds).Unscaled();
        Tween.Scale(Owner, 1, FadeSeconds).Eased(Ease.OutBack).OnComplete(Leave);
    }

    void Leave()
    {
        Tween.Alpha(CanvasGroup, 0, FadeSeconds).After(HoldSeconds).Unscaled();
        Tween.Scale(Owner, 0, FadeSeconds).After(HoldSeconds).Eased(Ease.InBack).OnComplete(Owner.Destroy);
    }
}
