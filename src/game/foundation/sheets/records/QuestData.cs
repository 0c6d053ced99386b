/*
 * Joins the fixed description of a quest, read from its row, with two entries in the save: whether
 * it was activated, and which scene was drawn for it. The object caches neither, so each question
 * goes to the Database. Activate and GetChosenScene write those entries, and DeleteSavedData
 * clears both.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of QUESTS, with what the save remembers of the quest.</summary>
public sealed class QuestData(SheetRow row)
{
    public string id { get; } = row.Text("id");
    public string? dialogueStart { get; } = row.OptionalText("dialogueStart");
    public string? dialogueEnd { get; } = row.OptionalText("dialogueEnd");
    [Names(ContentKind.Icon)]
    public string? character { get; } = row.OptionalText("character");
    [Names(ContentKind.Template)]
    public string? template { get; } = row.OptionalText("template");
    public int unlockLevel { get; } = row.OptionalInt("unlockLevel");
    public string? unlockQuest { get; } = row.OptionalText("unlockQuest");
    [LocalizedString]
    public string? title { get; } = row.OptionalText("title");
    public QuestType type { get; } = row.Choice<QuestType>("type");
    public IReadOnlyList<string> subquests { get; } = row.FillStringSet("subquests");
    public IReadOnlyList<string> scenes { get; } = row.FillStringSet("scenes");
    public List<RewardMap> orders { get; } = row.FillRewardList("orders");
    public List<RewardMap> rewards { get; } = row.FillRewardList("rewards");

    /// <summary>
    /// Both save keys contain the id, so renaming a quest's id detaches it from what players have
    /// already saved.
    /// </summary>
    string ActivatedKey => $"quest_activated_{id}";
    string LocationKey => $"Location.{id}";

    public string GetDescription() =>
        DataLoader.Instance.GetLocalized(type == QuestType.MAIN ? "Quest.Description.Main" : "Quest.Description.Base");

    public Sprite? GetCharacter() => DataLoader.Instance.GetIcon(character);

    /// <summary>The icon of its first reward, which for a search, a trade and a fight is an item.</summary>
    public Sprite? GetRewardIcon() => Utils.GetItemIcon(rewards[0].id);

    public bool IsActivated() => Database.Instance.GetData(ActivatedKey, false);

    public void Activate() => Database.Instance.SetData(ActivatedKey, true, save: true);

    /// <summary>
    /// Afterwards the quest reads as not activated, and a quest with several scenes draws its place
    /// anew.
    /// </summary>
    public void DeleteSavedData()
    {
        Database.Instance.RemoveData(ActivatedKey);
        Database.Instance.RemoveData(LocationKey);
    }

    /// <summary>
    /// Checks each line against the inventory by itself; a quest with no orders counts as filled.
    /// </summary>
    public bool IsOrderFilled() => orders.TrueForAll(line => InventoryController.Instance.Has(line.id, line.amount));

    /// <summary>Where the quest takes place: drawn once, then kept in the save.</summary>
    public string GetChosenScene()
    {
        // A lone scene needs no draw, so it is returned without reading or writing the save.
        if (scenes is [var only])
            return only;
        var chosen = Database.Instance.GetData(LocationKey, "");
        if (chosen == "")
        {
            // A quest without scenes yields an empty string, which the check above cannot tell
            // from "not drawn yet", so it passes through here on each call.
            chosen = scenes.Count > 0 ? Rng.Pick(scenes) : "";
            Database.Instance.SetData(LocationKey, chosen, save: true);
        }
        return chosen;
    }
}
