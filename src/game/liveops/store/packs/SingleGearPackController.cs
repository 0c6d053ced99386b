/*
 * Offers one piece of gear at a fixed rarity and remembers it as a position in Data.GearData,
 * saved under a key that holds IapId, so each pack id keeps its own offer. ChooseRandomGearIndex
 * changes only the saved index; LoadGearData must follow it to bring gearData, which display and
 * grant read, into line.
 */
namespace Valdrenn.LiveOps;

/// <summary>One named piece of gear, which changes every day and after every purchase.</summary>
public sealed class SingleGearPackController : PackController
{
    public required Rarity Rarity { get; init; }
    public required GearHolder GearHolder { get; init; }
    public required Label Title { get; init; }

    GearData? gearData;

    public GearData GearData => gearData ?? throw new InvalidOperationException($"{IapId} has no gear before its set-up.");

    int gearIndex
    {
        get => Database.Instance.GetData($"gear_pack_index_{IapId}", -1);
        set => Database.Instance.SetData($"gear_pack_index_{IapId}", value, save: true);
    }

    /// <summary>
    /// False for -1, which means nothing saved yet, and for an index past the end of the table;
    /// LoadGearData then draws a new one.
    /// </summary>
    bool IsIndexValid => gearIndex >= 0 && gearIndex < Data.GearData.Count;

    public override void AwakeInit()
    {
        base.AwakeInit();
        StoreData = Data.GetStoreData($"{Rarity}");
        LoadGearData();
    }

    public override void OnDailyShopUpdate()
    {
        ChooseRandomGearIndex();
        LoadGearData();
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased)
        {
            // Granted before the new draw, because GearData names the next piece from then on.
            Grant(new RewardMap($"{GearData.id}?{Rarity}", quantity));
            ChooseRandomGearIndex();
            LoadGearData();
        }
        base.OnPurchaseResult(purchased, quantity);
    }

    protected override void UpdateUI(bool purchased, int quantity)
    {
        base.UpdateUI(purchased, quantity);
        GearHolder.SetGear(GearData.id, Rarity);
        Title.Text = Data.GetLocalized(GearData.name);
    }

    void LoadGearData()
    {
        if (!IsIndexValid)
            ChooseRandomGearIndex();
        gearData = Data.GearData.Values.ElementAt(gearIndex);
    }

    // With nothing else to offer, the piece stays.
    void ChooseRandomGearIndex()
    {
        // With index 2 saved and five rows, the draw is among 0, 1, 3 and 4, less those of ignored
        // sets. Without a valid index, 0 counts as the current one.
        var current = IsIndexValid ? gearIndex : 0;
        var others = Data.GearData.Values.Index()
            .Where(row => row.Index != current && !Row.ignoreGearSet.Contains(row.Item.set)).ToList();
        gearIndex = others.Count > 0 ? Rng.Pick(others).Index : current;
    }
}
