/*
 * Holds ready-made sound recipes as shared constants: indexing one with a pitch and a length gives
 * a tone, and Play turns a written melody into tones. The upper group, down to Air, shapes effects
 * by Fade, while the instruments from Bell on set Release instead. The tunes draw on both groups,
 * since Thump, Wood, Crack and Rumble serve as their drums, so a change to one recipe is heard in
 * each piece that uses it.
 */
namespace Valdrenn.Content;

/// <summary>The raw stuff of effects, and the band that plays the tunes.</summary>
public static class Timbres
{
    public static readonly Timbre Blip = Timbre.Harmonic(1, 0.12f) with { Fade = 2 };
    public static readonly Timbre Thump = Timbre.Harmonic(1, 0.45f, 0.2f) with { Fade = 3, Attack = 0.002f };
    public static readonly Timbre Buzz = Timbre.Harmonic(1, 0.5f, 0.33f, 0.25f, 0.2f, 0.16f, 0.14f, 0.12f) with { Fade = 1.5f };
    public static readonly Timbre Wood = new() { Overtones = [(1, 1), (1.58f, 0.5f), (2.76f, 0.35f)], Fade = 4, Attack = 0.001f };
    /// <summary>
    /// Copies Wood and replaces only its overtones and damping, so Fade 4 and Attack 0.001 still
    /// come from there. It must stay below Wood, because static fields are filled from top to
    /// bottom.
    /// </summary>
    public static readonly Timbre Metal =
        Wood with { Overtones = [(1, 1), (1.47f, 0.6f), (2.09f, 0.5f), (3.17f, 0.3f)], Damping = 4 };
    public static readonly Timbre Crack = new() { Noise = 1, Fade = 4, Attack = 0.001f };
    public static readonly Timbre Rumble = new() { Noise = 1, Fade = 2, Attack = 0.01f };
    public static readonly Timbre Air = new() { Noise = 1, NoiseWidth = 0.4f, Fade = 1.2f, Attack = 0.08f };

    public static readonly Timbre Bell = new()
    {
        Overtones = [(1, 1), (2, 0.35f), (3.01f, 0.14f), (4.2f, 0.08f)],
        Damping = 3.5f,
        Release = 0.5f,
    };

    public static readonly Timbre Marimba =
        new() { Overtones = [(1, 1), (4, 0.2f), (9.2f, 0.03f)], Damping = 5, Release = 0.25f };
    public static readonly Timbre Harp = Timbre.Harmonic(1, 0.42f, 0.2f, 0.09f, 0.04f) with { Damping = 2.6f, Release = 0.6f };
    public static readonly Timbre Lute = Timbre.Harmonic(1, 0.7f, 0.5f, 0.25f, 0.2f, 0.1f) with { Damping = 5, Release = 0.15f };
    public static readonly Timbre Bass =
        Timbre.Harmonic(1, 0.55f, 0.22f, 0.08f) with { Damping = 1.6f, Attack = 0.012f, Release = 0.1f };

    public static readonly Timbre Flute = Timbre.Harmonic(1, 0.2f, 0.09f, 0.02f) with
    {
        Noise = 0.05f,
        NoiseWidth = 0.3f,
        Attack = 0.05f,
        Release = 0.09f,
        Damping = 0.45f,
        Vibrato = 0.005f,
    };

    public static readonly Timbre Horn = Timbre.Harmonic(0.8f, 0.5f, 0.26f, 0.12f, 0.05f) with
    {
        Attack = 0.045f,
        Release = 0.1f,
        Damping = 0.5f,
        Vibrato = 0.003f,
    };

    public static readonly Timbre Trumpet = Timbre.Harmonic(0.6f, 0.6f, 0.48f, 0.36f, 0.22f, 0.13f, 0.07f) with
    {
        Attack = 0.02f,
        Release = 0.05f,
        Damping = 0.8f,
        Vibrato = 0.004f,
    };

    /// <summary>
    /// The slowest Attack of the band. The tunes give these only held chords of four to six steps,
    /// and no melody.
    /// </summary>
    public static readonly Timbre Strings = Timbre.Harmonic(1, 0.4f, 0.22f, 0.12f, 0.06f) with
    {
        Attack = 0.35f,
        Release = 0.45f,
        Vibrato = 0.003f,
    };
}
