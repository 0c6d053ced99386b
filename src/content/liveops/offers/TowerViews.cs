/*
 * Builds the four tower panels from the Floors table. Tower turns a tower's currencies into rows
 * through Floor, stacks them with the first at the bottom, and hands the controls back in a tuple
 * from which Build fills the panel's component. PaidFloors walks the same table to give
 * ProductCatalog its floor products, so both sides take their ids from FloorId. A tower may carry
 * a prize above its floors; the harvest tower passes null for it.
 */
using static Valdrenn.Content.UiKit;
using Currency = Valdrenn.LiveOps.TreasureTowerFloor.PurchaseCurrency;

namespace Valdrenn.Content;

/// <summary>The offer towers: floors bought from the bottom up, and the prize at the top of three of them.</summary>
public static class TowerViews
{
    /// <summary>
    /// Each id is a key of Floors and a part of the text keys and floor ids. Tower looks it up by
    /// index, so an id without an entry in Floors throws while the scene is built.
    /// </summary>
    public const string HarvestTower = "harvest_tower";
    public const string GearSetTower = "gear_set_tower";
    public const string MountTower = "mount_tower";
    public const string WorkerTower = "worker_tower";

    /// <summary>The mount at the top of the mount tower.</summary>
    public const string PrizeMount = "thistle";

    /// <summary>One holder per piece of a gear set.</summary>
    const int GearSlots = 5;
    const int PrizeWorkers = 3;

    /// <summary>How each tower's floors are paid, from the bottom. A floor's row is the tower's id and its number.</summary>
    public static readonly IReadOnlyDictionary<string, Currency[]> Floors = new Dictionary<string, Currency[]>
    {
        [HarvestTower] = [Currency.Free, Currency.RV, Currency.IAP, Currency.RV, Currency.IAP],
        [GearSetTower] = [Currency.Free, Currency.RV, Currency.IAP, Currency.IAP],
        [MountTower] = [Currency.Free, Currency.RV, Currency.RV, Currency.IAP],
        [WorkerTower] = [Currency.Free, Currency.IAP, Currency.RV, Currency.IAP],
    };

    /// <summary>The product of every floor that is paid in money.</summary>
    public static IEnumerable<string> PaidFloors =>
        Floors.SelectMany(tower => tower.Value.Select((currency, floor) => (currency, Id: FloorId(tower.Key, floor))))
            .Where(floor => floor.currency == Currency.IAP).Select(floor => floor.Id);

    /// <summary>
    /// Floors count from 0, so the paid floors of the harvest tower are "harvest_tower_2" and
    /// "harvest_tower_4". ProductCatalog sets the price by the last character of this id, so the
    /// number has to stay at the end.
    /// </summary>
    public static string FloorId(string tower, int floor) => $"{tower}_{floor}";

    /// <summary>
    /// In each entry Tower runs before the panel's initializer, so the tuple and the prize's out
    /// values are filled by the time the initializer reads them.
    /// </summary>
    public static Scene Build() =>
    [
        Tower(HarvestTower, out var plain, null).With(new TreasureTowerPanel
        {
            Container = plain.Container, CloseButton = plain.Close, SpecialOfferMap = plain.Map, Floors = plain.Floors,
            RewardController = RewardCells.Controller, AnimationTime = 0.2f,
        }),
        Tower(GearSetTower, out var gear, GearPrize(out var title, out var holders)).With(new GearSetTowerPanel
        {
            Container = gear.Container, CloseButton = gear.Close, SpecialOfferMap = gear.Map, Floors = gear.Floors,
            RewardController = RewardCells.Controller, AnimationTime = 0.2f, Title = title, GearHolderMaps = holders,
        }),
        Tower(MountTower, out var mount, MountPrize()).With(new MountTowerPanel
        {
            Container = mount.Container, CloseButton = mount.Close, SpecialOfferMap = mount.Map, Floors = mount.Floors,
            RewardController = RewardCells.Controller, AnimationTime = 0.2f, MountId = PrizeMount,
        }),
        Tower(WorkerTower, out var workers, WorkerPrize(out var backs)).With(new WorkerTowerPanel
        {
            Container = workers.Container, CloseButton = workers.Close, SpecialOfferMap = workers.Map,
            Floors = workers.Floors, RewardController = RewardCells.Controller, AnimationTime = 0.2f, WorkerBacks = backs,
        }),
    ];

