namespace Valdrenn.Kingdom;

/// <summary>A booster's picture. Bound to a running booster, it fills as the time passes.</summary>
public sealed class ActiveBoosterIcon : Component
{
    /// <summary>Says whom the booster helps.</summary>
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
        (BackIcon.Sprite, Icon.Sprite, FillImage.FillAmount) = (config?.BackIcon, config?.Icon, 0);
    }

    public bool HasExpired() => TimedBooster is { BoosterTime: <= 0 };

    public void UpdateFill() => FillImage.FillAmount = 1 - TimedBooster?.BoosterTime / TimedBooster?.StartingBoosterTime ?? 0;
}
