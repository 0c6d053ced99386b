/*
 * Pictures the launch, then a camp session in which a banner, a rewarded ad and a purchase appear
 * in turn, with the ad dismissed before the purchase starts.
 */
namespace Valdrenn.Tools;

static class PlatformPictures
{
    [Picture("boot")]
    static void Boot(Studio studio)
    {
        studio.Game.Launch();
        studio.Game.Step(2);
    }

    [Picture("platform")]
    static void StandIns(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp);
        Banner.Show();
        game.Step();
        studio.Snap("banner");

        Ads.ShowRewardedAd("gallery", null);
        game.Wait(1.8f);
        studio.Snap("ad");
        // Waits the ad's whole length on top of the 1.8 already spent, so it has surely run out.
        game.Wait(PlaceholderAd.Length);
        studio.Snap("ad-ended");
        game.Tap(World.Find<PlaceholderAd>()!.DoneButton);
        game.Wait(1);

        IAPManager.Required.Purchase(Ads.RoyalNoAdsProduct, (_, _) => { });
        game.Wait(0.5f);
        studio.Snap("purchase");
    }
}
