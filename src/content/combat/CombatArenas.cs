/*
 * Lays out the four arena looks and returns them under one object that the caller can turn. All
 * has Look strew each of them from a seed: low props in a ring inside the round, tall ones in a
 * ring beyond its edge, with callbacks that choose the prop by its running number. These props go
 * into a Scenery as plain placements, while the barricades are objects of their own because they
 * need a collider and hit points. The properties and methods at the top make the models.
 */
namespace Valdrenn.Content;

/// <summary>
/// The four looks of the arena: the old watch ruins in the meadow, the ashen wood, the frost crags, and the ruins held
/// by palisades. The whole turns at random, so that no two fights look alike.
/// </summary>
public static class CombatArenas
{
    /// <summary>
    /// The low props lie between Inner and Outer, the tall ones between RimInner and RimOuter. The
    /// gap of 5 around the edge of the round stays free of both.
    /// </summary>
    const float Inner = 12;
    const float Outer = CombatScene.Diameter / 2 - 3;
    const float RimInner = CombatScene.Diameter / 2 + 2;
    const float RimOuter = CombatScene.Diameter / 2 + 18;
    const int BarricadeHP = 6;

    static readonly Color Ash = Color.Hex(0x6E6478);
    static readonly Color Ember = Color.Hex(0xFF7A3A);
    static readonly Color Frost = Color.Hex(0xDDF4FF);
    static readonly Color Ice = Color.Hex(0x8FD8FF);

    static Model Pillar(int variant) => Model.Standing("Broken pillar", variant, m =>
    {
        m.Jittered(0.05f, variant).Cylinder(0.9f, 0.4f, Palette.DarkStone, 7);
        // The shaft starts at 0.4, on top of the base, and is 1.6, 2.5 or 3.4 tall for variants 0,
        // 1 and 2.
        m.Jittered(0.04f, variant).Up(0.4f).Cylinder(0.65f, 1.6f + variant * 0.9f, Palette.PaleStone, 7);
        m.At(0.9f, 0.15f, 0.4f).Jittered(0.1f, variant).Box(0.8f, 0.5f, 0.7f, Palette.Stone);
    });

    static Model Banner { get; } = Model.Standing("Watch banner", null, m =>
    {
        m.Cylinder(0.09f, 3.6f, Palette.DarkWood, 4);
        m.At(0.55f, 2.6f, 0).Box(1, 1.3f, 0.06f, Palette.Red);
        m.At(0.55f, 2.6f, 0.05f).Box(0.4f, 0.4f, 0.04f, Palette.Gold);
    });

    static Model Brazier { get; } = Model.Standing("Ash brazier", null, m =>
    {
        m.Frustum(0.35f, 0.6f, 1, Palette.Iron, 6);
        m.Up(1).Glowing().Cone(0.45f, 0.7f, Ember, 5);
    });

    static Model Crystal(int variant) => Model.Standing("Frost crystal", variant, m =>
    {
        // Even variants have three spikes and odd ones four, each leaning 9 degrees further than
        // the last. An upper radius of 0 makes the frustum a point.
        foreach (var (spike, i) in m.Around(3 + variant % 2, 0.5f).Select((spike, i) => (spike, i)))
            spike.Turned(pitch: 12 + 9 * i).Glowing(0.5f).Frustum(0.32f, 0, 1.6f + 0.5f * ((i + variant) % 3), Ice, 4);
    });

    static Model Snowstone(int variant) => Model.Standing("Snow stone", variant, m =>
    {
        RockModels.Boulder(m, 1.1f + 0.3f * (variant % 3), Palette.DarkStone, variant);
        m.Up(0.9f).Scaled(1, 0.35f, 1).Jittered(0.05f, variant).Sphere(0.9f, Frost);
    });

    static Model Stub(int variant) => Model.Standing("Pillar stub", variant, m =>
    {
        m.Jittered(0.05f, variant).Cylinder(0.9f, 0.35f, Palette.DarkStone, 7);
        // The variants 0, 1 and 2 lean by -4, 0 and 4 degrees and are 0.45, 0.65 and 0.85 tall,
        // low enough for the inside of the round.
        m.Jittered(0.06f, variant).Up(0.35f).Turned(pitch: 4 * (variant - 1)).Cylinder(0.65f, 0.45f + 0.2f * variant, Palette.PaleStone, 7);
    });

