/*
 * Assembles the map scene from the plan in MapPlan. Build makes a tile for each cell, links the
 * controllers of neighbouring tiles, then makes the regions, which need those tiles, and lists it
 * all beside the services, panels, camera and HUD. Tile chooses props and a controller by what the
 * cell holds, while ModelOf chooses the ground beneath. Controllers refer to one another directly,
 * so the objects listed must be the same instances that were linked. Preparation reads the plan's
 * cached values and the tile shapes ahead of Build.
 */
namespace Valdrenn.Content;

/// <summary>
/// The world map: the archipelago round the home camp, shared out among the regions that the army explores, with the sea
/// between them and the blight over all that is still unknown.
/// </summary>
public static class MapScene
{
    /// <summary>
    /// BorderHeight is the height of the regions' dashed lines; Outline adds 0.02 to it so that its
    /// own lines lie just above them.
    /// </summary>
    const float TileZoom = 11, RegionZoom = 12, SelectionOffset = 2.5f, BorderHeight = 0.4f;

    static readonly Color RegionLine = Color.Hex(0xFFF3C4), FarRegionLine = Color.Hex(0xE2372E);

    /// <summary>
    /// Most of a first build, in steps that the frames covered by the loading screen take one each: the map's plan, which
    /// every build reads (the regions and the grounds, then the places of the tiles), and the shapes of the tiles.
    /// </summary>
    public static Action[] Preparation =>
    [
        () => _ = (MapPlan.RegionOf, MapPlan.Ground),
        () => _ = MarkerSpot.Marked,
        () =>
        {
            // ModelOf reads the grounds and regions, so this step comes after the one that works
            // them out; run earlier, it would have to do that work itself within the same frame.
            // Only the reading of Mesh matters here, and the result is dropped.
            foreach (var cell in MapPlan.Cells)
                _ = ModelOf(cell).Mesh;
        },
    ];

    /// <summary>
    /// Tiles come first, then their links, then the regions, since each stage looks up controllers
    /// made by the one before. Among the trade vessels' anchorages, a cell that is not shallows, or
    /// that is the king's mooring, is dropped without an error, so a change to the islands can
    /// leave fewer anchorages than VesselTemplates lists.
    /// </summary>
    public static Scene Build()
    {
        var tiles = MapPlan.Cells.ToDictionary(cell => cell, Tile);
        // A second pass, because a tile's neighbours may not exist yet while the tiles are being
        // made. Cells beyond the disc are left out, so a rim tile has fewer than six: the corner
        // cell (9, 0) has three.
        foreach (var (cell, tile) in tiles)
            tile.Controller.Neighbors.AddRange(MapPlan.Neighbours(cell).Select(next => tiles[next].Controller));
        // Keeps the order of MapPlan.Regions. The index must match the values in RegionOf, and the
        // lesson takes regions[0] as the region to focus on first.
        var regions = MapPlan.Regions.Select((plan, index) => Region(plan, index, tiles)).ToArray();
        var camp = tiles[MapPlan.Camp].Controller;
        return
        [
            .. SceneGroups.Services(SceneNames.Map, "music_map", withKing: false),
            Rig(),
            .. StoreView.Build(),
            .. AdPacingViews.Build(),
            .. OfferViews.Build(),
            new SceneObject("Troops").With(new TroopController()),
            new SceneObject("Map").With(new MapController()),
            new SceneObject("Input").With(new InputSelection()),
            new SceneObject("Tower").With(new TowerController()),
            TowerPanels.Entry(),
            new SceneObject("Fight results").With(new RoguelikeCombatCampRewardHandlerController()),
            .. Hud(),
            .. WarlordViews.Panels(),
            new SceneObject("Lesson").With(new MapTutorialController
            {
                OnDeadLandSequenceStartDialog = "map_dead_land", OnAfterDeadLandSequenceDialog = "map_after_dead_land",
                OnRegionFocusDialog = "map_first_region", OnTileFocusExplorationStartDialog = "map_first_tile",
                OnStartRegionFocusTo = regions[0].Controller, OnTileFocusTo = tiles[MapPlan.FirstTile].Controller,
            }),
            new SceneObject("Mount stalls").With(new WorldMountPurchaseController
            {
                Locations = [.. MapTiles.StallSites.Select(cell => tiles[cell].Controller)], StallTemplate = StallTemplates.Template,
            }),
            new SceneObject("Trade vessels").With(new WorldTradeVesselController
            {
                ExplorableLocationControllers =
                [
                    .. VesselTemplates.Anchorages.Where(cell => MapPlan.IsShallows(cell) && cell != MapPlan.Mooring).Select(cell => tiles[cell].Controller),
                ],
                VesselTemplate = VesselTemplates.Template,
            }),
            KingsShip(),
            HexModels.Ocean.Place().Named("Ocean"),
            MapEffects.DeadLand(),
            .. tiles.Values.Select(tile => tile.Root),
            .. regions.Select(region => region.Root),
            Outline("Healed land", Palette.Lamplight, 0.16f,
                border => new HealedRegionController { BorderRenderer = border, StartingTile = camp }),
            Outline("Known waters", Palette.White.WithAlpha(0.45f), 0.1f,
                border => new VisibleRegionController { BorderRenderer = border, StartingTile = camp }),
        ];
    }

