namespace Valdrenn.Engine;

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>
/// Shows a sprite: nine-sliced over the rectangle if it has a border, and otherwise as large as fits without changing
/// its shape. With no sprite it is a plain rectangle of its colour.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>The share that shows: from the left, from the bottom, or clockwise from the top.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Repeats the sprite at its own size over the rectangle, instead of stretching or fitting it.</summary>
    public bool Tiled { get; set; }

    /// <summary>Of a tiled image: how far along its pattern is read, in repeats. The pattern shows moved the other way.</summary>
    public Vector2 TextureOffset { get; set; }
}

/// <summary>Shows what an extra camera sees.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }
}

/// <summary>Cuts everything below its object off at the rectangle's edge, for the eye and for the pointer.</summary>
public sealed class Mask : UiComponent;
