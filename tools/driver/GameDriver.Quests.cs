namespace Valdrenn.Tools;

public sealed partial class GameDriver
{
    /// <summary>Before the boot: a save at that level, with the camp's land healed as far as it goes.</summary>
    public static void PlantLevel(int level)
    {
        Database.Instance.SetData("player_level", level, save: true);
        Database.Instance.SetData($"saved_diameter_{SceneNames.Camp}", 2 * Content.CampPlan.FullRadius, save: true);
    }

    /// <summary>Walks after a quest's giver until he stands still and his bubble is open.</summary>
    public QuestCharacter Approach(string questId)
    {
        const float TalkingDistance = 5;
        var giver = SceneCacheController.GetQuestCharacter(questId)
            ?? throw new PlayException($"Nobody gives the quest \"{questId}\".");
        AwaitKing();
        for (var tries = 0; tries < 10 && King.Position.FlatDistance(giver.Position) > TalkingDistance; tries++)
            Walk(to: giver, within: TalkingDistance);
        Wait(1);
        return giver;
    }

    /// <summary>Hears a giver out. The quest panel is then open, unless the quest is a trade.</summary>
    public void TalkTo(string questId)
    {
        var giver = Approach(questId);
        var talk = ContextUIController.Instance.GetContext<QuestContextUI>(giver.Owner)?.TalkButton
            ?? throw new PlayException("He has no bubble.");
        // A giver who walks on can take his bubble from under the pointer: the talk has begun once something came of it.
        for (var tries = 0; tries < 3 && !HasAnswered(giver); tries++)
        {
            Until(() => CanTap(talk), within: 10, what: "his bubble to open");
            Tap(talk);
            Wait(0.3f);
        }
        FinishDialog();
    }

    static bool HasAnswered(QuestCharacter giver) => DialogPanelController.Required.IsActive()
        || SceneCacheController.IsAnyPanelOpen || giver.GetQuest().IsActivated();

    public void FinishDialog()
    {
        while (DialogPanelController.Required.IsActive())
        {
            Tap(ScreenCenter);
            Until(() => !DialogPanelController.Required.IsActive() || DialogPanelController.Required.Container.Alpha == 1);
        }
        Wait(1);
    }
}
