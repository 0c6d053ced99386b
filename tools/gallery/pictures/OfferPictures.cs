/*
 * Photographs the camp's offers and popups in English and in French, by running the same Tour with
 * another language code. Tour seeds the save and the remote values in Boot's callback, activates
 * three offers, then shows and closes their panels in turn. The review popup, the survey and an ad
 * gate follow in the same session, so whatever one picture leaves open would still be there for
 * the next.
 */
namespace Valdrenn.Tools;

static class OfferPictures
{
    [Picture("offers")]
    static void Offers(Studio studio) => Tour(studio, "en");

    [Picture("offers-french")]
    static void OffersInFrench(Studio studio) => Tour(studio, "fr");

    static void Tour(Studio studio, string language)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp, () =>
        {
            Database.Instance.SetData("language", language, save: true);
            GameDriver.SeedLevel(15);
            Conditions.Remote["I_RV_DYNAMIC_DELAY_BETWEEN_OFFERS"] = 0;
        });
        game.Wait(1);
        game.AwaitKing();
        var offers = SpecialOffersController.Required;
        foreach (var id in (string[])[OfferViews.StarterPack, TowerViews.GearSetTower, TowerViews.WorkerTower])
            offers.AddActiveOffer(id);
        game.Wait(60);
        studio.Snap("hud");

        foreach (var panel in offers.SpecialOfferPanels)
        {
            offers.ShowOffer(panel.OfferId);
            game.Until(panel.IsOpen, within: 5);
            // The worker tower is closed and shown again after its floor is set to 1, so its
            // picture comes from a display that began on that floor.
            if (panel is TreasureTowerPanel tower && tower.OfferId == TowerViews.WorkerTower)
            {
                tower.CurrentFloor = 1;
                tower.Close();
                offers.ShowOffer(panel.OfferId);
                game.Until(panel.IsOpen, within: 5);
            }
            game.Wait(0.6f);
            studio.Snap(panel.OfferId);
            panel.Close();
            // One step runs between closing a panel and showing the next.
            game.Step();
        }

        ReviewPopup.Required.TryReview(forced: true);
        game.Wait(1);
        studio.Snap("review");
        ReviewPopup.Required.Close();

        game.Walk(CampPlan.SurveyAt.OnGround(), within: 2.5f);
        game.Wait(1);
        studio.Snap("survey");

        // What a fight puts over a pick-up that an ad pays for.
        var gate = ContextUIController.Instance.AddFloatingContextUI<RVContextUI>(
            GameDriver.King.Position + new Vector3(-4, 0, -6), HudCardViews.RVWidget, firstSiblings: false);
        gate.SetCallback(() => { });
        game.Wait(0.5f);
        studio.Snap("ad-gate");
    }
}
