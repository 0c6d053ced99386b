using Valdrenn.Display;

namespace Valdrenn.Tests;

/// <summary>
/// Draws small scenes with the real shaders and reads single pixels. SDL is one per process, so all are in one class.
/// </summary>
public class PaintingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLandIsShadedByWhatIsOutOfViewAndGreyOutsideItsCircles(bool software) => Device.Bare(game =>
    {
        using var window = GlWindow.OpenUnseen((540, 960));
        Gl.IsSoftware = software;
        var tower = new Model("Tower", place => place.Box(2, 12, 2, Palette.Red));
        game.Stage(
            new SceneObject("Rig").Turned(0, Camera.Tilt).With(new Camera(), out var camera),
            new SceneObject("Light").With(new Lighting { ToSun = new(-1, 1, 0), Clouds = 0 }),
            Lawn().Place(),
            tower.Place().At(-12, 0, 0),
            new SceneObject("Healed").Scaled(20).With(new LandCircle()),
            new SceneObject("Beacon").At(0, 0, 17).Scaled(8).With(new LandCircle()),
            new SceneObject("Raid").At(0, 0, -6).Scaled(6).With(new LandCircle { Heals = false }));

        var picture = new FramePainter().Paint();
        var (sunny, shaded) = (Seen(3, 0), Seen(-3, 0));
        Assert.All([sunny, shaded, Seen(0, 17)], color => Assert.True(color.G > color.B * 1.5f, $"{color} is not green"));
        Assert.All([Seen(0, -6), Seen(0, -16)], color => Assert.True(color.B > color.G, $"{color} is not violet"));
        Assert.InRange(shaded.G / sunny.G, 0.5f, 0.8f);
        // Level ground in the open is lit evenly, across the seams between its patches too.
        for (var east = 2f; east < 5.6f; east += 0.25f)
            Assert.Equal(sunny.G, Seen(east, 0).G, tolerance: 0.015f);

        Color Seen(float east, float north) => PixelOf(picture, camera.WorldToScreen(new(east, 0, north)).XY());
    });

    [Fact]
    public void ShadowsKeptFromFrameToFrameMatchThoseDrawnAfresh() => Device.Bare(game =>
    {
        using var window = GlWindow.OpenUnseen((540, 960));
        Gl.IsSoftware = true;
        var tower = new Model("Tower", place => place.Box(2, 12, 2, Palette.Red));
        var (standing, walking) = (tower.Place().At(-12, 0, 0), tower.Place().At(-12, 0, 8));
        game.Stage(
            new SceneObject("Rig").Turned(0, Camera.Tilt).With(new Camera()),
            new SceneObject("Light").With(new Lighting { ToSun = new(-1, 1, 0), Clouds = 0 }),
            Lawn().Place(),
            standing,
            walking);
        var painter = new FramePainter();
        byte[] Frame()
        {
            game.Step();
            return painter.Paint().ReadPixels();
        }

        // Both stand still over two frames, and the third starts from their kept depths. Frames that follow each other
        // are shaded by the map of the frame before, so a change is seen one frame after it.
        var first = Frame();
        Frame();
        Assert.Equal(first, Frame());
        walking.Position += new Vector3(0, 0, -6);
        Assert.NotEqual(Afresh(), Frame());
        Assert.Equal(Afresh(), Frame());
        Frame();
        Assert.Equal(Afresh(), Frame());
        standing.Destroy();
        Frame();
        Assert.Equal(Afresh(), Frame());
        Assert.NotEqual(first, Afresh());

        static byte[] Afresh() => new FramePainter().Paint().ReadPixels();
    });

    [Fact]
    public void AWorldHandedToTheRasterizerInPartsIsDrawnAsOne() => Device.Bare(game =>
    {
        using var window = GlWindow.OpenUnseen((540, 960));
        Gl.IsSoftware = true;
        var tower = new Model("Tower", place => place.Box(2, 6, 2, Palette.Red));
        game.Stage(
            new SceneObject("Rig").Turned(0, Camera.Tilt).With(new Camera()),
            new SceneObject("Light").With(new Lighting { ToSun = new(-1, 1, 0.5f), Clouds = 0 }),
            Lawn().Place(),
            tower.Place().At(-6, 0, 0),
            tower.Place().At(3, 0, 5),
            tower.Place().At(4, 0, -8));
        var triangles = Gl.TrianglesPerPart;
        try
        {
            var whole = Painted(int.MaxValue);
            // One part a draw, and parts of some draws each, in the view and in the shadow map.
            Assert.Equal(whole, Painted(1));
            Assert.Equal(whole, Painted(150));
        }
        finally
        {
            Gl.TrianglesPerPart = triangles;
        }

        byte[] Painted(int perPart)
        {
            Gl.TrianglesPerPart = perPart;
            return new FramePainter().Paint().ReadPixels();
        }
    });

    [Fact]
    public void ARenderTextureShowsOnlyItsLayersUnblightedOnClear() => Device.Bare(game =>
    {
        const int PreviewLayer = 5;
        using var window = GlWindow.OpenUnseen((540, 960));
        var (texture, ball) = (new RenderTexture(64, 64), new Model("Ball", place => place.Sphere(1, Palette.Red)));
        game.Stage(
            new SceneObject("Preview")
                .With(new Camera { Target = texture, OrthographicSize = 4, Layers = LayerMask.Of(PreviewLayer) }),
            new SceneObject("Healed").At(50, 0, 0).With(new LandCircle()),
            ball.Place().At(2, 2, 0).OnLayer(PreviewLayer),
            ball.Place().At(-2, -2, 0));

        new FramePainter().Paint();
        var picture = Assert.IsType<Framebuffer>(RenderTargets.Find(texture));
        Assert.True(PixelOf(picture, new(48, 50)) is { R: > 0.5f, B: < 0.4f, A: 1 });
        Assert.Equal(Color.Clear, PixelOf(picture, new(16, 18)));
    });

    [Fact]
    public void TheUiIsFilledFadedAndCutWhereItsRectanglesSay() => Device.Bare(game =>
    {
        using var window = GlWindow.OpenUnseen((540, 960));
        game.Stage(new SceneObject("Canvas").With(new UiRect(), new Canvas()).Holding(
            Element(0, 2000, new Image { Color = Color.Black }),
            Element(400, 200, new Image { FillAmount = 0.25f }),
            Element(0, 200, new Image { FillAmount = 0.25f, FillMethod = FillMethod.Radial }, new FadeGroup { Alpha = 0.5f }),
            Element(-400, 100, new Mask()).Holding(Element(0, 200, new Image()))));

        // At this size a reference pixel is half a real one.
        var picture = new FramePainter().Paint();
        (int X, int Y, float Brightness)[] expected =
        [
            (219, 680, 0), (220, 680, 1), (244, 680, 1), (245, 680, 0),
            (300, 510, 0.5f), (300, 450, 0), (240, 510, 0),
            (294, 280, 1), (295, 280, 0),
        ];
        Assert.All(expected, spot => Assert.Equal(spot.Brightness, PixelOf(picture, new(spot.X, spot.Y)).R, tolerance: 0.01f));

        static SceneObject Element(float up, float side, params Component[] parts) =>
            new SceneObject("Element").With(new UiRect { Width = side, Height = side, Offset = new(0, up) }).With(parts);
    });

    [Fact]
    public void AnInterfaceKeptFromFrameToFrameIsDrawnAsItIsDrawnAfresh() => Device.Bare(game =>
    {
        using var window = GlWindow.OpenUnseen((540, 960));
        Gl.IsSoftware = true;
        // Drawn in this order: a board, something that moves over it, a clear badge over that, and a row of keys aside.
        var moving = Element(new(0, 300), new(200, 200), Palette.Red);
        var keys = new SceneObject("Keys").With(new UiRect()).Holding(
            [.. Enumerable.Range(0, 40).Select(key => Element(new(key % 10 * 70 - 315, key / 10 * 70 - 800), new(60, 60), Palette.Grass))]);
        game.Stage(new SceneObject("Canvas").With(new UiRect(), new Canvas()).Holding(
            Element(new(0, 0), new(800, 1400), Palette.Stone),
            moving,
            Element(new(0, 300), new(150, 150), Color.White.WithAlpha(0.5f)),
            keys));
        var painter = new FramePainter();
        byte[] Frame(int frame)
        {
            moving.Require<UiRect>().Offset = new(0, 300 + frame % 40);
            game.Step();
            return painter.Paint().ReadPixels();
        }

        for (var frame = 0; frame < 40; frame++)
            Frame(frame);
        Assert.True(painter.KeptTriangles >= 80, $"{painter.KeptTriangles} triangles were kept");
        var kept = Frame(40);
        AssertLike(Afresh(), kept);
        // What was kept and is gone is not laid down again.
        keys.SetActive(false);
        var changed = Frame(41);
        AssertLike(Afresh(), changed);
        Assert.Equal(0, painter.KeptTriangles);

        static byte[] Afresh() => new FramePainter().Paint().ReadPixels();

        // The badge laid over what moves may differ from one drawn over it by a step of rounding.
        static void AssertLike(byte[] expected, byte[] actual)
        {
            var worst = 0;
            for (var i = 0; i < expected.Length; i++)
                worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
            Assert.InRange(worst, 0, 1);
            Assert.NotEqual(expected, new byte[expected.Length]);
        }

        static SceneObject Element(Vector2 at, Vector2 size, Color color) => new SceneObject("Element")
            .With(new UiRect { Width = size.X, Height = size.Y, Offset = at }, new Image { Color = color });
    });

    [Fact]
    public void TheWorldUnderOpaquePanelsIsLeftUndrawnAndAllAroundThemIsDrawnTheSame() => Device.Bare(game =>
    {
        using var window = GlWindow.OpenUnseen((540, 960));
        Gl.IsSoftware = true;
        var tower = new Model("Tower", place => place.Box(2, 12, 2, Palette.Red));
        // A rounded panel hides its middle only, a plain one all of itself, and a faded one nothing.
        var rounded = new Sprite("Rounded", Svg("<rect width='64' height='64' rx='16' fill='#fff'/>"), new(64)) { Border = new(20, 20) };
        (Vector2 Middle, Vector2 Size)[] places = [(new(-200, 300), new(600, 700)), (new(250, -500), new(300, 400)), (new(-250, -500), new(300, 400))];
        var panels = new SceneObject("Canvas").With(new UiRect(), new Canvas()).Holding(
            Panel(places[0], new Image { Sprite = rounded, Color = Palette.Red }),
            Panel(places[1], new Image { Color = Color.Black }),
            Panel(places[2], new Image { Color = Color.White.WithAlpha(0.5f) }));
        game.Stage(
            new SceneObject("Rig").Turned(0, Camera.Tilt).With(new Camera(), out var camera),
            new SceneObject("Light").With(new Lighting { ToSun = new(-1, 0.5f, 0), Clouds = 0 }),
            Lawn().Place(),
            tower.Place().At(-4, 0, 4),
            panels);
        // A post wholly under the plain panel is not drawn, but its long shadow still falls beyond the panel.
        var post = new Model("Post", place => place.Box(1, 2, 1, Palette.Red)).Place();
        post.Instantiate(position: camera.ScreenToGround(new Vector2(270, 480) + places[1].Middle / 2 - new Vector2(0, 40)));
        var painter = new FramePainter();
        game.Step();
        var hidden = painter.Paint().ReadPixels();
        var area = painter.HiddenPixels;
        panels.SetActive(false);
        var open = painter.Paint().ReadPixels();

        // At this size a reference pixel is half a real one: the rounded panel's middle within its 10-pixel edges, and
        // the plain panel, each less a pixel round at most.
        Assert.InRange(area, 278 * 328 + 148 * 198, 280 * 330 + 150 * 200);
        Assert.Equal(0, painter.HiddenPixels);
        for (var i = 0; i < open.Length; i += 4)
        {
            // From the screen's middle in reference pixels, with y going up as the rows do.
            var spot = new Vector2(i / 4 % 540 - 270, i / 4 / 540 - 480) * 2;
            if (!Array.Exists(places, place => Vector2.Abs(spot - place.Middle) is var off
                    && off.X <= place.Size.X / 2 + 1 && off.Y <= place.Size.Y / 2 + 1))
                Assert.True(open.AsSpan(i, 4).SequenceEqual(hidden.AsSpan(i, 4)), $"The world changed at {spot}");
        }

        static SceneObject Panel((Vector2 Middle, Vector2 Size) place, Image image) => new SceneObject("Panel")
            .With(new UiRect { Width = place.Size.X, Height = place.Size.Y, Offset = place.Middle }, image);

        static string Svg(string shape) => $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'>{shape}</svg>";
    });

    [Fact]
    public void ANewSceneIsShownThreeFramesAfterItIsBuiltToWhoeverPaintsEachFrame() => Device.Bare(game =>
    {
        using var window = GlWindow.OpenUnseen((540, 960));
        var painter = new FramePainter();
        game.Stage(Filled(Color.Black));
        painter.Paint();
        var next = $"White {Scenes.BuildOrder.Count}";
        Scenes.Register(next, () => [Filled(Color.White)]);
        Scenes.Load(next);

        // Built, then its meshes made ready, then its world drawn: the old picture stays over all three.
        foreach (var expected in (float[])[0, 0, 0, 1])
        {
            game.Step();
            Assert.Equal(expected, PixelOf(painter.Paint(), new(270, 480)).R, tolerance: 0.01f);
        }

        // A picture taken after the building's frame went unpainted shows the new scene whole.
        game.Stage(Filled(Color.Black));
        Assert.Equal(0, PixelOf(painter.Paint(), new(270, 480)).R, tolerance: 0.01f);

        static SceneObject Filled(Color color) => new SceneObject("Canvas").With(new UiRect(), new Canvas())
            .Holding(new SceneObject("Fill").With(new UiRect { Width = 4000, Height = 4000 }, new Image { Color = color }));
    });

    [Fact]
    public void TheMeshesThatOnlyTheOldSceneDrewAreFreedBeforeTheNewWorldIsFirstDrawn() => Device.Bare(game =>
    {
        using var window = GlWindow.OpenUnseen((540, 960));
        var painter = new FramePainter();
        var (shared, old) = (new Model("Well", place => place.Box(2, 2, 2, Palette.Red)),
            new Model("Tower", place => place.Box(2, 12, 2, Palette.Grass)));
        Scene Seen(params SceneObject[] models) => [
            new SceneObject("Rig").Turned(0, Camera.Tilt).With(new Camera()),
            new SceneObject("Light").With(new Lighting { ToSun = new(-1, 1, 0), Clouds = 0 }),
            .. models];
        var none = GraphicsMemory.MeshBytes;
        game.Stage([.. Seen(shared.Place())]);
        painter.Paint();
        var sharedBytes = GraphicsMemory.MeshBytes - none;
        old.Place().At(4, 0, 0).Instantiate();
        painter.Paint();
        Assert.True(GraphicsMemory.MeshBytes > none + sharedBytes, "The old scene's own mesh was never drawn.");

        var next = $"Well {Scenes.BuildOrder.Count}";
        Scenes.Register(next, () => Seen(shared.Place().At(-3, 0, 0)));
        Scenes.Load(next);
        // The frame of the building keeps the picture before; the next draws the new world, without the tower.
        for (var frame = 0; frame < 4; frame++)
        {
            game.Step();
            painter.Paint();
            if (frame >= 1)
                Assert.Equal(none + sharedBytes, GraphicsMemory.MeshBytes);
        }
    });

    /// <summary>The bench reads the graphics memory from this count; a picture smoothed by samples holds four of each.</summary>
    [Theory]
    [InlineData(false, 2 * 4)]
    [InlineData(true, 4 + 2 * 4 * 4)]
    public void PicturesAreCountedInTheGraphicsMemoryUntilFreed(bool multisampled, int bytesPerPixel) => Device.Bare(_ =>
    {
        using var window = GlWindow.OpenUnseen((540, 960));
        var before = GraphicsMemory.TextureBytes;
        var picture = new Framebuffer(100, 50, multisampled);
        Assert.Equal(before + 100 * 50 * bytesPerPixel, GraphicsMemory.TextureBytes);
        picture.Dispose();
        picture.Texture.Dispose();
        Assert.Equal(before, GraphicsMemory.TextureBytes);
    });

    /// <summary>Large and finely divided, so that it is cut into patches.</summary>
    static Model Lawn() => new("Lawn", place =>
    {
        for (var i = 0; i < 30 * 30; i++)
            place.At(i % 30 * 2 - 30, 0, i / 30 * 2 - 30).Tile(2, 2, Palette.Grass);
    });

    static Color PixelOf(Framebuffer picture, Vector2 at)
    {
        var pixel = picture.ReadPixels().AsSpan(((int)at.Y * picture.Width + (int)at.X) * 4);
        return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }
}
