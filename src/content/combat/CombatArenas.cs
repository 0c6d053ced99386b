namespace Valdrenn.Content;

/// <summary>
/// The three looks of the arena: the old watch ruins in the meadow, the ashen wood, and the frost crags. The whole turns at
/// random, so that no two fights look alike.
/// </summary>
public static class CombatArenas
{
    const float Inner = 12;
    const float Outer = CombatScene.Diameter / 2 - 3;

    static readonly Color Ash = Color.Hex(0x6E6478);
    static readonly Color Ember = Color.Hex(0xFF7A3A);
    static readonly Color Frost = Color.Hex(0xDDF4FF);
    static readonly Color Ice = Color.Hex(0x8FD8FF);

    static Model Pillar(int variant) => Model.Standing("Broken pillar", variant, m =>
    {
        m.Jittered(0.05f, variant).Cylinder(0.9f, 0.4f, Palette.DarkStone, 7);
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
        foreach (var (spike, i) in m.Around(3 + variant % 2, 0.5f).Select((spike, i) => (spike, i)))
            spike.Turned(pitch: 12 + 9 * i).Glowing(0.5f).Frustum(0.32f, 0, 1.6f + 0.5f * ((i + variant) % 3), Ice, 4);
    });

    static Model Snowstone(int variant) => Model.Standing("Snow stone", variant, m =>
    {
        RockModels.Boulder(m, 1.1f + 0.3f * (variant % 3), Palette.DarkStone, variant);
        m.Up(0.9f).Scaled(1, 0.35f, 1).Jittered(0.05f, variant).Sphere(0.9f, Frost);
    });

    public static SceneObject All(out SceneObject turning, out CombatEnviroment[] looks)
    {
        var ruins = Look("Watch ruins", 1, (scenery, dice, at, i) =>
        {
            if (i % 4 == 0)
                scenery.Add(Pillar(i % 3), at, dice.Range(0f, 360f));
            else if (i % 4 == 1)
                scenery.Add(TreeModels.Pine(i % TreeModels.Variants), at, dice.Range(0f, 360f), dice.Range(0.9f, 1.2f));
            else if (i % 4 == 2)
                scenery.Add(Banner, at, dice.Range(0f, 360f));
            else
                scenery.Add(RockModels.Rock(i), at, dice.Range(0f, 360f), 0.8f);
        });
        var ashen = Look("Ashen wood", 2, (scenery, dice, at, i) =>
        {
            if (i % 3 == 0)
                scenery.Add(TreeModels.Dead(i), at, dice.Range(0f, 360f), dice.Range(1, 1.4f));
            else if (i % 3 == 1)
                scenery.Add(Brazier, at, 0);
            else
                scenery.Add(RockModels.Rock(i, stone: Ash), at, dice.Range(0f, 360f), 0.9f);
        });
        var crags = Look("Frost crags", 3, (scenery, dice, at, i) =>
        {
            if (i % 3 == 0)
                scenery.Add(Crystal(i % 4), at, dice.Range(0f, 360f));
            else
                scenery.Add(Snowstone(i % 5), at, dice.Range(0f, 360f));
        });
        looks = [new([ruins]), new([ashen]), new([crags])];
        return new SceneObject("Arena", ruins, ashen, crags).As(out turning);
    }

    /// <summary>Props strewn over the round, in clumps, clear of the middle where the king starts.</summary>
    static SceneObject Look(string name, int seed, Action<Scenery, Dice, Vector2, int> place)
    {
        var (scenery, dice) = (new Scenery(), new Dice(seed));
        for (var i = 0; i < 70; i++)
        {
            var at = dice.OnUnitCircle * MathF.Sqrt(dice.Range(Inner * Inner, Outer * Outer));
            place(scenery, dice, at, i);
        }
        return new SceneObject(name).With(scenery);
    }
}
