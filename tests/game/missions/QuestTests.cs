namespace Valdrenn.Tests;

public class QuestTests
{
    static QuestController Quests => QuestController.Required;
    static QuestPanel Panel => QuestPanel.Required;
    static InventoryController Inventory => InventoryController.Instance;

    [Fact]
    public void AQuestIsAcceptedSearchedForTradedForAndHandedInAcrossARestart()
    {
        using var device = new Device();
        device.Play(game =>
        {
            game.TalkTo("pie");
            game.Tap(Panel.ConfirmButton);
            game.AwaitKing();
            Assert.True(World.FindAll<QuestButton>().Single().ActiveContainer.IsActive);

            game.Walk(to: World.FindAll<QuestCollectableItem>().Single(), within: 1);
            Assert.Equal(1, GameDriver.Held("jam"));

            Inventory.Clear();
            game.TalkTo("pie_trade");
            Inventory.AddStacks("wood", 4);
            game.Walk(to: Trade().OrderBox);
            game.Until(() => Trade().CachedCurrentOrder[0].currentAmount >= 4);
        }, SceneNames.Camp, () => GameDriver.PlantLevel(9));

        device.Play(game =>
        {
            Assert.True(Trade().CachedCurrentOrder[0].currentAmount >= 4);
            Assert.Empty(World.FindAll<QuestCollectableItem>());
            Give(("wood", 26), ("stone", 15), ("fruit", 30), ("jam", 1));
            game.Walk(to: Trade().OrderBox);
            game.Until(() => QuestController.WasCompleted("pie_trade"));
            Assert.Equal(3, GameDriver.Held("jam"));
            Assert.True(World.FindAll<QuestButton>().Single().CompletedContainer.IsActive);
            HandInThePie(game);
        }, SceneNames.Camp);
    }

    [Fact]
    public void RunningQuestsKeepTheirPlacesAndAnUnacceptedOneStillCountsAsAccepted() => Device.PlayOnce(game =>
    {
        // The sheet's first errands would take these places if they chose before the running ones.
        Assert.Equal(["fair", "ballad"], new[] { "camp_herald", "camp_east_road" }.Select(QuestAt));
        Assert.All(Quests.Locations.Append(Quests.MainQuestLocation), place => Assert.True(place?.Owner.Children.Count <= 1));
        Assert.Null(SceneCacheController.GetQuestCharacter("feast"));

        var fair = DataLoader.Instance.QuestData["fair"];
        List<string> accepted = [];
        MainTaskHUD.NotifyUpdate += (type, id, _) => accepted.AddRange(type == MainTaskType.ACCEPT_QUEST ? [id] : []);
        Quests.CompleteQuest(fair);
        Assert.False(QuestController.WasCompleted("fair"));

        Give([.. fair.orders.Select(line => (line.id, line.amount))]);
        Quests.CompleteQuest(fair);
        Assert.Equal(["fair"], accepted);
        Assert.Equal("feast", QuestAt("camp_herald"));

        static string? QuestAt(string place) => SceneCacheController.GetQuestLocation(place)?.questData?.id;
    }, SceneNames.Camp, () =>
    {
        GameDriver.PlantLevel(15);
        List<StartedQuest> running =
            [new("camp_herald", "fair"), new("camp_east_road", "ballad"), new("camp_west_road", "withdrawn")];
        Database.Instance.SetData("startedQuests", running, save: true);
    });

    [Fact]
    public void EveryQuestCanBeReachedAndHasItsDialogs() => Device.PlayOnce(_ =>
    {
        var (quests, dialogs) = (DataLoader.Instance.QuestData, CampDialogs.Create());
        Assert.Equal(
            quests.Values.Where(quest => quest.type is not (QuestType.BASE or QuestType.MAIN)).Select(quest => quest.id).Order(),
            quests.Values.SelectMany(quest => quest.subquests).Order());
        Assert.All(quests.Values, quest =>
        {
            Assert.True(string.IsNullOrEmpty(quest.unlockQuest) || quests.ContainsKey(quest.unlockQuest));
            Assert.All(quest.scenes, scene => Assert.True(Scenes.Exists(scene)));
            Assert.All(quest.orders.Concat(quest.rewards), line => Assert.NotNull(DataLoader.Instance.GetItemData(line.id)));
            Assert.Equal(quest.type != QuestType.SEARCH, dialogs.GetDialog(quest.dialogueStart) is not null);
            Assert.NotNull(dialogs.GetDialog(quest.dialogueEnd));
        });
    }, SceneNames.Intro);

    static QuestTradeController Trade() => World.FindAll<QuestTradeController>().Single();

    static void Give(params (string Item, int Amount)[] goods) =>
        Array.ForEach(goods, good => Inventory.AddStacks(good.Item, good.Amount));

    static void HandInThePie(GameDriver game)
    {
        var granny = game.Approach("pie");
        Assert.True(Vector3.Dot(granny.Owner.Forward, (GameDriver.King.Position - granny.Position).Normalized()) > 0.9f);
        game.Tap("Quest");
        game.Wait(1);
        var gems = GameDriver.Held(ItemIds.Gems);
        game.Tap(Panel.CollectButton);
        game.Until(() =>
        {
            game.Tap(GameDriver.CanTap(RewardPanelController.Required.ContinueButton)
                ? RewardPanelController.Required.ContinueButton.Rect.ScreenRect.Center
                : GameDriver.ScreenCenter);
            return DialogPanelController.Required.IsActive();
        });

        Assert.Equal((gems + 15, 0), (GameDriver.Held(ItemIds.Gems), GameDriver.Held("jam")));
        Assert.False(granny.IsAlive);
        Assert.Empty(World.FindAll<QuestButton>());
    }
}