    static Model Shrub(int variant) => Model.Standing("Arena shrub", variant, m =>
    {
        // Even variants bloom in gold; for the others null makes Bush leave the blossoms out.
        Plants.Bush(m.Scaled(0.7f), Palette.Leaf, variant % 2 == 0 ? Palette.Gold : null);
        foreach (var tuft in m.Around(3, 1.1f))
            Plants.Tuft(tuft, Palette.Leaf);
    });

    /// <summary>
    /// The stone colour is passed on with the variant because the looks share this name with
    /// different colours.
    /// </summary>
    static Model Pebbles(int variant, Color stone) => Model.Standing("Pebbles", (variant, stone), m =>
    {
        foreach (var (i, spot) in m.Turned(variant * 40).Around(3, 0.6f).Index())
            RockModels.Boulder(spot, 0.22f + 0.08f * ((i + variant) % 3), stone, variant + i);
    });

    static Model Embers(int variant) => Model.Standing("Ember pit", variant, m =>
    {
        m.Scaled(1, 0.2f, 1).Cylinder(0.8f, 1, Ash, 7);
        foreach (var spot in m.Turned(variant * 30).Up(0.15f).Around(4, 0.4f))
            spot.Glowing().Sphere(0.16f, Ember);
    });

    static Model Shards(int variant) => Model.Standing("Frost shards", variant, m =>
    {
        foreach (var (i, spike) in m.Around(3, 0.35f).Index())
            spike.Turned(pitch: 18 + 8 * i).Glowing(0.5f).Frustum(0.2f, 0, 0.6f + 0.2f * ((i + variant) % 3), Ice, 4);
    });

    /// <summary>Stakes lashed to two rails, leaning outward. The horde pushes it down in a few seconds.</summary>
    static Model Palisade { get; } = Model.Standing("Palisade", null, m =>
    {
        // Seven stakes stand 0.8 apart from -2.4 to 2.4, by turns 1.35 and 1.5 tall below their
        // points. The rails are 5.4 long and so reach 0.3 past the outer stakes.
        for (var i = 0; i < 7; i++)
        {
            var stake = m.At(-2.4f + 0.8f * i, 0, 0).Turned(pitch: -8).Jittered(0.04f, i);
            stake.Cylinder(0.2f, 1.35f + 0.15f * (i % 2), Palette.Wood, 5);
            stake.Up(1.35f + 0.15f * (i % 2)).Cone(0.2f, 0.4f, Palette.Plank, 5);
        }
        m.At(0, 0.45f, 0.12f).Box(5.4f, 0.16f, 0.12f, Palette.DarkWood);
        // The upper rail is 0.08 further out over a rise of 0.6, which follows the lean of 8
        // degrees.
        m.At(0, 1.05f, 0.2f).Box(5.4f, 0.16f, 0.12f, Palette.DarkWood);
    });

    public static SceneObject All(out SceneObject turning, out CombatEnviroment[] looks)
    {
        // Both ruins follow the same rules, but with seeds 1 and 4 their props lie in different
        // places.
        var ruins = Ruins("Watch ruins", 1);
        // The same ruins, held by palisades that the horde must push down to reach the king.
        var palisades = Ruins("Palisade ruins", 4).Holding(Barricades(seed: 4, count: 6));
        var ashen = Look("Ashen wood", 2, (scenery, dice, at, i) =>
        {
            if (i % 3 == 0)
                scenery.Add(Embers(i % 3), at, dice.Range(0f, 360f));
            else
                scenery.Add(Pebbles(i % 4, Ash), at, dice.Range(0f, 360f));
        }, (scenery, dice, at, i) =>
        {
            if (i % 3 == 2)
                scenery.Add(Brazier, at, 0);
            else
                scenery.Add(TreeModels.Dead(i), at, dice.Range(0f, 360f), dice.Range(1, 1.4f));
        });
        var crags = Look("Frost crags", 3, (scenery, dice, at, i) =>
        {
            if (i % 2 == 0)
                scenery.Add(Shards(i % 4), at, dice.Range(0f, 360f));
            else
                scenery.Add(Pebbles(i % 4, Frost), at, dice.Range(0f, 360f));
        }, (scenery, dice, at, i) =>
        {
            if (i % 2 == 0)
                scenery.Add(Crystal(i % 4), at, dice.Range(0f, 360f));
            else
                scenery.Add(Snowstone(i % 5), at, dice.Range(0f, 360f));
        });
        // The caller gets each look as an environment of its own, in this order, while all four
        // hang under the one Arena object that is also handed out as turning.
        looks = [new([ruins]), new([ashen]), new([crags]), new([palisades])];
        return new SceneObject("Arena", ruins, ashen, crags, palisades).As(out turning);
    }

