namespace Valdrenn.Kingdom;

/// <summary>A booster's picture on its back. Bound to a running booster, a copy of the back fills as the time passes.</summary>
public sealed class ActiveBoosterIcon : Component
{
    public required Image BackIcon { get; init; }

    public required Image Icon { get; init; }
    public required Image FillImage { get; init; }

    public GameBoostersController.TimedBooster? TimedBooster { get; private set; }

    public void Init(GameBoostersController.TimedBooster booster)
    {
        TimedBooster = booster;
        Init(booster.BoosterType);
    }

    public void Init(BoosterType boosterType)
    {
        var config = GameBoostersController.GetBoosterConfig(boosterType);
        (BackIcon.Sprite, FillImage.Sprite, Icon.Sprite, FillImage.FillAmount) = (config?.BackIcon, config?.BackIcon, config?.Icon, 0);
    }

    public bool HasExpired() => TimedBooster is { BoosterTime: <= 0 };

    public void UpdateFill() => FillImage.FillAmount = 1 - TimedBooster?.BoosterTime / TimedBooster?.StartingBoosterTime ?? 0;
}
