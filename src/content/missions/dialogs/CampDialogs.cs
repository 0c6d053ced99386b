/*
 * Turns short lists of speakers into the dialogs of the camp. Create calls Once or Repeating for
 * each entry; both number the pages and let each Speaker make its page through Says. The class's
 * other dialog lists, for the map, the outposts, the sieges and the quests, use the same two
 * helpers and share the speakers.
 */
namespace Valdrenn.Content;

/// <summary>What is said in the camp. A dialog lists the speaker of each page; its texts are "Story.NAME.1" and so on.</summary>
public static partial class CampDialogs
{
    /// <summary>
    /// The only speaker here placed on the left, so that he faces whoever talks with him.
    /// </summary>
    static readonly Speaker King = new("Dialogue.Name.King", "king", CharacterSide.Left);
    static readonly Speaker Villager = new("Dialogue.Name.Villager", "worker");
    static readonly Speaker Bram = new("Villager.Bram.Name", "worker_0");
    static readonly Speaker Tilda = new("Villager.Tilda.Name", "worker_1");
    static readonly Speaker Osric = new("Villager.Osric.Name", "worker_2");
    static readonly Speaker Gaspard = new("Villager.Gaspard.Name", "worker_4");
    static readonly Speaker Aldous = new("Villager.Aldous.Name", "worker_8");
    static readonly Speaker Sigrun = new("Villager.Sigrun.Name", "worker_9");
    static readonly Speaker Ambrose = new("Villager.Ambrose.Name", "worker_11");

    /// <summary>
    /// Ids need not be unique: "villager_rescued" stands three times with different texts, so a
    /// lookup that keeps one entry per id would lose two of them.
    /// </summary>
    public static DialogDataManager Create() => new()
    {
        DialogDatas =
        [
            Once("first_villager", "FirstVillager", Bram, King, Bram),
            Once("mason_unlocked", "MasonUnlocked", Osric),
            Once("house_unlocked", "HouseUnlocked", Tilda),
            Once("mage_unlocked", "MageUnlocked", Aldous, King, Aldous),
            Once("market_unlocked", "MarketUnlocked", Gaspard),
            Once("vault_unlocked", "VaultUnlocked", Ambrose),
            Once("tavern_unlocked", "TavernUnlocked", Gaspard, King, Gaspard),
            Once("barracks_built", "BarracksBuilt", Sigrun),
            Once("daily_tasks_unlocked", "DailyTasksUnlocked", Aldous, King, Aldous),
            Once("keep_perks_opened", "KeepPerksOpened", Aldous),
            Once("keep_perk_bought", "KeepPerkBought", King, Aldous),
            Once("beacon_found", "BeaconFound", Aldous),
            Once("beacon_healed_0", "BeaconHealed0", Aldous, King, Aldous),
            Once("beacon_healed_1", "BeaconHealed1", Aldous),
            Once("beacon_healed_2", "BeaconHealed2", Aldous, King),
            Repeating("villager_rescued", "VillagerRescued1", Villager),
            Repeating("villager_rescued", "VillagerRescued2", Villager),
            Repeating("villager_rescued", "VillagerRescued3", Villager),
            .. QuestDialogs(),
        ],
    };

    /// <summary>
    /// The same dialog as Repeating makes, copied with both completion flags set.
    /// </summary>
    static DialogData Once(string id, string name, params Speaker[] pages) =>
        Repeating(id, name, pages) with { CacheCompletion = true, PersistCompletion = true };

    /// <summary>
    /// Pages count from 1: "FirstVillager" with Bram, King, Bram gives Story.FirstVillager.1 to
    /// Story.FirstVillager.3. Adding a speaker therefore calls for one more text.
    /// </summary>
    static DialogData Repeating(string id, string name, params Speaker[] pages) =>
        new(id, [.. pages.Select((speaker, page) => speaker.Says($"Story.{name}.{page + 1}"))]);

    sealed record Speaker(string NameKey, string Portrait, CharacterSide Side = CharacterSide.Right)
    {
        /// <summary>
        /// The pages are made at once when a list is created, so an unknown portrait fails there,
        /// and not when the dialog is shown.
        /// </summary>
        public DialogText Says(string textKey) => new(
            NameKey, textKey, Utils.GetIcon(Portrait) ?? throw new InvalidOperationException($"No portrait \"{Portrait}\"."),
            Side);
    }
}
