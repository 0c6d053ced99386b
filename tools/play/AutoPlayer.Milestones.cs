namespace Valdrenn.Tools;

// The landmarks of a whole game, each told once, with the play time at which it was first seen.
public sealed partial class AutoPlayer
{
    /// <summary>The level that a whole game reaches: the golden tree's.</summary>
    public const int WholeGameLevel = 27;

    readonly Dictionary<string, TimeSpan> milestones = [];

    /// <summary>What a whole game holds, in the order in which it usually comes, with how to tell it has come.</summary>
    static IEnumerable<(string Name, Func<AutoPlayer, bool> IsReached)> Landmarks =>
    [
        ("level 1", _ => Level >= 1),
        ("level 5", _ => Level >= 5),
        ("the world map", _ => IsAtSea),
        ("docked at outpost_0", _ => IsAtOutpostOf(0)),
        ("a tower floor cleared", player => player.HasClearedTowerFloor),
        ("every main task done", _ => MainTaskHUD.IsOutOfTasks()),
        ("the first warlord defeated", _ => Campaign.IsDefeated(FirstWarlord)),
        ("a daily task claimed", _ => DailyTaskController.Instance?.GetCollectedTaskCount() > 0),
        ("a day's tasks all claimed", player => player.HasClaimedADaysTasks),
        .. Enum.GetValues<QuestType>().Select(kind => ($"a {kind} quest finished", (Func<AutoPlayer, bool>)(_ =>
            Quests.Values.Any(quest => quest.type == kind && QuestController.WasCompleted(quest.id))))),
        ("docked at outpost_1", _ => IsAtOutpostOf(1)),
        ($"level {WholeGameLevel}", _ => Level >= WholeGameLevel),
    ];

    /// <summary>Each landmark reached so far, with when.</summary>
    public IReadOnlyDictionary<string, TimeSpan> Milestones => milestones;

    /// <summary>The landmarks of a whole game not reached yet.</summary>
    public IEnumerable<string> MissingMilestones => Landmarks.Select(mark => mark.Name).Where(name => !milestones.ContainsKey(name));

    /// <summary>Notes every landmark that has come since the last look.</summary>
    public void CheckMilestones()
    {
        foreach (var (name, isReached) in Landmarks)
        {
            if (milestones.ContainsKey(name) || !isReached(this))
                continue;
            milestones[name] = PlayTime;
            Report($"MILESTONE {name}");
        }
    }

    static bool IsAtOutpostOf(int index) => IsAtOutpost && Scenes.Active == DataLoader.Instance.GetOutpostData($"outpost_{index}")?.harvestLevel;
}
