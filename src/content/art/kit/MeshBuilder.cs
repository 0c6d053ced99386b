namespace Valdrenn.Content;

/// <summary>
/// A place in a mesh that is being modelled. Moving it gives a new place and leaves this one be, so places nest and can be
/// handed to a part. A solid stands on its place and returns the place on its top, so solids stack:
/// <c>m.At(2, 0, 0).Cylinder(1, 4, Palette.Stone).Cone(1.3f, 2, Palette.Blue)</c>.
/// </summary>
public sealed partial record MeshBuilder
{
    const float NoArea = 1e-12f;

    readonly Points vertices = new();
    readonly List<Template> attachments = [];

    /// <summary>What was attached anywhere on this mesh, each in its place.</summary>
    public IReadOnlyList<Template> Attachments => attachments;

    Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;
    float Glow { get; init; }
    float Mottle { get; init; }
    float Jitter { get; init; }
    int Seed { get; init; }

    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    public MeshBuilder At(Vector3 offset) => Within(Matrix4x4.CreateTranslation(offset));

    public MeshBuilder Up(float height) => At(0, height, 0);

    /// <summary>In degrees. A pitch of 90 lays what stands upright along +z, a roll of -90 along +x.</summary>
    public MeshBuilder Turned(float yaw = 0, float pitch = 0, float roll = 0) =>
        Within(Matrix4x4.CreateFromQuaternion(Rotations.Euler(pitch, yaw, roll)));

    public MeshBuilder Scaled(float scale) => Scaled(scale, scale, scale);

    public MeshBuilder Scaled(float x, float y, float z) => Within(Matrix4x4.CreateScale(x, y, z));

    /// <summary>At 1 what is built here shows its colour as it is, in sun and shade.</summary>
    public MeshBuilder Glowing(float glow = 1) => this with { Glow = glow };

    /// <summary>Each face is a little lighter or darker than its neighbours.</summary>
    public MeshBuilder Mottled(float amount = 0.06f) => this with { Mottle = amount };

    /// <summary>Corners are pushed out of true by up to that distance, as on rocks and leaves.</summary>
    public MeshBuilder Jittered(float distance, int seed = 0) => this with { Jitter = distance, Seed = seed };

    /// <summary>This place, and its mirror image across x.</summary>
    public MeshBuilder[] Mirrored() => [this, Scaled(-1, 1, 1)];

    /// <summary>Places on a circle, each with its +z pointing outwards.</summary>
    public IEnumerable<MeshBuilder> Around(int count, float radius = 0) =>
        Enumerable.Range(0, count).Select(i => Turned(360f * i / count).At(0, 0, radius));

    /// <summary>Places in a row along x, centred on this one.</summary>
    public IEnumerable<MeshBuilder> Row(int count, float spacing) =>
        Enumerable.Range(0, count).Select(i => At((i - (count - 1) / 2f) * spacing, 0, 0));

    /// <summary>The four corners of a rectangle on the ground.</summary>
    public IEnumerable<MeshBuilder> Corners(float width, float depth) =>
        Rectangle(width, 0, depth).Select(corner => At(corner));

    /// <summary>A flat convex face. It looks along cross(second - first, third - first).</summary>
    public void Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var paint = Vary(color, corners[0] + corners[1] + corners[2]).Pack();
        var isMirrored = Placement.GetDeterminant() < 0;
        for (var i = 2; i < corners.Length; i++)
        {
            var (a, b, c) = (Place(corners[0]), Place(corners[i - 1]), Place(corners[i]));
            if (isMirrored)
                (b, c) = (c, b);
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < NoArea)
                continue;
            normal = Vector3.Normalize(normal);
            vertices.Add(new(a, normal, paint, Glow));
            vertices.Add(new(b, normal, paint, Glow));
            vertices.Add(new(c, normal, paint, Glow));
        }
    }

    /// <summary>A face that is seen from both sides, as a leaf or a flag is.</summary>
    public void Sheet(Color color, params ReadOnlySpan<Vector3> corners)
    {
        Face(color, corners);
        Face(color, Reversed(corners));
    }

    /// <summary>A triangle whose colours run into each other. It is lit as level ground is.</summary>
    public void Gradient((Vector3 At, Color Color) a, (Vector3 At, Color Color) b, (Vector3 At, Color Color) c)
    {
        foreach (var (at, color) in (ReadOnlySpan<(Vector3, Color)>)[a, b, c])
            vertices.Add(new(Place(at), Vector3.UnitY, color.Pack(), Glow));
    }

    /// <summary>Has every placed copy of the model carry an object here, for what moves: a flag, smoke, a wheel.</summary>
    public void Attach(Template part)
    {
        var pose = Placement.GetDeterminant() < 0 ? Matrix4x4.CreateScale(-1, 1, 1) * Placement : Placement;
        Matrix4x4.Decompose(pose, out var scale, out var rotation, out var position);
        attachments.Add(() => new SceneObject("Attachment", part()) { LocalRotation = rotation }.At(position).Scaled(scale));
    }

    /// <summary>All that was built from any place of this mesh.</summary>
    public Mesh ToMesh() => new(vertices.All);

    /// <summary>Leaves out the undersides, which neither the camera nor the sun sees on a thing that stays upright.</summary>
    public Mesh ToStandingMesh()
    {
        var all = vertices.All;
        var upper = new Vertex[all.Length];
        var count = 0;
        foreach (ref readonly var vertex in all)
        {
            if (vertex.Normal.Y > -0.72f)
                upper[count++] = vertex;
        }
        return new(upper.AsSpan(0, count));
    }

    static Vector3[] Reversed(ReadOnlySpan<Vector3> corners)
    {
        var reversed = corners.ToArray();
        Array.Reverse(reversed);
        return reversed;
    }

    MeshBuilder Within(Matrix4x4 inner) => this with { Placement = inner * Placement };

    Vector3 Place(Vector3 corner)
    {
        if (Jitter > 0)
            corner += new Vector3(Noise(corner, 1), Noise(corner, 2), Noise(corner, 3)) * Jitter;
        return Vector3.Transform(corner, Placement);
    }

    Color Vary(Color color, Vector3 at) => Mottle == 0 ? color : (Noise(at + Placement.Translation, 4) * Mottle) switch
    {
        > 0 and var lighter => color.Lighter(lighter),
        var darker => color.Darker(-darker),
    };

    // From -1 to 1. It depends on the point alone, so faces that share a corner stay joined.
    float Noise(Vector3 at, int channel)
    {
        var (cell, salt) = (Vector3.Round(at * 97), (Seed * 4 + channel) * 40503);
        var hash = (uint)((int)cell.X * 73856093 ^ (int)cell.Y * 19349663 ^ (int)cell.Z * 83492791 ^ salt);
        hash = (hash ^ hash >> 15) * 2246822519;
        hash = (hash ^ hash >> 13) * 3266489917;
        return (hash >> 8) / (float)(1 << 23) - 1;
    }

    /// <summary>
    /// The corners built so far, shared by all the places of one mesh. Every model is built as the first scene is, so
    /// this is a plain array rather than a list, whose code the runtime would compile for the corner type on the spot.
    /// </summary>
    sealed class Points
    {
        Vertex[] items = new Vertex[96];
        int count;

        public ReadOnlySpan<Vertex> All => items.AsSpan(0, count);

        public void Add(in Vertex corner)
        {
            if (count == items.Length)
                Array.Resize(ref items, count * 2);
            items[count++] = corner;
        }
    }
}
