/*
 * Checks how a mesh turns a plain list of triangle corners into shared corners and indices. A
 * corner is shared when position, normal, colour and glow all match, whereas the outline goes by
 * position alone. The expected indices follow first appearance, so reordering the input data
 * changes them.
 */
namespace Valdrenn.Tests;

public class MeshTests
{
    // Two faces of a box's corner: the edge they share has one position but two normals.
    static readonly Vertex[] Faces =
    [
        new(new(0, 0, 0), Vector3.UnitY, 1), new(new(0, 0, 1), Vector3.UnitY, 1), new(new(1, 0, 1), Vector3.UnitY, 1),
        new(new(0, 0, 0), Vector3.UnitY, 1), new(new(1, 0, 1), Vector3.UnitY, 1), new(new(1, 0, 0), Vector3.UnitY, 1),
        new(new(0, 0, 0), -Vector3.UnitZ, 1), new(new(1, 0, 0), -Vector3.UnitZ, 1), new(new(1, -1, 0), -Vector3.UnitZ, 1, 0.5f),
    ];

    [Fact]
    public void EqualCornersAreKeptOnceInTheOrderTheyComeAndTheTrianglesStayAsBuilt()
    {
        var mesh = new Mesh(Faces);

        Assert.Equal(new[] { Faces[0], Faces[1], Faces[2], Faces[5], Faces[6], Faces[7], Faces[8] }, mesh.Corners.ToArray());
        // Entries 3 and 4 of the input repeat entries 0 and 2, so the second triangle reads 0, 2,
        // 3. The third has another normal and gets corners 4, 5 and 6.
        Assert.Equal(new uint[] { 0, 1, 2, 0, 2, 3, 4, 5, 6 }, mesh.Indices.ToArray());
        Assert.Equal(Faces, mesh.Triangles());
        Assert.Equal(3, mesh.TriangleCount);
        Assert.Equal((new Vector3(0, -1, 0), new Vector3(1, 0, 1)), (mesh.Min, mesh.Max));
    }

    [Fact]
    public void ItsOutlineSharesEachPositionWhateverItsNormalColourOrGlow()
    {
        var (corners, indices) = new Mesh(Faces).Shape();

        Vector3[] positions = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), new(1, -1, 0)];
        Assert.Equal(positions.Select(position => new Vertex(position, default, 0)), corners);
        // The third triangle now reuses 0 and 3, since its differing normal no longer counts.
        Assert.Equal(new uint[] { 0, 1, 2, 0, 2, 3, 0, 3, 4 }, indices);
    }

    [Fact]
    public void CornersEqualButForTheSignOfAZeroAreOneAndCornersApartByTheirGlowAreTwo()
    {
        Vertex[] triangles =
        [
            new(new(0, 0, 0), Vector3.UnitY, 7), new(new(1, 0, 0), Vector3.UnitY, 7), new(new(0, 0, 1), Vector3.UnitY, 7),
            new(new(-0f, 0, -0f), new(-0f, 1, 0), 7), new(new(1, -0f, 0), Vector3.UnitY, 7, 1), new(new(0, 0, 1), Vector3.UnitY, 7),
        ];

        var mesh = new Mesh(triangles);

        // The fourth corner differs from corner 0 by zero signs alone and becomes 0; the fifth
        // matches corner 1 but for its glow and becomes 3.
        Assert.Equal(new uint[] { 0, 1, 2, 0, 3, 2 }, mesh.Indices.ToArray());
        Assert.Equal(1f, mesh.Corners[3].Glow);
    }
}
