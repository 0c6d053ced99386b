using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>
/// The fields of the map: a hex of wheat that villagers sent from the camp work, and the widget with their slots, the time
/// left and the harvest. Each field is a building of its own in the sheet.
/// </summary>
public static class FarmlandTemplates
{
    public const string WidgetId = "farmland_context_ui";

    /// <summary>By region, the field's building: inland and clear of the camp, in three regions that the army reaches one after another.</summary>
    static readonly (int Region, string Id)[] Fields = [(1, "farmland_orchard"), (2, "farmland_heath"), (5, "farmland_ridge")];

    public static IReadOnlyDictionary<HexCell, string> Sites => field ??= Fields.ToDictionary(
        site => MapPlan.RegionOf.Where(pair => pair.Value == site.Region && MapPlan.IsLand(pair.Key) && IsFree(pair.Key))
            .Select(pair => pair.Key).OrderBy(cell => MapPlan.Ground[cell] == HexGround.Coast ? 1 : 0)
            .ThenBy(cell => cell.DistanceTo(MapPlan.Camp) < 2 ? 1 : 0).ThenBy(cell => cell.DistanceTo(MapPlan.Camp)).ThenBy(cell => cell.Q).ThenBy(cell => cell.R)
            .First(),
        site => site.Id);

    public static IEnumerable<ContextUIMap> Widgets() => [new(WidgetId, Widget)];

    /// <summary>The camera shows a field when its land is first healed, with a word from the captain.</summary>
    public static string DialogOf(string id) => $"map_{id}";

    static bool IsFree(HexCell cell) => !MapTiles.Expeditions.ContainsKey(cell) && !MapTiles.StallSites.Contains(cell)
        && !MapTiles.TradePoints.ContainsKey(cell) && !CombatTiles.Sites.ContainsKey(cell) && cell != MapPlan.TowerSite
        && !MapPlan.WarlordSites.Contains(cell) && MapPlan.Regions.All(region => region.Seed != cell);

    /// <summary>Furrows of soil round a hayrick, a scarecrow and a shed with a red roof.</summary>
    public static readonly Model Field = Model.Standing("Field", null, m =>
    {
        var ground = m.Up(0.3f);
        foreach (var (i, furrow) in ground.Turned(30).Row(4, 0.36f).Index())
            furrow.At(0.12f, 0, 0).Box(1.3f - Math.Abs(i - 1.5f) * 0.25f, 0.04f, 0.26f, Palette.Soil);
        ground.At(-0.55f, 0, 0.45f).Turned(20).Bevelled(0.38f, 0.3f, 0.32f, 0.03f, Palette.Wood)
            .Roof(0.46f, 0.2f, 0.4f, Palette.Red);
        ground.At(-0.45f, 0, 0.3f).Box(0.1f, 0.16f, 0.02f, Palette.DarkWood);
        var post = ground.At(0.62f, 0, 0.42f).Cylinder(0.02f, 0.42f, Palette.DarkWood, 4);
        post.Up(-0.12f).Box(0.32f, 0.03f, 0.03f, Palette.DarkWood);
        post.Sphere(0.06f, Palette.Straw).Up(-0.02f).Cone(0.09f, 0.08f, Palette.Wood, 6);
        ground.At(-0.62f, 0, -0.38f).Frustum(0.16f, 0.06f, 0.18f, Palette.Straw, 6);
    });

    /// <summary>The ripening wheat, which sways in the wind.</summary>
    static readonly Model Wheat = Model.Standing("Wheat", null, m =>
    {
        var ground = m.Up(0.3f).Turned(30);
        for (var row = 0; row < 4; row++)
            for (var i = 0; i < 4 - Math.Abs(row - 1) / 2; i++)
                ground.At(-0.42f + i * 0.3f + row % 2 * 0.12f, 0.02f, -0.54f + row * 0.36f)
                    .Cone(0.07f, 0.26f + MapPlan.Hash(new(row, i), 5) * 0.08f, Palette.Gold, 4);
    });

    /// <summary>A field's tile: the hex of the map with the field, its crop and its building on it.</summary>
    public static (TileFarmlandController Tile, BuildingFarmlandController Building) Place(SceneObject root, string id,
        List<RenderMaterialMap> maps, float zoom, float offset)
    {
        var field = Field.Place();
        var crop = Wheat.Place().With(new Spin { Axis = Vector3.UnitX, Swing = 3, Period = 3.4f });
        var crops = new SceneObject("Crop", crop);
        root.Holding(field, crops);
        maps.Add(new(field.Require<MeshRenderer>(), Material.Lit));
        maps.Add(new(crop.Require<MeshRenderer>(), Material.Lit));
        var tile = new TileFarmlandController
        {
            RenderMaps = maps, CameraZoom = zoom, SelectionVerticalOffset = offset, DialogId = DialogOf(id),
        };
        var building = new BuildingFarmlandController { Id = id, LevelRenders = [crops] };
        root.With(tile, building);
        return (tile, building);
    }

    static SceneObject Widget()
    {
        var harvest = Row(Icon("resource_reward", Theme.SmallIcon), Figure(out var inExpanded)).Spaced(6).Tight();
        var timer = Column(Row(Note("UI.Farmland.Next"), Tally("clock", out var time)).Spaced(10).Tight(), harvest)
            .Tight().As(out var ripening);
        var expanded = Card(
                Ribbon(Tone.Go, Tag("UI.Farmland.Title")),
                CloseButton(out var close),
                // Narrow enough to keep clear of the cross in the corner.
                Note("UI.Farmland.Hint").AtMost(width: 400),
                Row().Spaced(Theme.SmallGap).Tight().As(out var slots),
                timer)
            .Sized(width: 620).Tight().PoppingIn();
        expanded.Require<Image>().BlocksPointer = true;
        expanded.With(new LiesOnParent { IsOverAll = true });
        var ready = Bubble(Row(Icon("wheat", 72), Figure(out var inReady)).Spaced(4).Tight()).Bobbing()
            .Holding(Badge());
        var idle = Bubble(Row(Icon("wheat", 60), Icon("clock", 48).Pulsing().As(out var idleTimer)).Spaced(4).Tight());
        // The pointer at the screen's edge, shown while the harvest is ripe, brings the field into view.
        return MapWidgets.TileWidget(out var container, Column(idle, ready).Tight().Named("Face").As(out var face), expanded)
            .HoldingPointer(MarkerWidgets.WayPointer("wheat", out var turning).Tappable(out var focus).As(out var pointer))
            .With(new WidgetSpot { Card = expanded }, new FarmlandContextUI
            {
                Container = container, DontOverlap = true, OverlapRectCheck = face.Rect,
                OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning, ShowOnlyInsideHealedLand = false,
                WorkerSlotContainer = slots, WorkerSlotControllerTemplate = OrderViews.WorkerSlot, ExpandedContainer = expanded,
                ReadyToCollectContainer = ready, IdleContainer = idle, TimerResourceContainer = ripening,
                IdleTimerContainer = idleTimer, CloseButton = close, AutoFocusButton = focus,
                ResourceTexts = [inExpanded, inReady], TimerText = time,
            });
    }
}
