/*
 * Turns elapsed time into tower tokens and trades a full stack for an entry. It all hangs on one
 * stored reference time: UpdateTokenTimer measures from it and moves it on, and
 * GetTokenResetTimeDiff counts down from it, so the update has to run first. RefreshEnterTicket
 * does that update before it writes the counter, and display, entry and each tick of the open
 * panel go through it. Entering pays and resuming does not, but both end in Tower.Enter.
 */
namespace Valdrenn.Combat;

/// <summary>
/// The tower's gate on the world map: the token stack that pays an entry and fills again with time, the floors reached,
/// and the bonus gear set that makes the king stronger inside.
/// </summary>
public sealed class TowerEntryPanel : GamePanelController<TowerEntryPanel>
{
    public const string ResetTimeKey = "tower_token_reset_time";

    public required Button CloseButton { get; init; }
    public required Button EnterButton { get; init; }
    public required Button ResumeButton { get; init; }
    public required Label MaxFloorLabel { get; init; }
    public required Label CurrentFloorLabel { get; init; }
    public required Label SetBonusActiveLabel { get; init; }
    public required Label SetBonusInactiveLabel { get; init; }
    public required Label SetEquippedLabel { get; init; }
    public required Label TokenRefillCounter { get; init; }
    public required Label TokenRefillTimer { get; init; }
    public required SetHolder SetHolder { get; init; }
    public required SceneObject SetBonusActive { get; init; }
    public required SceneObject SetBonusInactive { get; init; }
    public required SceneObject TokenTimerContainer { get; init; }
    public required SceneObject Notification { get; init; }

    static InventoryController Inventory => InventoryController.Instance;
    static TowerController Tower => TowerController.Required;

    /// <summary>Gives back the tokens that time has earned since the reference time, and moves that time on.</summary>
    public static void UpdateTokenTimer()
    {
        var (amount, period, item) = (GameConfig.TowerTokenAmount, GameConfig.TowerTokenRegenTime, GameConfig.TowerTokenItemId);
        var now = Time.Now;
        // Without a stored time, last equals now and nothing is earned, so the final branch below
        // hands out the first full stack. That branch writes no time; the next update that finds
        // the stack full does.
        var stored = Database.Instance.HasKey(ResetTimeKey);
        var last = stored ? Database.Instance.GetData(ResetTimeKey, now) : now;
        // A clock set back earns tokens as well.
        var earned = Math.Abs((int)((float)(now - last).TotalSeconds / period));
        if (earned != 0)
        {
            // Time never fills past a full stack: with an amount of 5, 3 held and 4 earned, 2 are
            // added. A count above the amount leaves negative room, which becomes 0.
            var added = Math.Max(0, Math.Min(earned, amount - Inventory.GetCount(item)));
            if (added > 0)
                Inventory.AddStacks(item, added);
            // A stack still short keeps its remainder: with a period of 600 seconds, 1500 seconds
            // earn 2 tokens and move the time on by 1200, so 300 already count towards the next. A
            // full stack drops the remainder.
            Database.Instance.SetData(ResetTimeKey, HasMaxTokens() ? now : last.AddSeconds(earned * period), save: true);
        }
        else if (HasMaxTokens())
            Database.Instance.SetData(ResetTimeKey, now, save: true);
        else if (!stored)
            Inventory.AddStacks(item, amount);
    }

    public static bool HasMaxTokens() => Inventory.Has(GameConfig.TowerTokenItemId, GameConfig.TowerTokenAmount);

    /// <summary>The seconds until the next token.</summary>
    public static int GetTokenResetTimeDiff()
    {
        // With a period of 600 and 250 seconds gone, 350 are left. Without a stored time the whole
        // period is returned.
        var now = Time.Now;
        var last = Database.Instance.GetData(ResetTimeKey, now);
        return GameConfig.TowerTokenRegenTime - (int)(now - last).TotalSeconds;
    }

    /// <summary>Pays a full stack and climbs from the floor reached.</summary>
    public void OnEnter()
    {
        if (!HasMaxTokens())
            return;
        // Paid before the refresh, so that the counter and the notification show the stack as
        // spent.
        Inventory.RemoveStacks(GameConfig.TowerTokenItemId, GameConfig.TowerTokenAmount);
        RefreshEnterTicket();
        Analytics.EnterMode("tower", Tower.CurrentFloor);
        Tower.Enter();
    }

    /// <summary>Back into a climb that is under way, for nothing.</summary>
    public void OnResume() => Tower.Enter();

    public void RefreshEnterTicket()
    {
        UpdateTokenTimer();
        var full = HasMaxTokens();
        if (Notification.IsActive != full)
            Notification.SetActive(full);
        TokenRefillCounter.Text = $"{Inventory.GetCount(GameConfig.TowerTokenItemId)}/{GameConfig.TowerTokenAmount}";
    }

    protected override void InitPanel()
    {
        UpdateTokenTimer();
        CloseButton.Clicked += Close;
        EnterButton.Clicked += OnEnter;
        ResumeButton.Clicked += OnResume;
    }

    protected override void DisplayInternal()
    {
        var ongoing = Tower.IsOngoing;
        EnterButton.Owner.SetActive(!ongoing);
        ResumeButton.Owner.SetActive(ongoing);
        // Floors count from 0, so a best of 4 reads 5, while 0 stays "0".
        MaxFloorLabel.Text = Tower.MaxFloor == 0 ? "0" : $"{Tower.MaxFloor + 1}";
        CurrentFloorLabel.Text = string.Format(DataLoader.Instance.GetLocalized("UI.Label.TowerFloor"), Tower.CurrentFloor + 1);
        var complete = Inventory.IsBonusGearSet(out var equipped, out var pieces);
        SetBonusActive.SetActive(complete);
        SetBonusInactive.SetActive(!complete);
        SetEquippedLabel.Text = string.Format(DataLoader.Instance.GetLocalized("UI.Label.ZuvavidiTowerEquipped"), equipped, pieces);
        RefreshEnterTicket();
        SetHolder.Setup(Inventory.GetBonusGearSet(), [], showFullSet: false);
        SetBonusActiveLabel.Text = SetBonusInactiveLabel.Text = string.Format(DataLoader.Instance.GetLocalized("UI.Label.DamageHealthBoost"),
            Percent(GameConfig.GearSetDamageBonus), Percent(GameConfig.GearSetHealthBonus));
    }

    /// <summary>
    /// A half goes to the even neighbour: 0.125 gives 12.5 and reads 12.
    /// </summary>
    static int Percent(float share) => (int)MathF.Round(share * 100, MidpointRounding.ToEven);

    protected override void Tick()
    {
        if (!IsOpen())
            return;
        // Has to come before HasMaxTokens is read, since the refresh may add the token that fills
        // the stack and hides the timer.
        RefreshEnterTicket();
        var full = HasMaxTokens();
        if (TokenTimerContainer.IsActive == full)
            TokenTimerContainer.SetActive(!full);
        if (!full)
            TokenRefillTimer.Text = ConversionUtils.ToDynamicTimer(GetTokenResetTimeDiff());
    }
}
