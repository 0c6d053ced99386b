namespace Valdrenn.Engine;

/// <summary>
/// A disc around its object in which the land looks healed, or blighted, behind a glowing rim. Its diameter is the
/// object's scale along x. While any healing disc is active, all land outside such discs is grey.
/// </summary>
public sealed class LandCircle : Component
{
    static readonly List<LandCircle> ActiveCircles = [];

    public static IReadOnlyList<LandCircle> Active => ActiveCircles;

    /// <summary>False for a disc that greys the land within, healed or not, as a raid does.</summary>
    public bool Heals { get; init; } = true;

    /// <summary>Its alpha is the glow's strength. Healing discs melt into one shape, with the rim of the first.</summary>
    public Color Rim { get; set; } = Color.Hex(0xE6FF70);

    public float Radius => MathF.Abs(Owner.WorldScale.X) / 2;

    private protected override void Register() => ActiveCircles.Add(this);

    private protected override void Unregister() => ActiveCircles.Remove(this);
}
