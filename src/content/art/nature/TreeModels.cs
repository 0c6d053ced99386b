/*
 * Builds the trees for each variant and harvest stage. Pine and Broadleaf go through Tree, which
 * folds the variant into a shape and swaps a felled tree for the one shared Stump, so their build
 * functions only ever see the stages Full and Half. Fruit and Dead call Model.Standing themselves,
 * because a picked tree keeps its crown at the last stage and a dead one has no stages.
 */
namespace Valdrenn.Content;

/// <summary>
/// Trees, 4 to 5 tall and about 3 across. Any number is a variant; each kind has <see cref="Variants"/> shapes.
/// </summary>
public static class TreeModels
{
    public const int Variants = 3;

    public static Model Pine(
        int variant = 0, HarvestStage stage = HarvestStage.Full, Color? needles = null, bool isSnowy = false) =>
        Tree("Pine", variant, stage, (needles, isSnowy), (m, shape) =>
        {
            var green = needles ?? Color.Lerp(Palette.Pine, Color.Hex(0x1F8A70), shape / 2f);
            var tiers = shape == 1 ? 4 : 3;
            // The tiers share a height of 2.9, and the shape spreads them a little more: the steps
            // are about 0.97, 0.77 and 1.05 for shapes 0, 1 and 2.
            var step = 2.9f / tiers + shape * 0.04f;
            m.Frustum(0.42f, 0.24f, stage == HarvestStage.Full ? 1.2f : 2.6f, Palette.Wood, 5);
            // A half-cut pine lacks its lowest tier. The trunk above is 2.6 instead of 1.2 for
            // that reason: it has to reach the next skirt, which starts at about 1.8 for shape 0.
            for (var i = stage == HarvestStage.Full ? 0 : 1; i < tiers; i++)
            {
                var rise = i / (tiers - 1f);
                var (radius, height) = (float.Lerp(1.62f, 0.88f, rise), float.Lerp(1.9f, 1.65f, rise));
                var skirt = m.Up(0.85f + i * step).Turned(i * 25, roll: i % 2 * 6 - 3).Mottled(0.04f).Glowing(0.18f);
                Boughs(skirt, radius, height, Color.Lerp(green.Darker(0.1f), Sunlit(green), rise));
                // The snow starts a fifth of the way up and ends at 0.2 + 0.85 = 1.05 of the
                // height, so it covers the green tip but leaves the hem bare.
                if (isSnowy)
                    Boughs(skirt.Up(height * 0.2f), radius * 0.88f, height * 0.85f, Palette.Snow);
            }
        });

    public static Model Broadleaf(int variant = 0, HarvestStage stage = HarvestStage.Full, Color? leaves = null) =>
        Tree("Broadleaf", variant, stage, leaves, (m, shape) =>
        {
            var green = leaves ?? Color.Lerp(Palette.Leaf, Color.Hex(0x93BF35), shape / 2f);
            Trunk(m, 2.2f);
            var crown = m.Up(2.9f).Turned(shape * 50).Mottled(0.05f).Jittered(0.11f, shape);
            crown.Up(0.3f).Scaled(stage == HarvestStage.Full ? 1 : 0.8f).Sphere(1.3f, Sunlit(green), fine: true);
            foreach (var bough in stage == HarvestStage.Full ? crown.Up(-0.45f).Around(4, 0.98f) : [])
                bough.Sphere(0.95f, green);
        });

