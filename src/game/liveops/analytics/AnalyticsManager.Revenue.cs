/*
 * Reports ad views, ad revenue, purchases, shop offers and notification taps. Ad views and
 * payments also raise counters in the database and send the results with the event, to the mobile
 * sink only. Shop, offer and notification events go to both sinks through Send.
 */
namespace Valdrenn.LiveOps;

// Ads, purchases and what brings the player back. The lifetime counters stand still until the publisher's service is up.
public sealed partial class AnalyticsManager
{
    /// <summary>The name of the ads-mediation platform in use.</summary>
    public required string AdPlatform { get; init; }

    public void SendInterView(string placementId) => SendAdView("inter_view", "inter_placement_id", placementId);

    public void SendRVView(string placementId) => SendAdView("rv_view", "rv_placement_id", placementId);

    /// <summary>
    /// Lists its parameters in full because SendMobile would also append the player's level.
    /// </summary>
    public void SendAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) => SendMobileAsIs("ad_impression",
        ("ad_platform", AdPlatform), ("ad_source", adInfo.NetworkName), ("ad_unit_name", adUnitId),
        ("ad_format", adInfo.Format.ToString()), ("value", adInfo.Revenue), ("currency", "USD"), Playtime, Variant);

    public void SendIAPPayment(string id, string currency, float valueUSD)
    {
        // SendMobile would drop the event anyway, but its arguments are evaluated first, so
        // without this return the count and sum would still grow.
        if (!Publisher.IsInitialized)
            return;
        SendMobile("payment", ("payment_id", id), ("payment_count", Database.Instance.Add("payment_count", 1)),
            ("payment_sum", (double)Database.Instance.Add("payment_sum", valueUSD)),
            ("currency", currency), ("payment_value_usd", (double)valueUSD));
    }

    public void SendShopitemBuy(string itemId) => Send("shop_item", ("item_id", itemId));

    public void OfferVisibility(string offerId) => Send("offer_visibility", ("offer_id", offerId));

    public void LocalNotificationTapped(string notification) => Send("local_notification_tap", ("notif", notification));

    static void SendAdView(string name, string placementKey, string placementId)
    {
        // One counter serves both kinds of view: two interstitials and one rewarded ad raise it by
        // three.
        const string counter = "ads_watched_lifetime";
        if (Publisher.IsInitialized)
            SendMobile(name, (placementKey, placementId), (counter, Database.Instance.Add(counter, 1)));
    }
}