    static Scene Hud() =>
    [
        HudViews.ResourceBar(),
        LevelHudView.Create(),
        MainTaskCardView.Create(),
        .. DailyTaskViews.Build(),
        .. MapHud.Army(),
        MapHud.CampButton(),
        .. WorkerViews.SlotPanels(),
        StoryDialogView.Create(CampDialogs.Map()),
    ];

    /// <summary>The king's ship at her mooring, bow away from the camp.</summary>
    static SceneObject KingsShip()
    {
        // The ship lies seven tenths of the way from the camp to the middle of the mooring hex.
        // Atan2 takes X before Y, so an angle of 0 points up the rows and 90 along a row: an
        // outward of (4, 0) gives 90 degrees.
        var (camp, water) = (MapPlan.Camp.At, MapPlan.Mooring.At);
        var outward = water - camp;
        var mooring = new SceneObject("Mooring").At(Vector2.Lerp(camp, water, 0.7f).OnGround())
            .Turned(MathF.Atan2(outward.X, outward.Y) * 180 / MathF.PI);
        return new SceneObject("King's ship", mooring).With(new PlayerSailSpawnerController { SpawnPosition = mooring });
    }

    static SceneObject Rig()
    {
        // Room enough round the map for the view to reach its rim at any zoom, and for the camera to pan far enough beyond
        // it that a chosen tile near the top rim sits below its card, as tall as a hard fight's; as much below. Across, no
        // less than half the widest view (three wide to four high) at the largest size: a view wider than the room would
        // stand at its eastern edge.
        const float CardRoom = 12, Largest = 34, WidestView = Largest * 3 / 4f + 1;
        // With a radius of 9, across is the larger of 24 and 26.5, so the widest view decides it,
        // and up is about 15.6 + 14 + 12 = 41.6. Raising Largest widens the boundary by itself,
        // but a larger map radius only counts across once 2 * Radius + 6 passes 26.5.
        var (across, up) = (MathF.Max(MapPlan.Radius * 2 + 6, WidestView), MapPlan.Radius * HexCell.RowStep + 14 + CardRoom);
        return CameraRigs.Lens(12, out var camera).With(new CameraController
        {
            Camera = camera,
            disableZoom = false,
            zoomBoundary = new(8, Largest),
            worldBoundary = new(new(-across, -up), new(across, up)),
        });
    }

    /// <summary>
    /// Pairs the object that goes into the scene with the controller that other tiles, regions and
    /// services refer to.
    /// </summary>
    sealed record PlacedTile(SceneObject Root, TileController Controller);

