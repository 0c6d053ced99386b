using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>
/// The hordes' camps on the map: each a WORLD_TILES row whose duration is the combat level fought there. A won camp gives
/// way to the king's banner.
/// </summary>
public static class CombatTiles
{
    public const string WidgetId = "tile_combat_context_ui";

    /// <summary>
    /// By region, the row fought there: one camp inland in each region up to the second outpost's. The war camps hold hard
    /// levels of the saga, in the first two outposts' regions, which the army reaches at about the level that each asks for;
    /// they stand on the side nearest home, where the camera has room above them for their taller card.
    /// </summary>
    static readonly (int Region, string Row, bool Hard)[] Camps =
    [
        (1, "horde_orchard", false), (2, "horde_heath", false), (3, "warcamp_frost", true), (4, "horde_fen", false),
        (5, "horde_ridge", false), (6, "warcamp_desert", true),
    ];

    /// <summary>The rows whose level is a hard one, which stand on the map as a war camp.</summary>
    public static IReadOnlySet<string> HardRows { get; } = Camps.Where(camp => camp.Hard).Select(camp => camp.Row).ToHashSet();

    public static IReadOnlyDictionary<HexCell, string> Sites => field ??= Camps.ToDictionary(
        camp => MapPlan.RegionOf.Where(pair => pair.Value == camp.Region && MapPlan.IsLand(pair.Key) && IsFree(pair.Key))
            .Select(pair => pair.Key).OrderBy(cell => MapPlan.Ground[cell] == HexGround.Coast ? 1 : 0)
            .ThenBy(cell => camp.Hard ? cell.DistanceTo(MapPlan.Camp) : -cell.DistanceTo(MapPlan.Regions[camp.Region].Seed))
            .ThenBy(cell => cell.Q).ThenBy(cell => cell.R)
            .First(),
        camp => camp.Row);

    public static IEnumerable<ContextUIMap> Widgets() => [new(WidgetId, Widget)];

    static bool IsFree(HexCell cell) => !MapTiles.Expeditions.ContainsKey(cell) && !MapTiles.StallSites.Contains(cell)
        && !MapTiles.TradePoints.ContainsKey(cell) && cell != MapPlan.TowerSite && !MapPlan.WarlordSites.Contains(cell)
        && MapPlan.Regions.All(region => region.Seed != cell);

    /// <summary>The horde's camp: two hide tents round a totem of horns, and a red war banner.</summary>
    public static readonly Model Camp = Model.Standing("Horde camp", null, m =>
    {
        var ground = m.Up(0.3f);
        foreach (var tent in ground.Turned(20).Around(2, 0.34f))
            tent.Cone(0.24f, 0.36f, Palette.DarkWood, 5);
        var totem = ground.At(0.05f, 0, 0.1f).Cylinder(0.05f, 0.5f, Palette.DarkStone, 5);
        totem.Sphere(0.09f, Palette.PaleStone);
        foreach (var horn in totem.Around(2, 0.08f))
            horn.Turned(pitch: -40).Cone(0.03f, 0.14f, Palette.PaleStone, 4);
        var pole = ground.At(-0.3f, 0, -0.25f).Cylinder(0.02f, 0.7f, Palette.DarkWood, 4);
        pole.At(0.12f, -0.14f, 0).Glowing(0.3f).Panel(0.22f, 0.2f, Palette.Red);
    });

