using System.Diagnostics.CodeAnalysis;

namespace Valdrenn.Kingdom;

// The language of reward ids. Besides an item, an id can name:
//   sword, sword?Rare        that gear piece          worker_3, worker      that villager, any villagers
//   Rare, set, set?Rare      a chance of gear         worker?Rare           a chance of a villager
//   blueprint, xp, no_ads    what they say            ...resources...       a share of what grows around the camp
// For the chances, the amount is a percentage.
public sealed partial record RewardController
{
    public const string XpId = "xp";

    const string BlueprintId = "blueprint";
    const string WorkerId = "worker";
    const string ResourcesId = "resources";

    static DataLoader Data => DataLoader.Instance;

    /// <summary>Sums the entries of one id, but numbers the rarity chances, so that each gets a roll of its own.</summary>
    public static Dictionary<string, int> Fold(IEnumerable<RewardMap> rewards)
    {
        Dictionary<string, int> folded = [];
        var (gearChances, workerChances) = (0, 0);
        foreach (var (id, amount) in rewards)
        {
            var key = IsGearRarity(id) ? $"{id}?{++gearChances}" : IsWorkerRarity(id) ? $"{id}:{++workerChances}" : id;
            folded[key] = folded.GetValueOrDefault(key) + amount;
        }
        return folded;
    }

    public static bool IsRewardItem(string id) => Data.GetItemData(id) is not null;

    public static bool IsGear(string id) => Data.GetGearData(Head(id)) is not null;

    public static bool IsGearFetchInfo(string id, [NotNullWhen(true)] out GearData? gearData, out Rarity rarity) =>
        (gearData = TryReadRarity(id, out rarity) ? Data.GetGearData(Head(id)) : null) is not null;

    public static bool IsGearRarity(string id) => Enum.TryParse<Rarity>(Head(id), out _);

    public static bool IsGearSet(string id) => Data.GetGearSetData(Head(id)) is not null;

    public static bool IsSpecificWorker(string id) => Data.GetWorkerData(Head(id)) is not null;

    public static bool IsSpecificWorkerFetchInfo(string id, [NotNullWhen(true)] out WorkerData? workerData, out Rarity rarity) =>
        (workerData = TryReadRarity(id, out rarity) ? Data.GetWorkerData(Head(id)) : null) is not null;

    public static bool IsWorkerRarity(string id) =>
        id.Contains('?') && TryReadRarity(id, out _) && (IsGenericWorker(Head(id)) || IsSpecificWorker(id));

    public static bool IsWorkerRarityCounter(string id) => id.Split(':') is [var chance, _, ..] && IsWorkerRarity(chance);

    public static bool IsGenericWorker(string id) => id == WorkerId;

    public static bool IsBlueprint(string id) => id == BlueprintId;

    public static bool IsXp(string id) => id == XpId;

    public static bool IsResourceBundle(string id) => id.Contains(ResourcesId, StringComparison.Ordinal);

    public static bool IsNoAds(string id) => id == GameConfig.NoAdsId;

    static string Head(string id) => id.Split('?')[0];

    /// <summary>An id without a rarity is Common. False when what follows its "?" is no rarity.</summary>
    static bool TryReadRarity(string id, out Rarity rarity)
    {
        rarity = Rarity.Common;
        return id.Split('?') is not [_, var text, ..] || Enum.TryParse(text, out rarity);
    }
}
