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

/// <summary>
/// Slides a pattern of equal tiles under its parent's mask. It wraps after one tile, so that the slide never ends.
/// </summary>
public sealed class OffsetTileSprite : Component
{
    Vector2 offset;

    /// <summary>In tiles per second.</summary>
    public required Vector2 scrollSpeed { get; init; }

    public required Vector2 TileSize { get; init; }

    protected override void Tick()
    {
        var moved = offset + scrollSpeed * Time.Delta;
        var wrapped = new Vector2(Maths.Repeat(moved.X, 1), Maths.Repeat(moved.Y, 1));
        Owner.LocalPosition += ((wrapped - offset) * TileSize).WithZ();
        offset = wrapped;
    }
}