    /// <summary>Picked, not felled: it loses half its fruit and then all, and keeps its leaves.</summary>
    public static Model Fruit(
        int variant = 0, HarvestStage stage = HarvestStage.Full, Color? fruit = null, Color? leaves = null) =>
        Model.Standing("Fruit tree", (ShapeOf(variant), stage, fruit, leaves), m =>
        {
            var shape = ShapeOf(variant);
            Trunk(m, 1.8f);
            var crown = m.Up(2.7f).Turned(shape * 40).Scaled(stage == HarvestStage.Stump ? 0.72f : 1);
            crown.Scaled(1, 0.88f, 1).Mottled(0.05f).Jittered(0.1f, shape)
                .Sphere(1.55f, leaves ?? Color.Hex(0x62BE48), fine: true);
            var count = stage switch { HarvestStage.Full => 12, HarvestStage.Half => 6, _ => 0 };
            for (var i = 0; i < count; i++)
            {
                // Steps of 137.5 degrees, the golden angle, keep the fruit from lining up. The
                // pitch is spread over the count, from -62 to 4 with twelve and from -62 to -2
                // with six, so a half-picked tree still has fruit all over.
                crown.Turned(i * 137.5f, -62 + 72f * i / count).At(0, 0, 1.46f).Glowing(0.4f)
                    .Lathe(fruit ?? Color.Hex(0xF0392F), 5, (0.26f, -0.12f), (0.24f, 0.12f), (0, 0.25f));
            }
        }, Material.Foliage);

    /// <summary>What the blight leaves.</summary>
    public static Model Dead(int variant = 0) => Model.Standing("Dead tree", ShapeOf(variant), m =>
    {
        var fork = m.Turned(ShapeOf(variant) * 70, roll: 5).Lathe(Palette.Wood, 5, (0.6f, 0), (0.34f, 0.5f), (0.27f, 1.9f));
        foreach (var (i, limb) in fork.Up(-0.2f).Around(3).Index())
        {
            // Each limb starts 0.3 lower than the one before and leans further out: 25, 43 and 61
            // degrees. The tip then bends back by 38.
            limb.Up(-0.3f * i).Turned(pitch: 25 + i * 18).Frustum(0.22f, 0.14f, 1.1f, Palette.Wood, 4).Up(-0.06f)
                .Turned(pitch: -38)
                .Cone(0.15f, 1.1f, Palette.Wood, 4);
        }
    });

    public static Model Stump { get; } = Model.Standing("Stump", null, m =>
    {
        var cut = m.Lathe(Palette.Wood, 7, (0.72f, 0), (0.5f, 0.2f), (0.46f, 0.55f));
        cut.Up(0.01f).Disc(0.38f, Palette.Heartwood, 7);
        cut.Up(0.02f).Ring(0.15f, 0.21f, Palette.Plank, 7);
        Plants.Sprout(cut.At(0.36f, -0.1f, 0.1f));
    });

    static int ShapeOf(int variant) => Math.Abs(variant % Variants);

    static Color Sunlit(Color leaves) => Color.Lerp(leaves, Color.Hex(0xC8F060), 0.26f);

    /// <summary>
    /// The stage, shape and colours are handed over with the name, since the mesh depends on all of
    /// them. A new option that changes the mesh belongs in colors too, as isSnowy does for the
    /// pine.
    /// </summary>
    static Model Tree(string name, int variant, HarvestStage stage, object? colors, Action<MeshBuilder, int> build) =>
        stage == HarvestStage.Stump
            ? Stump
            : Model.Standing(name, (ShapeOf(variant), stage, colors), m => build(m, ShapeOf(variant)), Material.Foliage);

    static void Trunk(MeshBuilder m, float height) => m.Lathe(Palette.Wood, 5, (0.58f, 0), (0.33f, 0.45f), (0.27f, height));

    // A cone with a ragged hem.
    static void Boughs(MeshBuilder m, float radius, float height, Color color)
    {
        // Every second point of the star is raised by 0.26, which makes the hem ragged. The
        // remainder in the loop below joins the last point to the first.
        Vector3[] hem = [.. Outlines.Star(7, radius, radius * 0.78f).Select((p, i) => new Vector3(p.X, i % 2 * 0.26f, p.Y))];
        for (var i = 0; i < hem.Length; i++)
            m.Face(color, hem[i], hem[(i + 1) % hem.Length], Vector3.UnitY * height);
    }
}
