/*
 * Builds the five scenes of the intro, each method returning a fresh object tree on every call.
 * The first two add their cast to the same Kingdom, while the others lay their own ground. People
 * and goblins pass through Pose, which places a figure and attaches Acting; trees pass through
 * Grove. Once a scene begins, Acting sets the mood and keeps triggering the gesture.
 */
namespace Valdrenn.Content;

/// <summary>The little living scenes on the intro's slides. Each stands at the origin and fills a view 20 units across.</summary>
public static class StoryDioramas
{
    /// <summary>
    /// The yaw in degrees at which a figure looks at the camera; other yaws are turned away from
    /// it, as 150 is by 30 degrees.
    /// </summary>
    const float FacingViewer = 180;

    /// <summary>
    /// Shared by all five scenes, through Kingdom in the first two, so a spot moved here moves in
    /// each of them. The order counts as well, since Grove picks the variant by index.
    /// </summary>
    static readonly (float X, float Z)[] ForestEdge =
        [(-9.5f, 11), (-7, 14), (-10, 5), (8.5f, 13), (10, 8), (-3, 16), (4, 16), (-10, -11), (10, -12), (10.5f, -7)];

    static readonly Person Warlord = new("Story warlord")
    {
        Skin = Color.Hex(0xB9A6D9),
        Hair = Palette.Ink,
        Whiskers = Whiskers.Beard,
        Hat = Hats.Horned,
        HatColor = Palette.Iron,
        Shirt = Palette.Blight,
        Cape = Palette.Red,
        Tool = ToolModels.Staff,
    };

    static readonly Person Farmer = new("Story farmer") { Hat = Hats.Straw, HatColor = Palette.Red, Tool = ToolModels.Pitchfork };

    static readonly Person Baker = new("Story baker")
    {
        Hairdo = Hairdo.Braids,
        Hair = Palette.Orange,
        Shirt = Palette.Teal,
        Apron = Palette.White,
        Tool = ToolModels.Ladle,
    };

    public static SceneObject GoldenDays() => Kingdom().Holding(
        Actor(KingModel.Of(3), 0, -6, 2, gesture: "Select"),
        Actor(Farmer, -4, -7, 1.5f, gesture: "LevelUp", yaw: 150),
        Actor(Baker, 4, -7.5f, 1.5f, gesture: "LevelUp", yaw: 210),
        Effects.Twinkle(Palette.Gold, radius: 7, rate: 8).At(0, 4, 0));

    /// <summary>
    /// The same kingdom as in the golden days, now with healed land of diameter 0. The next two
    /// scenes widen it to 13 and then 23.
    /// </summary>
    public static SceneObject TheBlight() => Kingdom().Holding(
        HealedLand(diameter: 0),
        Actor(Warlord, 0, -6, 2.8f, gesture: "LevelUp"),
        Effects.Aura(Palette.Gem, 3).At(0, 0, -6),
        Goblins((-4, -7), (-6.5f, -9), (-3, -10.5f), (4, -7.5f), (6.5f, -9), (2.6f, -11)),
        Effects.Smoke(Palette.Blight, size: 2.4f, radius: 1, rate: 3).At(-6.5f, 3, -1),
        Effects.Smoke(Palette.Blight, size: 2.4f, radius: 1, rate: 3).At(6.5f, 3, -1));

    public static SceneObject TheLastClearing() => new SceneObject("The last clearing",
        new GroundBuilder(Biome.Meadow, seed: 3).Yard(2.6f, -1.5f, 1.6f).Build(),
        HealedLand(diameter: 13),
        Actor(KingModel.Of(1), -1, -2, 2, mood: "Scared"),
        Props.Alone("Story campfire", m => m.Campfire()).At(2.6f, 0, -1.5f).Scaled(1.3f),
        TreeModels.Fruit().Place().At(-2.5f, 0, 3.2f),
        RockModels.Rock().Place().At(2.8f, 0, 3.2f).Scaled(0.7f),
        Goblins((-6.5f, -8), (7.5f, -6), (2, 10)),
        Grove(TreeModels.Dead, (-8, 0), (8.3f, 2), (-5, 9), (6, 9), (-2, -12), (4.5f, -12)),
        Pines(ForestEdge));

    /// <summary>
    /// The builder is a copy of the farmer with another name and tool; the straw hat stays, and the
    /// farmer of the first scene is not changed.
    /// </summary>
    public static SceneObject Rebuilding() => new SceneObject("Rebuilding",
        new GroundBuilder(Biome.Meadow, seed: 5).Path(2.6f, (-1, -16), (1, -6), (-1, 3)).Yard(-1, 4, 4.5f).Build(),
        HealedLand(diameter: 23),
        CampBuildings.House(1).Place().At(-2, 0, 5),
        CampBuildings.Scaffolding(3.5f, 3, 3).Place().At(5.5f, 0, 3),
        Props.Alone("Story logs", m => m.LogPile(3)).At(4.5f, 0, -8).Scaled(1.3f),
        Actor(KingModel.Of(1), -2.6f, -5, 2, gesture: "Attack", yaw: 235),
        TreeModels.Pine(1).Place().At(-6, 0, -6),
        Actor(Farmer with { Name = "Story builder", Tool = ToolModels.Hammer }, 3.5f, -2, 1.5f, gesture: "Attack", yaw: 130),
        Effects.Twinkle(Palette.Lamplight, radius: 7, rate: 8).At(0, 1, 0),
        Pines(ForestEdge));