    sealed record PlacedRegion(SceneObject Root, RegionController Controller);

    static PlacedTile Tile(HexCell cell)
    {
        var model = ModelOf(cell);
        // Turns by whole sixths, so the hexagon still fits its neighbours. Hash can reach exactly
        // 1, which gives 360 degrees, the same as no turn.
        var look = model.Place().Turned(60 * (int)(MapPlan.Hash(cell, 3) * 6));
        // Every hex is in view at once when zoomed out; the flat land needs no mapped shadow.
        look.Require<MeshRenderer>().CastsShadow = false;
        // One list for the whole tile: the ground goes in first, and branches below that place a
        // ruin, tower, tent or horde add its renderer before handing the list to the controller.
        var maps = new List<RenderMaterialMap> { new(look.Require<MeshRenderer>(), model.Material) };
        // The id comes from the cell's place alone, so moving a goal to another cell does not
        // carry its saved id along. The camp at (0, 0) gets 0x4D008080.
        var root = new SceneObject($"Tile {cell.Q} {cell.R}", look).At(cell.At.OnGround())
            .With(new UniqueID(cell.UniqueId), new MarkerSpot { Shift = MarkerSpot.ShiftOf(cell) });
        // Left without a value so that the compiler demands one from each branch. A new branch
        // must also attach the controller to the root. The first match wins, so a cell listed for
        // two uses gets only the earlier one.
        TileController controller;
        if (cell == MapPlan.Camp)
        {
            root.Holding(MapProps.Camp.Place());
            controller = new WorldCampController { RenderMaps = maps, CameraZoom = TileZoom, SelectionVerticalOffset = SelectionOffset };
            root.With(controller, new ContextUIAttacher { ContextUIId = MapWidgets.Camp, Offset = new(0, 1.2f, 0) })
                .With(TutorialHands.Selecting(MapWidgets.SelectCampStep));
        }
        else if (MapPlan.RegionOf.TryGetValue(cell, out var region) && OutpostPlans.OfRegion(region) is { } outpost
            && MapPlan.Regions[region].Seed == cell)
        {
            // Only the region's seed cell gets here, and only where OutpostPlans has an outpost
            // for the region; the region's other cells go on to the checks below.
            root.Holding(MapProps.Outpost(outpost).Place());
            controller = new WorldOutpostController
            {
                OutpostId = outpost.Id, RenderMaps = maps, CameraZoom = TileZoom, SelectionVerticalOffset = SelectionOffset,
                DialogId = $"map_outpost_{outpost.Index}",
            };
            root.With(controller, new ContextUIAttacher { ContextUIId = MapWidgets.OutpostOf(outpost.Id), Offset = new(0, 1.2f, 0) })
                .With(TutorialHands.Selecting(MapWidgets.SelectOutpostStep(outpost.Id)));
        }
        else if (MapTiles.Expeditions.TryGetValue(cell, out var id))
        {
            // Indexing RegionOf directly relies on the camp having been handled above, as it is
            // the one cell without a region.
            var biome = MapPlan.Regions[MapPlan.RegionOf[cell]].Biome;
            // Both are placed at once and given to the controller as the looks for before and
            // after the visit. Only the ruin's renderer joins the list of maps.
            var (ruin, banner) = (MapProps.Ruin(biome).Place(), MapProps.Banner.Place());
            root.Holding(ruin, banner);
            maps.Add(new(ruin.Require<MeshRenderer>(), Material.Lit));
            controller = new TileController
            {
                TileId = id, RenderMaps = maps, PostExploreNotVisited = ruin, PostExploreVisited = banner,
                CameraZoom = TileZoom, SelectionVerticalOffset = SelectionOffset,
            };
            root.With(controller);
        }
        else if (cell == MapPlan.TowerSite)
        {
            var tower = TowerModels.MapTower.Place();
            root.Holding(tower);
            maps.Add(new(tower.Require<MeshRenderer>(), Material.Lit));
            root.With(controller = new TowerWorldTileController
            {
                RenderMaps = maps, CameraZoom = TileZoom, SelectionVerticalOffset = SelectionOffset, DialogId = "map_tower",
            });
        }
        else if (Array.IndexOf(MapPlan.WarlordSites, cell) is >= 0 and var warlord)
            controller = WarlordTiles.Place(root, maps, warlord);
        else if (MapTiles.TradePoints.TryGetValue(cell, out var tradePoint))
        {
            var tent = TradePointTemplates.Tent.Place();
            root.Holding(tent);
            maps.Add(new(tent.Require<MeshRenderer>(), Material.Lit));
            root.With(controller = new TileTradePointController
            {
                TileId = tradePoint, RenderMaps = maps, CameraZoom = TileZoom,
                SelectionVerticalOffset = TradePointTemplates.SelectionOffset,
            });
        }
        else if (CombatTiles.Sites.TryGetValue(cell, out var fight))
        {
            // Fights listed in HardRows get the war camp, the others the plain camp.
            var camp = CombatTiles.HardRows.Contains(fight) ? CombatTiles.WarCamp : CombatTiles.Camp;
            var (horde, banner) = (camp.Place(), MapProps.Banner.Place());
            root.Holding(horde, banner);
            maps.Add(new(horde.Require<MeshRenderer>(), Material.Lit));
            root.With(controller = new TileCombatController
            {
                TileId = fight, RenderMaps = maps, PostExploreNotVisited = horde, PostExploreVisited = banner,
                CameraZoom = TileZoom, SelectionVerticalOffset = SelectionOffset,
            });
        }
        else if (FarmlandTemplates.Sites.TryGetValue(cell, out var farmland))
            controller = FarmlandTemplates.Place(root, farmland, maps, TileZoom, SelectionOffset).Tile;
        else if (MapTiles.StallSites.Contains(cell))
        {
            // An empty holder that the controller gets as its container for after exploring. Build
            // passes the controllers of these same sites to the mount stalls, so a site that an
            // earlier branch claims would reach them without this holder.
            root.Holding(new SceneObject("Revealed").As(out var revealed));
            root.With(controller = new TileController
            {
                RenderMaps = maps, PostExploreContainer = revealed, CameraZoom = TileZoom, SelectionVerticalOffset = SelectionOffset,
            });
        }
        else
            root.With(controller = new TileController { RenderMaps = maps, CameraZoom = TileZoom });
        // Cells that matched nothing, open water among them, still carry a plain TileController,
        // so lookups by cell in Build and Region find one throughout the disc.
        return new(root, controller);
    }