    static SceneObject Ruins(string name, int seed) => Look(name, seed, (scenery, dice, at, i) =>
    {
        // Of the 60 low props, 15 are stubs, 15 shrubs and 30 pebbles.
        if (i % 4 == 0)
            scenery.Add(Stub(i % 3), at, dice.Range(0f, 360f));
        else if (i % 4 == 1)
            scenery.Add(Shrub(i % 3), at, dice.Range(0f, 360f), dice.Range(0.8f, 1.1f));
        else
            scenery.Add(Pebbles(i % 4, Palette.Stone), at, dice.Range(0f, 360f));
    }, (scenery, dice, at, i) =>
    {
        if (i % 3 == 0)
            scenery.Add(Pillar(i % 3), at, dice.Range(0f, 360f));
        else if (i % 3 == 1)
            scenery.Add(TreeModels.Pine(i % TreeModels.Variants), at, dice.Range(0f, 360f), dice.Range(0.9f, 1.3f));
        else
            scenery.Add(Banner, at, dice.Range(0f, 360f));
    });

    /// <summary>
    /// Low props strewn over the round, clear of the middle where the king starts, and tall ones only beyond its edge,
    /// where the king never walks: nothing stands between him and the view.
    /// </summary>
    static SceneObject Look(string name, int seed, Action<Scenery, Dice, Vector2, int> low, Action<Scenery, Dice, Vector2, int> tall)
    {
        // Place and prop draw from the same dice, so one more or one fewer draw in a callback
        // shifts all the props after it.
        var (scenery, dice) = (new Scenery(), new Dice(seed));
        // Drawing the squared distance and taking its root spreads the props evenly by area;
        // drawing the distance itself would crowd them near the middle.
        for (var i = 0; i < 60; i++)
            low(scenery, dice, dice.OnUnitCircle * MathF.Sqrt(dice.Range(Inner * Inner, Outer * Outer)), i);
        // Here the distance is drawn directly, so the tall props stand denser towards the edge of
        // the round.
        for (var i = 0; i < 90; i++)
            tall(scenery, dice, dice.OnUnitCircle * dice.Range(RimInner, RimOuter), i);
        return new SceneObject(name).With(scenery);
    }

    /// <summary>Palisades across the ways into the middle, each facing it.</summary>
    static SceneObject[] Barricades(int seed, int count)
    {
        var dice = new Dice(seed);
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            // Six barricades are 60 degrees apart, and each may stray by 15, so neighbours keep at
            // least 30 degrees between them.
            var angle = 360f * i / count + dice.Range(-15f, 15f);
            var at = Vector3.Transform(Vector3.UnitZ * dice.Range(22f, 34f), Rotations.Yaw(angle));
            // The same angle places and turns the palisade, so its local z points away from the
            // middle and the stakes lean outward. The collider's centre at 1 puts its height of 2
            // on the ground.
            return Palisade.Place().Named("Barricade").At(at.X, 0, at.Z).Turned(angle)
                .With(new BoxCollider { Size = new(5.6f, 2, 0.8f), Center = new(0, 1, 0) },
                    new WallController { HP = BarricadeHP });
        })];
    }
}
