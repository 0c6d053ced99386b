namespace Valdrenn.Foundation;

/// <summary>Moves the pattern of a mesh at a speed that can be changed.</summary>
public sealed class TextureOffset : Component
{
    float offsetSpeedMult = 1;

    public required Vector2 OffsetSpeed { get; init; }
    public required MeshRenderer targetRenderer { get; init; }

    public void SetSpeedMult(float multiplier) => offsetSpeedMult = multiplier;

    protected override void Tick()
    {
        var currentOffset = targetRenderer.TextureOffset + OffsetSpeed * Time.Delta * offsetSpeedMult;
        targetRenderer.TextureOffset = new(Maths.Repeat(currentOffset.X, 1), Maths.Repeat(currentOffset.Y, 1));
    }
}

/// <summary>Moves the pattern of its object's mesh sideways, in step with every other that does.</summary>
public sealed class ScrollMaterial : Component
{
    public float scrollSpeed { get; init; } = 0.5f;

    MeshRenderer Renderer => field ??= Owner.Require<MeshRenderer>();

    protected override void Tick() => Renderer.TextureOffset = new(Time.SinceStart * scrollSpeed % 1, 0);
}

/// <summary>Slides the pattern of its tiled image, which keeps an offset of its own.</summary>
public sealed class OffsetTileSprite : Component
{
    Image? image;

    /// <summary>In repeats per second.</summary>
    public required Vector2 scrollSpeed { get; init; }

    protected override void OnBegin() => image = Owner.Require<Image>();

    // Kept within one repeat, where the pattern looks the same, so that it never loses precision.
    protected override void Tick()
    {
        var offset = image!.TextureOffset - scrollSpeed * Time.Delta;
        image.TextureOffset = new(Maths.Repeat(offset.X, 1), Maths.Repeat(offset.Y, 1));
    }
}
