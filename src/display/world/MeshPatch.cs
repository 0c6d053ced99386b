namespace Valdrenn.Display;

/// <summary>A piece of a mesh that is culled on its own. It goes to the graphics memory when it is first seen.</summary>
sealed class MeshPatch : IDisposable
{
    /// <summary>Meshes do not change, so the patch of a whole one reads the mesh itself rather than a copy.</summary>
    readonly Mesh mesh;
    readonly List<Batch> batches = [];
    GpuMesh? surface;
    GpuMesh? outline;

    public MeshPatch(Mesh mesh)
    {
        this.mesh = mesh;
        Bounds = Bounds.Between(mesh.Min, mesh.Max);
    }

    public Bounds Bounds { get; }

    public GpuMesh Surface => surface ??= new(mesh.Corners, mesh.Indices);

    /// <summary>The shape alone, for the shadow map. Without normals and colours, far more corners are shared.</summary>
    public GpuMesh Outline => outline ??= Shadowed(mesh);

    public Batch BatchFor(Material material, Pass pass)
    {
        foreach (var batch in batches)
        {
            if (batch.Pass == pass && batch.Material == material)
                return batch;
        }
        batches.Add(new(this, material, pass));
        return batches[^1];
    }

    public void Dispose()
    {
        surface?.Dispose();
        outline?.Dispose();
    }

    static GpuMesh Shadowed(Mesh mesh)
    {
        var (corners, indices) = mesh.Shape();
        return new(corners, indices);
    }
}

/// <summary>A mesh cut up for culling. A model stays whole; a landscape falls into squares.</summary>
sealed class PatchedMesh(Mesh mesh) : IDisposable
{
    const float Side = 10;
    const int FewTriangles = 600;

    public MeshPatch[] Patches { get; } = mesh.TriangleCount <= FewTriangles || (mesh.Max - mesh.Min).Flat().Length() < 3 * Side
        ? [new(mesh)]
        : [.. mesh.Triangles().Chunk(3).GroupBy(Square).Select(Join)];

    public void Dispose() => Array.ForEach(Patches, patch => patch.Dispose());

    static Vector2 Square(Vertex[] triangle) =>
        Vector2.Round((triangle[0].Position + triangle[1].Position + triangle[2].Position).XZ() / 3 / Side);

    static MeshPatch Join(IEnumerable<Vertex[]> triangles) => new(new([.. triangles.SelectMany(triangle => triangle)]));
}
