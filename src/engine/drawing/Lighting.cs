namespace Valdrenn.Engine;

/// <summary>A scene's sun and sky. A scene without an active one is lit by <see cref="Daylight"/>.</summary>
public sealed class Lighting : Component
{
    public static Lighting Daylight { get; } = new();

    public static Lighting Current => World.Find<Lighting>() ?? Daylight;

    /// <summary>The way to the sun: high on the left, and a little behind the player's back.</summary>
    public Vector3 ToSun { get; set; } = new(-0.48f, 0.75f, -0.46f);

    public Color Sun { get; set; } = new(0.56f, 0.47f, 0.28f);

    /// <summary>The light on what faces up, in sun and shade alike.</summary>
    public Color AmbientAbove { get; set; } = new(0.60f, 0.67f, 0.80f);

    public Color AmbientBelow { get; set; } = new(0.46f, 0.44f, 0.56f);

    /// <summary>What is seen where there is no ground.</summary>
    public Color Sky { get; set; } = Color.Hex(0x4A4363);

    /// <summary>What white turns into outside the healed land.</summary>
    public Color Blight { get; set; } = new(0.62f, 0.56f, 0.76f);

    /// <summary>From 0 to 1: how much the shadows of passing clouds dim the sun.</summary>
    public float Clouds { get; set; } = 0.25f;
}
