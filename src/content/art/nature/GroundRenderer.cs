namespace Valdrenn.Content;

/// <summary>
/// Draws the squares of ground that a camera sees, and builds each when it first comes near. Its object is not turned.
/// </summary>
public sealed class GroundRenderer : Renderer
{
    public const float ChunkSize = 12;

    // A yard belongs to the square that holds its middle, and reaches into those around.
    const float Overhang = 12;

    readonly Dictionary<(int Column, int Row), Mesh> chunks = [];

    public required Func<int, int, Mesh> BuildChunk { get; init; }
    public required float Reach { get; init; }

    public override void Draw(IDrawList list)
    {
        var (camera, limit, overhang) = (list.Camera, new Vector2(Reach), new Vector2(Overhang));
        var from = Vector2.Max((camera.ScreenToGround(Vector2.Zero) - Position).XZ() - overhang, -limit) / ChunkSize;
        var to = Vector2.Min((camera.ScreenToGround(camera.PixelSize) - Position).XZ() + overhang, limit) / ChunkSize;
        for (var row = (int)MathF.Floor(from.Y); row < to.Y; row++)
        {
            for (var column = (int)MathF.Floor(from.X); column < to.X; column++)
            {
                if (!chunks.TryGetValue((column, row), out var mesh))
                    mesh = chunks[(column, row)] = BuildChunk(column, row);
                list.Add(mesh, Material.Lit, new(Owner.ToWorld, Color.White));
            }
        }
    }
}
