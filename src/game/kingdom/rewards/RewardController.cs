/*
 * Takes reward ids with their amounts, has Unpack turn them into drops, and either makes a cell
 * for each drop (BuildRewardList) or just adds up the outcome (Roll). A list of RewardMap goes
 * through Fold first, which merges equal ids and keeps rarity chances apart. SpawnCell chooses the
 * template by the type of the drop. No outcome is kept here: a second call draws again, so the
 * caller must grant from the result it was given.
 */
using Payload = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace Valdrenn.Kingdom;

/// <summary>
/// Shows a reward list as cells: either as a preview, or rolled, with every random id turned into what was won.
/// </summary>
public sealed partial record RewardController
{
    /// <summary>The payload's list of the gear sets that must not be given.</summary>
    public const string IgnoreSetKey = "ignore_set";

    /// <summary>A reward completes a merge when the player already has this many like it.</summary>
    const int OwnedToCompleteMerge = 2;

    /// <summary>
    /// Each template must carry the component that its spawn method asks for: OrderComponent for
    /// items, RarityGearHolder for chances, GearHolder for gear and WorkerHolder for villagers.
    /// </summary>
    public required Template ItemRewardComponentTemplate { get; init; }
    public required Template RarityGearHolderTemplate { get; init; }
    public required Template GearRewardComponentTemplate { get; init; }
    public required Template WorkerRewardComponentTemplate { get; init; }

    /// <inheritdoc cref="BuildRewardList(IReadOnlyDictionary{string, int}, SceneObject, bool, SceneObject?, Payload?)"/>
    public RewardControllerResults BuildRewardList(
        IEnumerable<RewardMap> rewards, SceneObject parent, bool rollRewardDrop,
        SceneObject? lastSiblingAnchor = null, Payload? payload = null) =>
        BuildRewardList(Fold(rewards), parent, rollRewardDrop, lastSiblingAnchor, payload);

    /// <param name="lastSiblingAnchor">Stays behind all the cells.</param>
    public RewardControllerResults BuildRewardList(
        IReadOnlyDictionary<string, int> rewards, SceneObject parent, bool rollRewardDrop,
        SceneObject? lastSiblingAnchor = null, Payload? payload = null)
    {
        var results = new RewardControllerResults();
        // No payload, no such key or a value of another type all give null, which Unpack takes as
        // no set being excluded.
        var ignoredSets = payload?.GetValueOrDefault(IgnoreSetKey) as IReadOnlyCollection<string>;
        // SelectMany is lazy, so each reward is drawn as the loop reaches it, and just once.
        foreach (var drop in rewards.SelectMany(reward => Unpack(reward.Key, reward.Value, rollRewardDrop, ignoredSets)))
        {
            var cell = SpawnCell(drop, parent);
            if (drop.Amount <= 0)
                continue;
            // Cells are listed singly but amounts are summed by id: two equal Rare swords make two
            // cells with the same id and one total of 2. Code that walks the cells must not grant
            // the total once for each.
            results.SpawnRewardComponents[cell] = drop.Id;
            results.UnpackedRewards[drop.Id] = results.UnpackedRewards.GetValueOrDefault(drop.Id) + drop.Amount;
        }
        lastSiblingAnchor?.SetAsLastSibling();
        return results;
    }

    /// <summary>Rolls a reward as <see cref="BuildRewardList(IReadOnlyDictionary{string, int}, SceneObject, bool, SceneObject?,
    /// Payload?)"/> would, with no cells: for one that is granted unseen.</summary>
    public static Dictionary<string, int> Roll(IReadOnlyDictionary<string, int> rewards, Payload? payload = null)
    {
        var ignoredSets = payload?.GetValueOrDefault(IgnoreSetKey) as IReadOnlyCollection<string>;
        var rolled = new Dictionary<string, int>();
        // Rolls from the ids anew, so it suits a reward that has not been shown; for one on screen
        // this could give something other than its cells promise.
        foreach (var drop in rewards.SelectMany(reward => Unpack(reward.Key, reward.Value, roll: true, ignoredSets)))
        {
            // Keeps the same rule as BuildRewardList: the totals hold positive amounts only.
            if (drop.Amount > 0)
                rolled[drop.Id] = rolled.GetValueOrDefault(drop.Id) + drop.Amount;
        }
        return rolled;
    }

    /// <summary>
    /// A new kind of Drop needs an arm here, or building its cell throws.
    /// </summary>
    SceneObject SpawnCell(Drop drop, SceneObject parent) => drop switch
    {
        ItemDrop item => SpawnItemRewardComponent(item, parent),
        GearDrop gear => SpawnGearRewardComponent(gear, parent),
        GearChance chance => SpawnRarityComponent(chance, parent),
        WorkerDrop worker => SpawnSpecificWorker(worker, parent),
        _ => throw new ArgumentOutOfRangeException(nameof(drop)),
    };

    SceneObject SpawnItemRewardComponent(ItemDrop item, SceneObject parent)
    {
        var cell = ItemRewardComponentTemplate.Instantiate<OrderComponent>(parent);
        cell.InitIcon(item.Icon);
        cell.SetCompletionTick(false);
        cell.Refresh(0, item.Amount);
        return cell.Owner;
    }

    SceneObject SpawnGearRewardComponent(GearDrop gear, SceneObject parent)
    {
        var cell = GearRewardComponentTemplate.Instantiate<GearHolder>(parent);
        cell.SetGear(gear.GearId, gear.Rarity);
        // Comes after SetGear, because the merge check is given no id and has to go by the gear
        // that the cell holds.
        cell.Notification.SetActive(cell.IsMergeNotifActive(OwnedToCompleteMerge));
        return cell.Owner;
    }

    SceneObject SpawnRarityComponent(GearChance chance, SceneObject parent)
    {
        var cell = RarityGearHolderTemplate.Instantiate<RarityGearHolder>(parent);
        // Shows the percentage from its own field; the Amount of a chance is 1 and would say
        // nothing about the odds.
        cell.SetRarity(chance.Rarity, chance.Percent);
        return cell.Owner;
    }

    SceneObject SpawnSpecificWorker(WorkerDrop worker, SceneObject parent)
    {
        var cell = WorkerRewardComponentTemplate.Instantiate<WorkerHolder>(parent);
        cell.SetWorker(worker.WorkerId, worker.Rarity);
        cell.Notification.SetActive(cell.IsMergeNotifActive(OwnedToCompleteMerge));
        return cell.Owner;
    }
}