    /// <summary>A warlord's war camp: a palisade of stakes round a great black tent, a skull on a pole, war banners at the gate
    /// and a fire.</summary>
    public static readonly Model WarCamp = Model.Standing("War camp", null, m =>
    {
        var ground = m.Up(0.3f);
        // The ring is open towards the viewer, where the gate stands between the banners, with the skull in it.
        foreach (var (i, stake) in ground.Around(14, 0.7f).Index())
            if (i is not (6 or 7 or 8))
                stake.Turned(pitch: -8).Cylinder(0.045f, 0.26f + i % 3 * 0.04f, Palette.DarkWood, 4).Cone(0.045f, 0.1f, Palette.Wood, 4);
        foreach (var side in ground.At(0, 0, -0.55f).Mirrored())
        {
            var pole = side.At(0.3f, 0, 0).Cylinder(0.03f, 0.66f, Palette.DarkWood, 4);
            pole.Cone(0.05f, 0.08f, Palette.Iron, 4);
            pole.At(0.13f, -0.17f, 0).Glowing(0.35f).Panel(0.24f, 0.28f, Palette.Red);
            pole.At(0.13f, -0.2f, -0.005f).Glowing(0.35f).Panel(0.09f, 0.09f, Palette.PaleStone);
        }
        var tent = ground.At(0, 0, 0.2f);
        tent.Frustum(0.4f, 0.32f, 0.16f, Palette.Red.Darker(0.3f), 6).Cone(0.32f, 0.42f, Palette.Leather.Darker(0.35f), 6)
            .Cylinder(0.02f, 0.18f, Palette.DarkWood, 4);
        var totem = ground.At(0, 0, -0.3f).Cylinder(0.04f, 0.42f, Palette.DarkStone, 5);
        var skull = totem.Sphere(0.1f, Palette.PaleStone);
        foreach (var horn in skull.At(0, 0.02f, 0).Around(2, 0.08f).Select(place => place.Turned(90)))
            horn.Turned(roll: 50).Cone(0.03f, 0.18f, Palette.PaleStone, 4);
        var fire = ground.At(0.42f, 0, 0.05f);
        fire.Frustum(0.1f, 0.12f, 0.08f, Palette.Iron, 6).Glowing().Cone(0.08f, 0.2f, Palette.Flame, 5);
    });

    static SceneObject Widget()
    {
        var skulls = new Image[3];
        var danger = Row([Note("UI.Map.Difficulty"), .. skulls.Select((_, i) => Icon(out skulls[i], Theme.SmallIcon, "skull"))])
            .Spaced(8).Tight();
        var hard = Chip(Tone.Danger, Icon("skull", Theme.SmallIcon), Tag("UI.CombatTile.Hard")).As(out var banner);
        var set = Column(
                Row(Icon("check", Theme.SmallIcon).As(out var bonusOn), Icon("lock", Theme.SmallIcon).As(out var bonusOff),
                    Text(TextRole.SmallFigure, out var equipped)).Spaced(8).Tight(),
                GearCells.SetRow(cellSize: 92).As(out var setRow))
            .Tight().As(out var gearSet);
        var active = Column(Note("UI.CombatTile.Held").AtMost(width: 480), Row(hard, danger).Spaced(Theme.SmallGap),
            Note("UI.CombatTile.Rewards"), Row().Spaced(Theme.SmallGap).Tight().As(out var preview), set,
            Tally("clock", out var timer).Inactive()).Tight();
        // One above the other: side by side, they are wider than the card.
        var buttons = Column(
                Button(out var battle, Tone.Go, Icon("swords", Theme.SmallIcon), Caption("UI.CombatTile.Battle"))
                    .Holding(TutorialHands.Pointing("map_battle", battle).Straddling(Anchors.BottomRight, -10, -30).As(out var finger)),
                SmallButton(out var store, Tone.Gold, Icon("hc_currency", Theme.SmallIcon), Tag("UI.CombatTile.Stronger")))
            .Spaced(Theme.SmallGap).Tight();
        var expanded = Card(Ribbon(Tone.Danger, Tag(out var title)), CloseButton(out var close), active, buttons)
            .AtLeast(width: 620).Tight().PoppingIn();
        expanded.Require<Image>().BlocksPointer = true;
        expanded.With(new LiesOnParent { IsOverAll = true });
        var idle = Bubble(Icon("swords", 64).Pulsing().As(out var idleActive));
        return MapWidgets.TileWidget(out var container, idle, expanded)
            .With(new WidgetSpot { Card = expanded }, new TileCombatContextUI1
            {
                Container = container, DontOverlap = true, OverlapRectCheck = idle.Rect,
                BattleButton = battle, CloseButton = close, StoreButton = store, ButtonsContainer = buttons,
                Finger = finger, HardBanner = banner, TitleLabel = title, TimerText = timer, Skulls = skulls,
                ExpandedContainer = expanded, ActiveContainer = active, IdleContainer = idle, IdleActiveContainer = idleActive,
                RewardPreviewContainer = preview, GearSetContainer = gearSet, SetHolder = setRow.Require<SetHolder>(),
                SetEquippedLabel = equipped, SetBonusActive = bonusOn, SetBonusInactive = bonusOff,
                RewardController = RewardCells.Controller,
            });
    }
}
