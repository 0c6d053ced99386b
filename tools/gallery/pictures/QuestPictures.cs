/*
 * Plays two quests far enough to picture their stages: one from the herald to the search for its
 * item, the other up to its fight. Both seed a level in Boot's callback and then move through the
 * quest by approaching, talking and confirming, so a step left out would stall the ones after it.
 */
using Valdrenn.Content;

namespace Valdrenn.Tools;

static class QuestPictures
{
    [Picture("quests")]
    static void APieFitForAKing(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp, () => GameDriver.PlantLevel(9));
        game.AwaitKing();
        game.Approach("feast");
        Show("herald");
        var pie = game.Approach("pie");
        game.Tap(ContextUIController.Instance.GetContext<QuestContextUI>(pie.Owner)!.TalkButton);
        game.Wait(4);
        Show("talk");
        game.FinishDialog();
        Show("offer");
        game.Tap(QuestPanel.Required.ConfirmButton);
        game.AwaitKing();
        InventoryController.Instance.AddStacks("fruit", 34);
        Show("accepted");

        game.TalkTo("pie_trade");
        Show("trade");
        // Single throws unless exactly one collectable item is in the scene.
        game.Walk(to: World.FindAll<QuestCollectableItem>().Single(), within: 5);
        Show("search");

        // The language changes after the other pictures are taken and before Display, so the panel
        // is filled in the second configured language.
        LocalizationService.CurrentLanguage = AssetSingleton<GameConfig>.Instance.Languages[1].Code;
        QuestPanel.Required.Display(DataLoader.Instance.QuestData["fair"], canCollect: false);
        Show("long-order");

        void Show(string name)
        {
            // The pause gives whatever was just opened time to settle before it is snapped.
            game.Wait(0.8f);
            studio.Snap(name);
        }
    }

    [Picture("quest-fight")]
    static void HighwayRobbery(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp, () =>
        {
            GameDriver.PlantLevel(14);
            Database.Instance.SetData("completedQuests", new List<string> { "raft" }, save: true);
        });
        game.AwaitKing();
        game.TalkTo("anchor");
        game.Tap(QuestPanel.Required.ConfirmButton);
        game.Approach("anchor_fight");
        game.Wait(0.8f);
        studio.Snap("offered");
        game.TalkTo("anchor_fight");
        game.Approach("anchor_fight");
        game.Wait(0.8f);
        studio.Snap("fight");
    }
}
