/*
 * Shows level and XP through its own copies, levelValue and xpValue, which chase the real values
 * in PlayerLevelXPController. Each Tick takes one step: it waits out the delay, or fills the bar
 * towards a new level, or counts XP up. The controller's events restart the delay, and a level
 * gain also shows the banner. ForceUpdateHUD skips the chase and shows the real values at once.
 */
namespace Valdrenn.Hero;

/// <summary>The level badge and XP bar. It runs a little behind the truth, so that the player sees every gain arrive.</summary>
public sealed class PlayerLevelHUD : SceneSingleton<PlayerLevelHUD>
{
    const float BannerFadeSeconds = 0.3f;
    const float BannerHoldSeconds = 1;

    int levelValue;
    float xpValue;
    /// <summary>
    /// Seconds left before the display moves. A new gain restarts it and does not add to it.
    /// </summary>
    float animationDelay;

    /// <summary>Flying XP lands here.</summary>
    public required SceneObject LevelIcon { get; init; }

    public required Label LevelText { get; init; }
    public required Label XPText { get; init; }
    public required Slider Slider { get; init; }
    public required FadeGroup LevelUpContainer { get; init; }

    /// <summary>XP counted up per second.</summary>
    public required float XPAnimationSpeed { get; init; }

    public required float XPAnimationDelay { get; init; }

    static PlayerLevelXPController Player => PlayerLevelXPController.Instance;

    public void ForceUpdateHUD()
    {
        ShowLevel();
        ShowXP(Player.currentXP);
        // Comes last because XPShare uses the xpValue that ShowXP has just set.
        Slider.Value = XPShare();
    }

    protected override void OnCreateSingleton()
    {
        Player.onLevelUp += OnLevelUp;
        Player.onXPUp += OnSetDelay;
        LevelUpContainer.Owner.SetActive(false);
        ForceUpdateHUD();
    }

    protected override void OnRemove()
    {
        Player.onLevelUp -= OnLevelUp;
        Player.onXPUp -= OnSetDelay;
    }

    protected override void Tick()
    {
        if (animationDelay > 0)
            animationDelay -= Time.Delta;
        else if (levelValue < Player.level)
            FillToNextLevel();
        else if (xpValue < Player.currentXP)
            CountUp();
    }

    float XPShare() => Player.isMax ? 1 : xpValue / Player.LevelXPData.xpThreshold;

    /// <summary>
    /// Levels count from 0 but show from 1, so level 0 reads "1". The assignment also ends the
    /// filling in Tick, which lasts while levelValue is behind.
    /// </summary>
    void ShowLevel() => LevelText.Text = $"{(levelValue = Player.level) + 1}";

    void ShowXP(float xp)
    {
        xpValue = xp;
        XPText.Text = Player.isMax ? "MAX" : $"{(int)xp}/{Player.LevelXPData.xpThreshold}";
    }

    void CountUp()
    {
        // The cap keeps the count from passing the real XP: 95 plus a step of 10 stops at 100 if
        // that is what the player has.
        ShowXP(MathF.Min(xpValue + Time.Delta * XPAnimationSpeed, Player.currentXP));
        Slider.Value = XPShare();
    }

    void FillToNextLevel()
    {
        // Fills one whole bar per second, so a bar at 0.4 needs 0.6 seconds.
        if ((Slider.Value += Time.Delta) < 1)
            return;
        Slider.Value = XPShare();
        // Jumps straight to the real level, so several levels gained at once share a single
        // filling of the bar.
        ShowLevel();
        Sounds.Play("success", rangePitch: true);
        Tween.Scale(LevelIcon, 1.5f, 0.15f).OnComplete(() => Tween.Scale(LevelIcon, 1, 0.25f).Eased(Ease.InBack));
    }

    void OnSetDelay() => animationDelay = XPAnimationDelay;

    void OnLevelUp()
    {
        Sounds.Play("trumpet", rangePitch: true);
        ShowBanner();
        // The controller has already moved to the new level, so the text shows 0 of the new
        // threshold while badge and bar still show the old level.
        ShowXP(0);
        OnSetDelay();
    }

    void ShowBanner()
    {
        var banner = LevelUpContainer.Owner;
        // One large XP gain can raise several level-ups in a row, so a banner may already be
        // running when the next begins.
        Tween.Cancel(banner);
        banner.SetActive(true);
        (LevelUpContainer.Alpha, banner.LocalScale) = (0, new(1, 0, 1));
        Tween.Scale(banner, 1, BannerFadeSeconds).Eased(Ease.OutBack);
        Tween.Alpha(LevelUpContainer, 1, BannerFadeSeconds).OnComplete(() =>
            Tween.Alpha(LevelUpContainer, 0, BannerFadeSeconds).After(BannerHoldSeconds)
                .OnComplete(() => banner.SetActive(false)));
    }
}
