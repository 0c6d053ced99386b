/*
 * Describes the king as one Person per tier, all made once when the class is first used. King
 * fills in the looks the tiers share and passes the tier on to Crown and Regalia, which add more
 * at certain tiers. Of picks the description and Build turns it into a figure.
 */
namespace Valdrenn.Content;

/// <summary>The king, who gains a richer crown, coat and axe with each tier, from 1 to <see cref="Tiers"/>.</summary>
public static class KingModel
{
    public const int Tiers = 5;

    /// <summary>
    /// Of reads entry tier - 1, so there must be as many entries as Tiers says, in rising order.
    /// </summary>
    static readonly Person[] ByTier =
    [
        King(1, coat: Palette.Blue, cape: Palette.Red, axe: Palette.Steel),
        King(2, coat: Color.Hex(0x2F68D0), cape: Palette.Red, axe: Palette.Steel),
        King(3, coat: Color.Hex(0xD23B45), cape: Color.Hex(0x2F58C0), axe: Palette.Gold),
        King(4, coat: Palette.Purple, cape: Color.Hex(0xC92F4B), axe: Palette.Gold),
        King(5, coat: Palette.White, cape: Color.Hex(0x7040C8), axe: Palette.Magic),
    ];

    public static Figure Build(int tier = 1) => Of(tier).Build();

    /// <summary>To change a king who is already on stage, pass its parts to <see cref="Figure.Wear"/>.</summary>
    public static Person Of(int tier) => ByTier[Math.Clamp(tier, 1, Tiers) - 1];

    /// <summary>
    /// The cape's colour is also the hat's, so the crown's velvet matches it. Below tier 4 the
    /// sleeves are null and take the shirt's colour.
    /// </summary>
    static Person King(int tier, Color coat, Color cape, Color axe) => new("King")
    {
        Size = 1.1f,
        Hair = Color.Hex(0xB8612C),
        Whiskers = Whiskers.Beard,
        Shirt = coat,
        Sleeves = tier >= 4 ? Palette.Gold : null,
        Cape = cape,
        Scarf = Palette.White,
        Hat = (top, velvet) => Crown(top, velvet, tier),
        HatColor = cape,
        Trappings = hips => Regalia(hips, tier),
        Tool = ToolModels.AxeOf(axe, 1.05f + 0.07f * tier),
    };

    static void Crown(MeshBuilder top, Color velvet, int tier)
    {
        var (radius, points) = (0.43f + 0.025f * tier, tier < 3 ? 6 : 8);
        var band = top.At(0, -0.07f, -0.02f).Turned(pitch: 6, roll: -5).Glowing(0.45f);
        var rim = band.Frustum(radius, radius + 0.04f, 0.2f, Palette.Gold, points);
        var peak = rim.Glowing(0.1f).Dome(radius - 0.06f, tier < 3 ? 0.08f : 0.1f * tier, velvet, points);
        // Half is half a side of the crown's polygon, so the spikes meet at their bases: at tier
        // 1, 0.455 × tan 30° ≈ 0.26, for spikes 0.53 wide. Set at 0.9 of the radius, they overlap
        // slightly.
        var (half, height) = (radius * MathF.Tan(MathF.PI / points), 0.26f + 0.03f * tier);
        foreach (var side in rim.Around(points, radius * 0.9f))
        {
            var tip = side.Turned(pitch: 14).Taper(half * 2, height, 0.1f, 0, 0, Palette.Gold);
            if (tier >= 2)
                tip.Ball(0.075f, tier == Tiers ? Palette.Magic : Palette.White, sides: 4);
        }
        band.At(0, 0.13f, radius * 0.95f).Glowing(0.7f)
            .Ball(0.12f + 0.008f * tier, tier < 4 ? Palette.Red : Palette.Teal, sides: 4);
        // Peak is where the velvet dome ended, so the star follows the dome as it grows with the
        // tier.
        if (tier >= 4)
            peak.Up(0.16f).Glowing(0.6f).Extrude(Palette.Gold, 0.08f, Outlines.Star(4, 0.22f, 0.09f));
    }

    static void Regalia(MeshBuilder hips, int tier)
    {
        hips.Scaled(1, 1, 0.88f).Up(-0.1f).Frustum(0.56f, 0.53f, 0.12f, tier == 1 ? Palette.White : Palette.Gold);
        // The empty list skips the loop at tier 1, which leaves the shoulders bare.
        foreach (var side in tier >= 2 ? hips.Mirrored() : [])
        {
            var top = side.At(0.5f, 0.56f, 0).Turned(roll: -35).Dome(0.26f, 0.2f, tier == 2 ? Palette.Steel : Palette.Gold, 6);
            if (tier == Tiers)
                top.Up(-0.04f).Glowing(0.7f).Cone(0.1f, 0.3f, Palette.Magic, 4);
        }
    }
}
