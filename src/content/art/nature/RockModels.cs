/*
 * Builds rocks out of jittered boulders and, for ore, a cluster of crystals. Rock chooses the
 * sizes by harvest stage and gives each of its boulders another seed. Boulder, Crystals and
 * Crystal draw into the builder they are given, so other model classes can use them as well.
 */
namespace Valdrenn.Content;

/// <summary>Boulders about 3 across and 2 tall, which shrink to rubble.</summary>
public static class RockModels
{
    public const int Variants = 3;

    /// <param name="crystal">The colour of the ore that juts from it, if any.</param>
    public static Model Rock(int variant = 0, HarvestStage stage = HarvestStage.Full, Color? stone = null, Color? crystal = null)
    {
        // Taking the remainder before Abs keeps any variant in 0 to 2, negative ones too: -4 gives
        // -1 and then 1.
        var shape = Math.Abs(variant % Variants);
        return Model.Standing("Rock", (shape, stage, stone, crystal), ground =>
        {
            var (m, color) = (ground.Turned(shape * 70 - 50), stone ?? Palette.Stone);
            Boulder(m.At(1.1f, 0, -0.75f), 0.32f, color, shape + 1);
            Boulder(m.At(-0.5f, 0, -1.1f), 0.26f, color.Darker(0.08f), shape + 2);
            Boulder(m.At(-0.95f, 0, 0.05f), stage == HarvestStage.Stump ? 0.35f : 0.7f, color.Darker(0.1f), shape + 3);
            Boulder(m.At(0.2f, 0, 0.15f), stage switch { HarvestStage.Full => 1.25f, HarvestStage.Half => 0.85f, _ => 0.42f },
                color, shape);
            // Crystals are placed from ground and not from m, so the turn of the shape does not
            // move them.
            if (crystal is { } ore && stage != HarvestStage.Stump)
                Crystals(ground.At(0.1f, stage == HarvestStage.Full ? 1.2f : 0.6f, -0.3f), ore);
        });
    }

    /// <summary>
    /// The profile is drawn for a radius of 1 and starts at -0.15, which sinks its foot into the
    /// ground; at 1.25 the top comes to about 1.78.
    /// </summary>
    public static void Boulder(MeshBuilder m, float radius, Color color, int seed = 0) =>
        m.Turned(seed * 37).Scaled(radius).Jittered(0.13f, seed).Mottled(0.05f).Glowing(0.1f)
            .Lathe(color, 6, (0.9f, -0.15f), (1.05f, 0.55f), (0.68f, 1.2f), (0, 1.42f));

    public static void Crystals(MeshBuilder m, Color color)
    {
        Crystal(m.Scaled(1.3f), color);
        foreach (var (i, side) in m.Turned(20).Around(5, 0.25f).Index())
            Crystal(side.Turned(pitch: 28 + i % 3 * 14).Scaled(1.15f - i % 2 * 0.35f), color.Lighter(0.2f));
    }

    public static void Crystal(MeshBuilder m, Color color) =>
        m.Glowing(0.45f).Mottled(0.16f).Lathe(color, 5, (0.15f, 0), (0.28f, 0.85f), (0, 1.25f));
}