    static SceneObject Tower(string id, out (SceneObject Container, Button Close, SpecialOfferMap Map,
        TreasureTowerFloor[] Floors) parts, SceneObject? prize)
    {
        // ToArray makes each floor once. The rows are used twice below, for the column and for the
        // components; a lazy query would build them again, and the panel would then steer floors
        // that are not in the column.
        var floors = Floors[id].Select((currency, floor) => Floor(id, floor, currency)).ToArray();
        // Only the display is reversed: five floors stand as 4, 3, 2, 1, 0 from the top. The array
        // keeps its order, so in the parts below index 0 is still the bottom floor, as in the
        // table.
        var column = Column([.. floors.Reverse()]).Spaced(Theme.SmallGap).Wide();
        var view = Panel(out var container,
            [
                Title($"Offer.{id}", Tone.Gold),
                CloseButton(out var close),
                OfferViews.Countdown(out var timer),
                Note($"Offer.About.{id}"),
                .. prize is null ? Array.Empty<SceneObject>() : [prize],
                column,
                Spacer(),
            ]);
        // The tower's map has no purchase button or price, since each floor brings a map with its
        // own. Require fetches the component that Floor has put on each row.
        parts = (container.Owner, close, new()
        {
            SpecialOfferId = id, RewardContainer = column, TimerText = timer,
        }, [.. floors.Select(floor => floor.Require<TreasureTowerFloor>())]);
        return view.Named($"Offer {id}");
    }

    static SceneObject Floor(string tower, int floor, Currency currency)
    {
        var id = FloorId(tower, floor);
        // All three ways to pay are built for every floor, whatever its currency, and their boxes
        // go to the component separately so that it can tell them apart.
        var actions = Box(
            Button(out var free, "UI.Shop.Free", Tone.Go).As(out var freeBox),
            Button(out var ad, Tone.Gold, AdIcon(64), Caption("UI.Shop.Free")).As(out var adBox),
            Button(out var buy, Tone.Gold, Caption(out var price)).As(out var paidBox)).Sized(340, 144);
        // This has the same size as the actions it shares a box with, so the row keeps its width
        // whichever of the two shows.
        var done = Row(Icon("check", 72), Heading("UI.Shop.Owned")).Tight().Sized(340, 144);
        var padlock = Icon("lock", 64).Straddling(Anchors.TopLeft, 18, -34).Untouchable();
        // The chip counts from 1 for the player: floor 0 reads "1", though its id ends in 0.
        var card = ListRow(
                Chip(Tone.Neutral, Literal(TextRole.Number, $"{floor + 1}")),
                OfferViews.Rewards(out var rewards).Growing(),
                Box(actions, done))
            .Padded(20, 6, 14)
            .Holding(padlock);
        // Only a floor paid in money carries its id as IapId, which matches what PaidFloors lists:
        // "harvest_tower_2" has one, while "harvest_tower_1", paid by an ad, has not.
        return card.Named($"Floor {id}").With(new TreasureTowerFloor
        {
            Currency = currency,
            IapId = currency == Currency.IAP ? id : "",
            SpecialOfferMap = OfferViews.Map(id, rewards, buy, price),
            FreeContainer = freeBox, RVContainer = adBox, IAPContainer = paidBox,
            NotPurchasedContainer = actions, PurchasedContainer = done, LockContainer = padlock,
            FreeButton = free, RVButton = ad,
        });
    }

    static SceneObject GearPrize(out Label title, out GearHolderMap[] holders)
    {
        // Both arrays run in step: holder i has the frame and the icon of slot i, from the row's
        // start. Five squares of 116 are at least 580 wide, hence the stacked layout.
        var slots = new SceneObject[GearSlots];
        holders = new GearHolderMap[GearSlots];
        for (var i = 0; i < GearSlots; i++)
        {
            slots[i] = Box(Icon(out var icon, 84)).Square(116).On(Shapes.SmallPlate(Tone.Muted), out var frame);
            holders[i] = new(frame, icon);
        }
        return Prize(Heading(out title), Row(slots).Tight(), stacked: true);
    }

    /// <summary>
    /// The text key needs a capital: "thistle" gives "Mount.Name.Thistle". The invariant form keeps
    /// the key the same in every culture. The picture does not follow PrizeMount, so another mount
    /// needs its icon changed here too.
    /// </summary>
    static SceneObject MountPrize() =>
        Prize(Heading($"Mount.Name.{char.ToUpperInvariant(PrizeMount[0])}{PrizeMount[1..]}"), Icon("royal_horse", 130));

    static SceneObject WorkerPrize(out Image[] backs)
    {
        var cards = new SceneObject[PrizeWorkers];
        backs = new Image[PrizeWorkers];
        // The icons start at 3: i of 0, 1 and 2 takes "worker_3", "worker_4" and "worker_5". More
        // workers need icons with the next numbers.
        for (var i = 0; i < PrizeWorkers; i++)
            cards[i] = Box(Icon($"worker_{i + 3}", 100)).Square(130).On(Shapes.SmallPlate(Tone.Muted), out backs[i]);
        return Prize(Heading("Offer.Prize.Workers"), Row(cards).Tight());
    }

    /// <param name="stacked">The picture goes below the words, being too wide to stand beside them.</param>
    static SceneObject Prize(SceneObject heading, SceneObject picture, bool stacked = false)
    {
        var caption = Column(Row(Icon("star", Theme.SmallIcon), SmallFigure("Offer.Prize")).Tight(), heading).Tight();
        return stacked ? Well(caption, picture) : Well(Row(caption.Growing(), picture).Wide());
    }
}
