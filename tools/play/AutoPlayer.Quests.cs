namespace Valdrenn.Tools;

// Quests: an errand heard out and accepted at its giver, its searches walked into, its trades filled and its fights fought,
// and the errand handed in, until a quest of every kind has been finished.
public sealed partial class AutoPlayer
{
    /// <summary>A lost quest fight can be fought again: twice a level, as the king grows stronger with each.</summary>
    const int MostQuestFightsALevel = 2;

    (int Level, int Count) questFights;

    /// <summary>Since a quest was last finished.</summary>
    int questFailures;

    static IReadOnlyDictionary<string, QuestData> Quests => DataLoader.Instance.QuestData;

    /// <summary>Every kind of quest of which none has been finished yet.</summary>
    static HashSet<QuestType> UnfinishedKinds =>
    [
        .. Enum.GetValues<QuestType>().Where(kind => !Quests.Values.Any(quest => quest.type == kind && QuestController.WasCompleted(quest.id))),
    ];

    public bool HasFinishedEveryKindOfQuest => UnfinishedKinds.Count == 0;

    /// <summary>A step of the quests; after a few that fail in a row he leaves them be, and the summary tells of it.</summary>
    bool TryQuestStep() => TryAside(ref questFailures, TryWorkOnQuests);

    /// <summary>
    /// A step of something beside the camp's upgrades, which a failure does not end: he steps aside and thinks again. After a
    /// few failures in a row he leaves it be. False when there was no step to take.
    /// </summary>
    bool TryAside(ref int failures, Func<bool> step)
    {
        if (failures >= MostHindrances)
            return false;
        try
        {
            return step();
        }
        catch (PlayException failure) when (!game.HasFault)
        {
            report?.Invoke($"{Doing} failed ({++failures} of {MostHindrances}): {failure.Message}");
            AwaitControl();
            if (!IsAtSea)
                game.Steer(Compass[failures % Compass.Length], seconds: 1);
            return true;
        }
    }

    /// <summary>One step towards a quest of a kind not finished yet. False when the camp offers none to take now.</summary>
    bool TryWorkOnQuests()
    {
        if (Scenes.Active != SceneNames.Camp || QuestController.Instance is null || HasFinishedEveryKindOfQuest)
            return false;
        Doing = "the quests";
        // Whatever an accepted errand has set going comes first: it pays what the errand asks for.
        if (World.FindAll<QuestCollectableItem>().FirstOrDefault(item => item.Quest is not null) is { } find)
            Search(find);
        else if (Givers(QuestType.TRADE).FirstOrDefault() is { } trade)
            FillTrade(trade.GetQuest());
        else if (CanFightForQuest && Givers(QuestType.COMBAT).FirstOrDefault() is { } fight)
            FightForQuest(fight.GetQuest());
        else if (NextErrand() is { } errand)
            WorkOnErrand(errand);
        else
            return false;
        return true;
    }

    bool CanFightForQuest => questFights.Level != Level || questFights.Count < MostQuestFightsALevel;

    static IEnumerable<QuestCharacter> Givers(QuestType kind) => World.FindAll<QuestCharacter>()
        .Where(giver => giver.questData?.type == kind && CircleLandController.Required.IsInsideHealed(giver.Position));

    /// <summary>The errand in the camp that leads soonest to a kind not finished: an accepted one first, then the sheet's order.</summary>
    static QuestData? NextErrand()
    {
        var wanted = UnfinishedKinds;
        return World.FindAll<QuestCharacter>().Select(giver => giver.questData).OfType<QuestData>()
            .Where(quest => quest.type is QuestType.BASE or QuestType.MAIN && LeadsTo(quest, wanted))
            .OrderBy(quest => quest.IsActivated() ? 0 : 1).ThenBy(quest => Quests.Keys.ToList().IndexOf(quest.id))
            .FirstOrDefault();
    }

