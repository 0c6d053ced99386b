/*
 * Keeps layer n as bit n of a uint, so sets combine and compare as plain numbers.
 */
namespace Valdrenn.Engine;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);
    public static LayerMask None => default;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        // Layers 0 and 3 give 0b1001; a repeated layer changes nothing.
        var bits = 0u;
        foreach (var layer in layers)
            bits |= 1u << layer;
        return new(bits);
    }

    /// <summary>
    /// The shift count wraps at 32, so layer 32 tests bit 0.
    /// </summary>
    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
