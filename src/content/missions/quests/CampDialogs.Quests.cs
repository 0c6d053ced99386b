/*
 * Pairs each quest with its opening and closing dialogs, through one helper for each kind of
 * quest; CampDialogs.Create spreads the result into the camp's list.
 */
namespace Valdrenn.Content;

// The quests' dialogs. The sheet names a quest's two after the quest, with "_start" and "_end".
public static partial class CampDialogs
{
    /// <summary>
    /// The portrait is the giver's own Name, so renaming a person in QuestGivers also changes which
    /// icon is looked up here.
    /// </summary>
    static readonly Speaker Herald = new("Quest.Giver.Herald", QuestGivers.Herald.Name);
    static readonly Speaker Granny = new("Quest.Giver.Granny", QuestGivers.Granny.Name);
    static readonly Speaker Fisher = new("Quest.Giver.Fisher", QuestGivers.Fisher.Name);
    static readonly Speaker Bard = new("Quest.Giver.Bard", QuestGivers.Bard.Name);
    static readonly Speaker Pedlar = new("Quest.Giver.Pedlar", QuestGivers.Pedlar.Name);

    /// <summary>
    /// The searches have a closing alone, spoken by the king, so no "_start" dialog exists for
    /// them.
    /// </summary>
    static DialogData[] QuestDialogs() =>
    [
        .. Errand("feast", Herald),
        .. Errand("statue", Herald),
        .. Errand("fair", Herald),
        .. Errand("pie", Granny),
        .. Errand("shed", Granny),
        .. Errand("raft", Fisher),
        .. Errand("anchor", Fisher),
        .. Errand("ballad", Bard),
        .. Trade("pie_trade"),
        .. Trade("raft_trade"),
        .. Trade("statue_trade"),
        .. Fight("anchor_fight"),
        Closing("pie_search", King),
        Closing("raft_search", King),
        Closing("ballad_search", King),
        Closing("shed_search", King),
        Closing("anchor_search", King),
    ];

    /// <summary>
    /// Errand("feast", Herald) gives "feast_start" with the texts Story.feast.Start.1 to 3, and
    /// "feast_end" with Story.feast.End.1.
    /// </summary>
    static DialogData[] Errand(string quest, Speaker giver) => [Opening(quest, giver, King, giver), Closing(quest, giver)];

    static DialogData[] Trade(string quest) => [Opening(quest, Pedlar), Closing(quest, Pedlar)];

    /// <summary>
    /// Differs from a trade in that the king answers, which makes the opening three pages long.
    /// </summary>
    static DialogData[] Fight(string quest) => [Opening(quest, Pedlar, King, Pedlar), Closing(quest, Pedlar)];

    static DialogData Opening(string quest, params Speaker[] pages) => Repeating($"{quest}_start", $"{quest}.Start", pages);

    static DialogData Closing(string quest, params Speaker[] pages) => Repeating($"{quest}_end", $"{quest}.End", pages);
}
