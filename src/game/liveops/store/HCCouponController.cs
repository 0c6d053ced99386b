namespace Valdrenn.LiveOps;

/// <summary>
/// For one day, some time after the first start, gem packs hold more for a player who has never bought anything.
/// </summary>
public sealed class HCCouponController : SceneSingleton<HCCouponController>
{
    const string StartKey = "hc_coupon_start_time";
    const string SpentKey = "hc_coupon_purchased";
    const int Off = -1;

    /// <summary>Raised when the banner is shown or hidden.</summary>
    public event Action? CouponStateChanged;

    public required Label CountdownTimer { get; init; }
    public required Label TitleLabel { get; init; }
    public required SceneObject CouponNode { get; init; }
    public float BoostValue { get; init; } = 2;

    public DateTime CouponStartTime { get; private set; }
    public DateTime CouponEndTime { get; private set; }
    public int PercentageBoost => (int)MathF.Round((BoostValue - 1) * 100);

    static bool IsRuledOut => DVR.HcCouponStartTime == Off || Database.Instance.GetData(SpentKey, false);

    public bool IsCouponActive() => !IsRuledOut && Time.Now > CouponStartTime && Time.Now <= CouponEndTime;

    public float GetCurrentGemsMultiplier() => IsCouponActive() ? BoostValue : 1;

    public void DeactivateCouponPermanently()
    {
        Database.Instance.SetData(SpentKey, true, save: true);
        Refresh();
    }

    public void Refresh()
    {
        if (CouponNode.IsActive == IsCouponActive())
            return;
        CouponNode.SetActive(!CouponNode.IsActive);
        CouponStateChanged?.Invoke();
    }

    protected override void OnCreateSingleton()
    {
        Load();
        TitleLabel.Text = DataLoader.Instance.GetLocalized("UI.Shop.CouponGems", PercentageBoost);
    }

    protected override void Tick()
    {
        if (!CouponNode.IsActive)
            return;
        // It goes when the coupon has ended, not a second before: the gem packs take their amounts from it then.
        if (!IsCouponActive())
            Refresh();
        else
            CountdownTimer.Text = ConversionUtils.ToTimer((int)(CouponEndTime - Time.Now).TotalSeconds);
    }

    // The coupon runs from the first scene after it fell due, so that nobody misses it by being away.
    void Load()
    {
        if (IAPManager.Required.LTV > 0)
            DeactivateCouponPermanently();
        if (IsRuledOut)
            return;
        var start = Database.Instance.GetData<DateTime>(StartKey);
        if (start == default && (Time.Now - SessionDataController.FirstGameStartTime).TotalSeconds > DVR.HcCouponStartTime)
            Database.Instance.SetData(StartKey, start = Time.Now, save: true);
        (CouponStartTime, CouponEndTime) = (start, start.AddSeconds(AssetSingleton<GameConfig>.Instance.HCCouponDuration));
    }
}