    static Model ModelOf(HexCell cell)
    {
        var ground = MapPlan.Ground[cell];
        // The remainder covers a hash of exactly 1, which would otherwise give an index equal to
        // Variants, one past the last; it wraps to 0.
        var variant = (int)(MapPlan.Hash(cell, 4) * HexModels.Variants) % HexModels.Variants;
        if (ground == HexGround.Water)
            return HexModels.Water(shallow: MapPlan.IsShallows(cell));
        // The camp is missing from RegionOf, so it is given its biome here rather than looked up,
        // which would throw.
        var biome = cell == MapPlan.Camp ? MapBiome.Meadow : MapPlan.Regions[MapPlan.RegionOf[cell]].Biome;
        if (cell == MapPlan.Camp)
            return HexModels.Land(biome, HexGround.Plain, variant);
        // The count covers only neighbours inside the disc. A rim cell is coast whatever surrounds
        // it, so its count can be 0.
        return ground == HexGround.Coast
            ? HexModels.Coast(biome, MapPlan.Neighbours(cell).Count(next => !MapPlan.IsLand(next)), variant)
            : HexModels.Land(biome, ground, variant);
    }

    static PlacedRegion Region(RegionPlan plan, int index, IReadOnlyDictionary<HexCell, PlacedTile> tiles)
    {
        // The default of -1 keeps the camp out of all regions; without it the camp would read as 0
        // and join the first.
        var cells = MapPlan.Cells.Where(cell => MapPlan.RegionOf.GetValueOrDefault(cell, -1) == index).ToArray();
        // For each side of a cell the callback returns the neighbour if it belongs to the region
        // and null if not, and null marks a side on the border. Contains works on the freshly made
        // cells because HexCell is a record and compares by value.
        var line = new LineRenderer
        {
            Width = 0.14f, Style = new(Stroke.Dashed, LiesFlat: true),
            Points = BorderRenderer.Outline(cells, (cell, side) => cells.Contains(cell.Step(side)) ? cell.Step(side) : null,
                cell => cell.At.OnGround(BorderHeight), BorderRenderer.DefaultCorners),
        };
        var border = new BorderRenderer { LineRenderer = line, ActiveColor = RegionLine, PassiveColor = FarRegionLine };
        // The mean of the cells' places, where the region's root stands. It needs at least one
        // cell, or the division would yield no usable place.
        var centre = cells.Aggregate(Vector2.Zero, (sum, cell) => sum + cell.At) / cells.Length;
        var controller = new RegionController
        {
            RegionId = plan.Id, BorderRenderer = border, HighlightOnExplorationEnd = true,
            Tiles = [.. cells.Select(cell => tiles[cell].Controller)],
            CameraZoom = RegionZoom, SelectionVerticalOffset = SelectionOffset,
        };
        // Completes the link both ways: the region lists its tiles, and each tile knows its
        // region. The camp's controller is never given one here.
        foreach (var cell in cells)
            tiles[cell].Controller.Region = controller;
        var root = new SceneObject($"Region {plan.Id}", new SceneObject("Border").With(line, border))
            .At(centre.OnGround())
            .With(new UniqueID(plan.UniqueId), controller,
                new ContextUIAttacher { ContextUIId = MapWidgets.Region, AutoAttach = false, Offset = RegionNameSpot(plan, index, centre) });
        return new(root, controller);
    }

