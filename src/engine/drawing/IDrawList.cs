namespace Valdrenn.Engine;

/// <summary>Takes what one camera is to draw this frame. It leaves out what is out of view and batches the rest.</summary>
public interface IDrawList
{
    Camera Camera { get; }

    /// <summary>All instances of a mesh in one material are drawn in one call, so add as many as needed.</summary>
    void Add(Mesh mesh, Material material, in MeshInstance instance, bool castsShadow = false);

    /// <summary>A soft dark spot on the ground below the point.</summary>
    void AddBlobShadow(Vector3 below, float radius, float opacity = 1);

    void AddRibbon(ReadOnlySpan<RibbonPoint> points, in RibbonStyle style);

    void AddGraphic(WorldGraphic graphic);
}

/// <summary>One appearance of a mesh.</summary>
/// <param name="Color">Multiplies the mesh's own colours.</param>
/// <param name="Flash">From 0 to 1: how far the mesh is washed out to white.</param>
/// <param name="AlphaCut">From 0 to 1: how much of a <see cref="Pattern.Mist"/> is eaten away.</param>
public readonly record struct MeshInstance(
    Matrix4x4 ToWorld, Color Color, float Flash = 0, float AlphaCut = 0, Vector2 TextureOffset = default);
