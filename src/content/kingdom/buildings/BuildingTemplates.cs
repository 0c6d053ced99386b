namespace Valdrenn.Content;

/// <summary>Where a building stands and what it looks like. Its order box lies to its south, and its pile to its east.</summary>
/// <param name="UniqueId">Saves depend on it. Its pile takes the next number.</param>
/// <param name="Look">Its model for each of the four looks, from 0.</param>
public sealed record BuildingSite(string Id, uint UniqueId, Vector2 At, Func<int, Model> Look)
{
    public Vector2 Footprint { get; init; } = CampBuildings.Footprint;

    /// <summary>
    /// Where each look stands solid, as rectangles of the ground from its middle (x east, y north): a look that keeps off
    /// its middle needs its own, or the king walks into its walls on one side and stops short of them on the other. By
    /// default the middle of its footprint.
    /// </summary>
    public Func<int, Rect[]>? Walls { get; init; }

    /// <summary>Played when the camera first shows the building.</summary>
    public string? Dialog { get; init; }

    public Vector2 OrderBoxAt => At + new Vector2(0, -Footprint.Y / 2 - OrderBoxTemplates.Side / 2 - 1);
    public Vector2 StackBoxAt => At + new Vector2(Footprint.X / 2 + 2.4f, -1.5f);
}

/// <summary>Puts each kind of building together from its looks, its boxes and its rules.</summary>
public static class BuildingTemplates
{
    /// <summary>The look of each level from 1; the last serves all higher levels.</summary>
    static readonly int[] LookOfLevel = [0, 1, 1, 2, 2, 2, 2, 3];

    public static SceneObject Plain(BuildingSite site) =>
        Assemble(site, Levels(site, out var levels), OrderBox(site, CampWidgets.Building, out var box))
            .With(new BuildingController { Id = site.Id, OrderBox = box, LevelRenders = levels, DialogId = site.Dialog });

    /// <summary>An outpost's building that waits for its town hall's level, read in the sheet's unlock level.</summary>
    public static SceneObject Decoration(BuildingSite site, BuildingController townHall) =>
        Assemble(site, Levels(site, out var levels), OrderBox(site, CampWidgets.Building, out var box))
            .With(new OutpostDecorationBuildingController
            {
                Id = site.Id, OrderBox = box, LevelRenders = levels, DialogId = site.Dialog, OutpostTownhall = townHall,
            });

    /// <param name="startWorkers">How many free workers it brings along as it grows.</param>
    /// <param name="arrivalDialog">With one, new workers come running in from the blight.</param>
    public static SceneObject Harvest(BuildingSite site, int startWorkers, string? arrivalDialog = null,
        string widget = CampWidgets.Harvest) =>
        Assemble(site, Levels(site, out var levels), OrderBox(site, widget, out var box),
                StackBoxTemplates.Pallet(site.UniqueId + 1, out var pile).At((site.StackBoxAt - site.At).OnGround()))
            .With(new BuildingHarvestController
            {
                Id = site.Id,
                OrderBox = box,
                LevelRenders = levels,
                DialogId = site.Dialog,
                StackBox = pile,
                StartUnitCount = startWorkers,
                SpawnStartUnitOutsideCircle = arrivalDialog is not null,
                SpawnStartUnitDialogId = arrivalDialog,
            });

    public static SceneObject Keep(BuildingSite site, int startWorkers, string? arrivalDialog = null) =>
        Harvest(site, startWorkers, arrivalDialog, CampWidgets.Keep);

    public static SceneObject Troop(BuildingSite site, string? builtDialog = null) =>
        Assemble(site, Levels(site, out var levels), OrderBox(site, CampWidgets.Troop, out var box))
            .With(new TroopBuildingController
            {
                Id = site.Id,
                OrderBox = box,
                LevelRenders = levels,
                DialogId = site.Dialog,
                OnBuildCompleteDialog = builtDialog,
                IsArmyPanelAvailable = true,
            });

    /// <param name="widget">The siege's own, which knows its shared order.</param>
    public static SceneObject Siege(BuildingSite site, string widget) =>
        Assemble(site, Levels(site, out var levels), OrderBox(site, widget, out var box))
            .With(new BuildingSiegeController { Id = site.Id, OrderBox = box, LevelRenders = levels, DialogId = site.Dialog });

    public static SceneObject Tavern(BuildingSite site) =>
        Assemble(site, Solid(site, 0).As(out var look), OrderBox(site, CampWidgets.Tavern, out var box, surplusFirst: true))
            .With(new BuildingTavernController { Id = site.Id, OrderBox = box, LevelRenders = [look], DialogId = site.Dialog });

    /// <summary>It heals at once when its order is full, so its box wears the widget of an order that builds nothing.</summary>
    /// <param name="nodes">They have to come before the beacon in the scene.</param>
    public static SceneObject Beacon(BuildingSite site, HarvestableController[] nodes, string healedDialog) =>
        Assemble(site, Solid(site, 0).As(out var look), OrderBox(site, CampWidgets.Order, out var box),
                Effects.Twinkle(Palette.Lamplight, radius: 2).At(0, 3, 0).As(out var waiting),
                new SceneObject("Healing", Effects.GlowColumn(Palette.Lamplight, 2, 14), Effects.Ring(Palette.Lamplight, 10))
                    .As(out var healing))
            .With(new HealingBeaconController
            {
                Id = site.Id,
                OrderBox = box,
                LevelRenders = [look],
                DialogId = site.Dialog,
                HarvestableControllers = nodes,
                RewardItemId = "light_shard",
                ActiveVFXContainer = waiting,
                AreaUnlockVFXContainer = healing,
                ZoomDuration = 3,
                UnlockAreaPrepTime = 1,
                BeaconHealedDialog = healedDialog,
            });

    static SceneObject Assemble(BuildingSite site, params ReadOnlySpan<SceneObject> pieces) =>
        new SceneObject(site.Id, pieces).At(site.At.OnGround()).With(new UniqueID(site.UniqueId));

    static SceneObject OrderBox(BuildingSite site, string widget, out OrderBox box, bool surplusFirst = false) =>
        OrderBoxTemplates.Patch(widget, surplusFirst, out box).At((site.OrderBoxAt - site.At).OnGround());

    static SceneObject Levels(BuildingSite site, out SceneObject[] levels)
    {
        var plot = new SceneObject("Plot", CampBuildings.Plot(site.Footprint.X - 2, site.Footprint.Y - 1.5f).Place());
        var looks = Enumerable.Range(0, CampBuildings.Looks).Select(look => Solid(site, look).Inactive()).ToArray();
        levels = [plot, .. LookOfLevel.Select(look => looks[look])];
        return new SceneObject("Looks", [plot, .. looks]);
    }

    // The collider comes and goes with the look, so that a building that does not show yet is in nobody's way.
    static SceneObject Solid(BuildingSite site, int look)
    {
        var solid = new SceneObject($"Look {look}", site.Look(look).Place()).OnLayer(GameLayers.Terrain);
        foreach (var wall in site.Walls?.Invoke(look) ?? [Rect.Around(Vector2.Zero, site.Footprint * 0.72f)])
            solid.With(new BoxCollider { Size = new(wall.Size.X, WallHeight, wall.Size.Y), Center = new(wall.Center.X, WallHeight / 2, wall.Center.Y) });
        return solid;
    }

    const float WallHeight = 4;
}