    /// <summary>
    /// Over the middle of the region; below the outpost's hex where the region has one, whose name stands over that hex and
    /// would be covered.
    /// </summary>
    static Vector3 RegionNameSpot(RegionPlan plan, int index, Vector2 centre)
    {
        // The offset is counted from the region's root, so subtracting the centre cancels it out
        // and leaves a spot 2.8 below the seed. A seed at (2, -1) stands at (3, -1.73), which puts
        // the name at (3, -4.53) before any NameShift.
        const float BelowOutpost = 2.8f;
        var lift = new Vector3(0, 1, 0) + plan.NameShift.OnGround();
        return OutpostPlans.OfRegion(index) is null ? lift : lift + (plan.Seed.At - new Vector2(0, BelowOutpost) - centre).OnGround();
    }

    /// <summary>An outline that the rules draw round an area of tiles, above their tops.</summary>
    static SceneObject Outline(string name, Color color, float width, Func<BorderRenderer, Component> area)
    {
        // Unlike a region's line, this one gets no points here, only corners raised to 0.42. The
        // border is made before the area's component, which receives it through the callback, and
        // both colours are the same, so the line looks alike whether active or passive.
        var line = new LineRenderer { Width = width, Color = color, Style = new(Stroke.Soft, LiesFlat: true) };
        var border = new BorderRenderer
        {
            LineRenderer = line, ActiveColor = color, PassiveColor = color,
            TileVerticeOffsets = [.. BorderRenderer.DefaultCorners.Select(corner => corner with { Y = BorderHeight + 0.02f })],
        };
        return new SceneObject(name, new SceneObject("Line").With(line, border)).With(area(border));
    }
}