    /// <summary>Finishing it, or what it sets going, or what it unlocks, finishes a quest of one of the kinds.</summary>
    static bool LeadsTo(QuestData quest, IReadOnlySet<QuestType> kinds) => !QuestController.WasCompleted(quest.id)
        && (kinds.Contains(quest.type)
            || quest.subquests.Select(id => Quests.GetValueOrDefault(id)).OfType<QuestData>().Any(sub => LeadsTo(sub, kinds))
            || Quests.Values.Any(next => next.unlockQuest == quest.id && LeadsTo(next, kinds)));

    void WorkOnErrand(QuestData quest)
    {
        Doing = $"the quest {quest.id}";
        if (!quest.IsActivated() && !quest.IsOrderFilled())
        {
            game.TalkTo(quest.id);
            TapInPanel(QuestPanel.Required.ConfirmButton);
            game.AwaitKing();
            Report($"quest {quest.id} accepted");
        }
        else if (quest.orders.Find(line => GameDriver.Held(line.id) < line.amount) is { } wanted)
            Obtain(wanted.id);
        else
            HandIn(quest);
    }

    void HandIn(QuestData quest)
    {
        if (!quest.IsActivated())
            game.TalkTo(quest.id);
        else
            TapWhenShown(BubbleOf(game.Approach(quest.id)).QuestButton);
        TapInPanel(QuestPanel.Required.CollectButton);
        game.AwaitKing();
        ReportQuest(quest);
    }

    void Search(QuestCollectableItem find)
    {
        var quest = find.Quest!;
        Doing = $"the search {quest.id}";
        game.Walk(to: find, within: 0.8f);
        StandUntil(() => QuestController.WasCompleted(quest.id), $"{find} to be found");
        game.AwaitKing();
        ReportQuest(quest);
    }

    /// <summary>Hears the trader out, brings what he lacks, and fills his box.</summary>
    void FillTrade(QuestData quest)
    {
        Doing = $"the trade {quest.id}";
        if (!quest.IsActivated())
        {
            game.TalkTo(quest.id);
            game.AwaitKing();
            return;
        }
        var trade = SceneCacheController.GetQuestCharacter(quest.id)?.QuestTradeController
            ?? throw new PlayException($"The trade {quest.id} has no box.");
        if (trade.CachedCurrentOrder.Find(line => Lacking(line) > 0) is { } wanted)
        {
            Obtain(wanted.itemId);
            return;
        }
        game.Walk(to: trade.OrderBox);
        StandUntil(() => QuestController.WasCompleted(quest.id), $"{quest.id} to take the goods");
        game.AwaitKing();
        if (QuestController.WasCompleted(quest.id))
            ReportQuest(quest);
    }

    /// <summary>Hears the giver out, and fights from his bubble; the fight brings the king back beside him.</summary>
    void FightForQuest(QuestData quest)
    {
        Doing = $"the quest fight {quest.id}";
        var bubble = BubbleOf(game.Approach(quest.id));
        if (!bubble.ContainerFight.IsActiveInHierarchy)
        {
            game.TalkTo(quest.id);
            game.AwaitKing();
            return;
        }
        questFights = (Level, questFights.Level == Level ? questFights.Count + 1 : 1);
        TapWhenShown(bubble.CombatButton);
        game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10,
            what: "the quest's fight");
        game.Wait(1.5f);
        var won = PlayCombat();
        AwaitReturnToCamp();
        Report($"quest fight {quest.id} {(won ? "won" : "lost")}");
        if (QuestController.WasCompleted(quest.id))
            ReportQuest(quest);
        if (!won)
            Strengthen();
    }

    static QuestContextUI BubbleOf(QuestCharacter giver) =>
        ContextUIController.Instance.GetContext<QuestContextUI>(giver.Owner) ?? throw new PlayException($"{giver} has no bubble.");

    void ReportQuest(QuestData quest)
    {
        questFailures = 0;
        Report($"quest {quest.id} ({quest.type}) finished");
    }
}
