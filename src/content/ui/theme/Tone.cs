namespace Valdrenn.Content;

/// <summary>What a button, bar or frame means, as the three shades that it is painted in.</summary>
public sealed record Tone(Color Light, Color Main, Color Lip)
{
    /// <summary>Green: goes on.</summary>
    public static Tone Go { get; } = Of(0x94E457, 0x55BB2F, 0x3A8C20);

    /// <summary>An ad or a purchase.</summary>
    public static Tone Gold { get; } = Of(0xFFD95C, 0xF7A928, 0xCB7714);

    /// <summary>Blue.</summary>
    public static Tone Neutral { get; } = Of(0x5CAAFF, 0x3474DB, 0x2453AB);

    /// <summary>Red: closes, declines or warns.</summary>
    public static Tone Danger { get; } = Of(0xFF7A66, 0xE2372E, 0xA82220);

    /// <summary>Grey: disabled or not chosen.</summary>
    public static Tone Muted { get; } = Of(0xC6CAD9, 0x9AA0B8, 0x727995);

    /// <summary>Purple: gems and marvels.</summary>
    public static Tone Magic { get; } = Of(0xD488FF, 0xA348E8, 0x7430B4);

    public static Tone Sky { get; } = Of(0x74CBFF, 0x3592EE, 0x2466BA);

    /// <summary>From common to legendary.</summary>
    public static IReadOnlyList<Tone> Rarities { get; } = [Muted, Go, Sky, Magic, Gold];

    static Tone Of(uint light, uint main, uint lip) => new(Color.Hex(light), Color.Hex(main), Color.Hex(lip));
}