    public static SceneObject ToArms() => new SceneObject("To arms",
        new GroundBuilder(Biome.Meadow, seed: 8).Path(5, (0, -18), (0, -4), (0, 6)).Build(),
        CampBuildings.Keep(1).Place().At(0, 0, 8),
        Actor(KingModel.Of(5), 0, -8, 2.3f, gesture: "LevelUp"),
        Actor(TroopModels.Soldier, -3.6f, -4.5f, 1.6f, mood: "Run"),
        Actor(TroopModels.Soldier, 3.6f, -4.5f, 1.6f, mood: "Run"),
        Actor(TroopModels.Archer, -6.5f, -1.5f, 1.6f, mood: "Run"),
        Actor(TroopModels.Archer, 6.5f, -1.5f, 1.6f, mood: "Run"),
        Effects.Aura(Palette.Gold, 2.4f).At(0, 0, -8),
        Pines(ForestEdge));

    static SceneObject Kingdom() => new("Kingdom",
        new GroundBuilder(Biome.Meadow).Path(3, (0, -18), (0, -5), (0, 4)).Yard(0, -5, 4.5f).Build(),
        CampBuildings.Keep(3).Place().At(0, 0, 5).Scaled(0.85f),
        CampBuildings.House(2).Place().At(-7.5f, 0, -1).Scaled(0.65f),
        CampBuildings.Market(2).Place().At(7.5f, 0, -1).Scaled(0.65f),
        Pines(ForestEdge));

    /// <summary>
    /// A diameter of 0 becomes a scale of 0.01, so the object never has a scale of zero; 13 and 23
    /// pass through as they are.
    /// </summary>
    static SceneObject HealedLand(float diameter) =>
        new SceneObject("Healed land").Scaled(MathF.Max(diameter, 0.01f)).With(new LandCircle());

    /// <summary>
    /// The index of the spot becomes the pine's variant, so the ten spots of the forest's edge ask
    /// for variants 0 to 9.
    /// </summary>
    static SceneObject Pines((float X, float Z)[] spots) => Grove(variant => TreeModels.Pine(variant), spots);

    /// <summary>
    /// Spots are on the ground, with the height fixed at 0. The tree function gets the index within
    /// this grove, starting again from 0 in each one.
    /// </summary>
    static SceneObject Grove(Func<int, Model> tree, params (float X, float Z)[] spots) =>
        new("Grove", [.. spots.Select((spot, i) => tree(i).Place().At(spot.X, 0, spot.Z))]);

    static SceneObject Goblins(params (float X, float Z)[] spots) => new("Goblins", [.. spots.Select(Goblin)]);

    /// <summary>
    /// The yaw shifts by 5 degrees for each unit off the middle, so that a crowd does not stand in
    /// parallel: at x = -4 it is 160, at x = 4 it is 200.
    /// </summary>
    static SceneObject Goblin((float X, float Z) spot) =>
        Pose(TroopModels.Goblin.Build(), spot.X, spot.Z, 1.5f, FacingViewer + spot.X * 5, gesture: "LevelUp", mood: null);

    /// <summary>
    /// Without a yaw the person faces the viewer. Gesture and mood are independent, and both may be
    /// left out.
    /// </summary>
    static SceneObject Actor(
        Person person, float x, float z, float size, string? gesture = null, string? mood = null, float yaw = FacingViewer) =>
        Pose(person.Build(), x, z, size, yaw, gesture, mood);

    /// <summary>
    /// Place, turn and size go on a wrapper around the figure's root, not on the root itself, while
    /// the animator handed to Acting is the figure's own.
    /// </summary>
    static SceneObject Pose(Figure figure, float x, float z, float size, float yaw, string? gesture, string? mood) =>
        new SceneObject("Actor", figure.Root).At(x, 0, z).Turned(yaw).Scaled(size)
            .With(new Acting { Animator = figure.Animator, Gesture = gesture, Mood = mood });

    /// <summary>Holds a mood, and repeats a gesture at uneven intervals.</summary>
    sealed class Acting : Component
    {
        public required Animator Animator { get; init; }
        public string? Gesture { get; init; }
        public string? Mood { get; init; }

        protected override void OnBegin()
        {
            Animator.SetBool(Mood, true);
            StartRoutine(Gesticulate());
        }

        IEnumerator<Wait> Gesticulate()
        {
            // Without a gesture the routine ends at once. Otherwise it has no end of its own, as
            // the gesture cannot change after construction.
            while (Gesture is not null)
            {
                // The wait comes before the first gesture and is drawn anew each time, between 0.8
                // and 1.8 seconds, so figures that begin together soon fall out of step.
                yield return Wait.Seconds(Rng.Range(0.8f, 1.8f));
                Animator.SetTrigger(Gesture);
            }
        }
    }
}
