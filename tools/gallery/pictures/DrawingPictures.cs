namespace Valdrenn.Tools;

/// <summary>Every material, stroke and disc of land that the display can draw.</summary>
static class DrawingPictures
{
    static readonly Color Gold = Color.Hex(0xFFC93C);
    static readonly Color Red = Color.Hex(0xE0523F);
    static readonly Color Blue = Color.Hex(0x3D7FE0);

    [Picture("drawing")]
    static void Everything(Studio studio)
    {
        var comet = new SceneObject("Comet").At(-5, 1, -8).With(new TrailRenderer { Lifetime = 1, Width = 0.9f, StartColor = Gold });
        studio.Stage(15, [Studio.Ground(), comet, .. Circles(), .. Materials(), .. Strokes()]);
        for (var frame = 0; frame < 50; frame++)
        {
            comet.Position = new(-5 + frame * 0.2f, 1, -8 + MathF.Sin(frame * 0.15f));
            studio.Game.Step();
        }
    }

    static SceneObject[] Circles() =>
    [
        new SceneObject("Healed").Scaled(26).With(new LandCircle()),
        new SceneObject("Beacon").At(5, 0, 14).Scaled(7).With(new LandCircle()),
        new SceneObject("Raid").At(-5, 0, -13).Scaled(6).With(new LandCircle { Heals = false, Rim = Red }),
    ];

    static IEnumerable<SceneObject> Materials()
    {
        var (block, slab) = (Block(new(1.5f, 2.5f, 1.5f)), Block(new(2.6f, 0.05f, 2.6f)));
        MeshRenderer[] renderers =
        [
            new() { Mesh = block, Color = Red },
            new() { Mesh = block, Color = Red, Material = Material.Vivid, CastsShadow = false, BlobShadow = 1.2f },
            new() { Mesh = block, Color = Red, Material = Material.Withered },
            new() { Mesh = block, Color = Gold, Material = Material.Unlit },
            new() { Mesh = block, Color = Blue, Flash = 0.6f },
            new() { Mesh = block, Color = Blue.WithAlpha(0.5f) },
            new() { Mesh = block, Color = Blue, Material = Material.Additive },
            new() { Mesh = block, Color = Color.Hex(0x2F9A4B), Material = Material.Foliage },
            new() { Mesh = slab, Color = Blue, Material = Material.Water },
            new() { Mesh = slab, Color = Blue, Material = Material.Lit with { Pattern = Pattern.Stripes, PatternSize = 1 } },
            new() { Mesh = slab, AlphaCut = 0.5f, Material = Material.Translucent with { Pattern = Pattern.Mist } },
            new() { Mesh = slab, Color = Red.WithAlpha(0.5f), Material = Material.Decal },
        ];
        return renderers.Select((renderer, i) =>
            new SceneObject("Sample").At(i % 4 * 4 - 6, 0, 15 - i / 4 * 6).Turned(20).With(renderer));
    }

    static SceneObject[] Strokes() =>
    [
        Line(Stroke.Solid, -1, Color.White),
        Line(Stroke.Dashed, -2.5f, Gold),
        Line(Stroke.Chevrons, -4, Blue),
        new SceneObject("Beam").At(-4, 1, -6.5f).With(new BeamRenderer { End = new(8, 0, 0), Width = 1, Color = Red }),
    ];

    static SceneObject Line(Stroke stroke, float north, Color color) => new SceneObject("Line").With(new LineRenderer
    {
        Points = [new(-6, 0, north), new(0, 0, north + 1), new(6, 0, north)],
        Width = 0.7f,
        Color = color,
        Style = new(stroke, LiesFlat: true),
    });

    static Mesh Block(Vector3 size)
    {
        List<Vertex> v = [];
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var a = new Vector3(n.Y, n.Z, n.X);
            var b = Vector3.Cross(n, a);
            foreach (var p in new[] { -a - b, a - b, a + b, -a - b, a + b, b - a })
                v.Add(new((p + n + Vector3.UnitY) / 2 * size, n, uint.MaxValue));
        }
        return new([.. v]);
    }
}
