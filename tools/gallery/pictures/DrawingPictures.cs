/*
 * Lays out one stage of samples and steps it for fifty frames. The helpers below each build one
 * group, land circles, materials, strokes, and sprites with texts, and Everything spreads them
 * into a single scene. The groups share no state, but they share the ground, so a new sample needs
 * a position that the others leave free.
 */
namespace Valdrenn.Tools;

/// <summary>Every material, stroke and disc of land that the display can draw.</summary>
static class DrawingPictures
{
    [Picture("drawing")]
    static void Everything(Studio studio)
    {
        var comet = new SceneObject("Comet").At(-5, 1, -8)
            .With(new TrailRenderer { Lifetime = 1, Width = 0.9f, StartColor = Palette.Gold });
        studio.Stage(15, [Studio.Ground(), comet, .. Circles(), .. Materials(), .. Strokes(), .. Graphics()]);
        // The trail is drawn from where the comet has been, so it is moved a little before each
        // step rather than set down at its end. Over frames 0 to 49 it goes from x -5 to 4.8, and
        // the sine runs to 7.35 radians, a little more than one full wave.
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
        new SceneObject("Raid").At(-5, 0, -13).Scaled(6).With(new LandCircle { Heals = false, Rim = Palette.Red }),
    ];

    static IEnumerable<SceneObject> Materials()
    {
        var (block, slab) = (Block(1.5f, 2.5f), Block(2.6f, 0.05f));
        // Neighbours mostly share a mesh and a colour, so that what differs between them is the
        // material or the one setting under test.
        MeshRenderer[] renderers =
        [
            new() { Mesh = block, Color = Palette.Red },
            new() { Mesh = block, Color = Palette.Red, Material = Material.Vivid, CastsShadow = false, BlobShadow = 1.2f },
            new() { Mesh = block, Color = Palette.Red, Material = Material.Withered },
            new() { Mesh = block, Color = Palette.Gold, Material = Material.Unlit },
            new() { Mesh = block, Color = Palette.Blue, Flash = 0.6f },
            new() { Mesh = block, Color = Palette.Blue.WithAlpha(0.5f) },
            new() { Mesh = block, Color = Palette.Blue, Material = Material.Additive },
            new() { Mesh = block, Color = Palette.Pine, Material = Material.Foliage },
            new() { Mesh = slab, Color = Palette.Blue, Material = Material.Water },
            new() { Mesh = slab, Color = Palette.Blue, Material = new() { Pattern = Pattern.Stripes, PatternSize = 1 } },
            new() { Mesh = slab, AlphaCut = 0.5f, Material = Material.Translucent with { Pattern = Pattern.Mist } },
            new() { Mesh = slab, Color = Palette.Red.WithAlpha(0.5f), Material = Material.Decal },
        ];
        // The index gives the place in a grid of four columns: x is -6, -2, 2 or 6, and
        // whole-number division drops z by 6 for each full row, from 15 to 9 to 3. Sample 5, for
        // instance, stands at x -2, z 9. A thirteenth sample would start a row at z -3, among the
        // strokes.
        return renderers.Select((renderer, i) =>
            new SceneObject("Sample").At(i % 4 * 4 - 6, 0, 15 - i / 4 * 6).Turned(20).With(renderer));
    }

    static SceneObject[] Strokes() =>
    [
        Line(Stroke.Solid, -1, Color.White),
        Line(Stroke.Dashed, -2.5f, Palette.Gold),
        Line(Stroke.Chevrons, -4, Palette.Blue),
        new SceneObject("Beam").At(-4, 1, -6.5f).With(new BeamRenderer { End = new(8, 0, 0), Width = 1, Color = Palette.Red }),
    ];

    static SceneObject[] Graphics() =>
    [
        new SceneObject("Sprite").At(0, 1, -12).With(new WorldSprite { Sprite = Sprite.Load("Icons/key"), Size = 2 }),
        new SceneObject("Sign").At(4, 1, -12).With(new WorldText { Text = "Keep\n<color=#FFC93C>Level 3</color>" }),
        new SceneObject("Floor").At(3, 0, -16).Turned(0, 90)
            .With(new WorldText { Text = "Sawmill", Size = 1.2f, FacesCamera = false }),
    ];

    static SceneObject Line(Stroke stroke, float north, Color color) => new SceneObject("Line").With(new LineRenderer
    {
        Points = [new(-6, 0, north), new(0, 0, north + 1), new(6, 0, north)],
        Width = 0.7f,
        Color = color,
        Style = new(stroke, LiesFlat: true),
    });

    /// <summary>
    /// The box is white, so the tints in the picture come from the renderers that share the mesh.
    /// </summary>
    static Mesh Block(float side, float height) => new Model("Block", place => place.Box(side, height, side, Color.White)).Mesh;
}
