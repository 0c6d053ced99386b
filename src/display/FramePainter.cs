namespace Valdrenn.Display;

/// <summary>Draws a whole frame at the screen's size: the render textures, the world, and the UI over it.</summary>
public sealed class FramePainter
{
    readonly Brush brush = new();
    readonly FinishPainter finish = new();
    readonly WorldPainter world;
    readonly UiPainter ui;
    Framebuffer? scenery;
    Framebuffer? picture;

    /// <summary>The <see cref="Scenes.OpenedInFrame"/> of the scene whose building was painted over.</summary>
    int coveredScene = -1;

    public FramePainter() => (world, ui) = (new(brush), new(brush));

    /// <summary>The picture is good until the next call.</summary>
    public Framebuffer Paint()
    {
        // A scene is built behind the loading screen. Its first drawing is spread over the frames after, so that the
        // building, the world's first drawing and the interface's do not add up to one long frame: the world is drawn
        // in the frame after the building, and the whole picture in the one after that. Until then the last picture,
        // the screen that covers the change, stays. Whoever skips the frame of the building sees the whole at once.
        var sinceBuilt = Time.Frame - Scenes.OpenedInFrame;
        var fits = picture is { } last && (last.Width, last.Height) == (Screen.Width, Screen.Height);
        if (sinceBuilt == 0 && fits)
        {
            coveredScene = Scenes.OpenedInFrame;
            return picture!;
        }

        PaintWorlds();
        if (sinceBuilt != 1 || !fits || coveredScene != Scenes.OpenedInFrame)
            PaintPicture();
        brush.EndFrame();
        world.EndFrame();
        RenderTargets.EndFrame();
        return picture!;
    }

    void PaintWorlds()
    {
        var cameras = Camera.Active;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is { } texture)
                PaintWorld(cameras[i], RenderTargets.For(texture));
        }
        scenery = FitToScreen(scenery, multisampled: !Gl.IsSoftware);
        PaintWorld(Camera.Main, scenery);
    }

    void PaintPicture()
    {
        picture = FitToScreen(picture, multisampled: false);
        picture.Bind();
        PassState.ApplyFlat();
        finish.Paint(scenery!.Texture);
        ui.PaintAll();
    }

    static Framebuffer FitToScreen(Framebuffer? buffer, bool multisampled)
    {
        if (buffer is not null && (buffer.Width, buffer.Height) == (Screen.Width, Screen.Height))
            return buffer;
        buffer?.Dispose();
        return new(Screen.Width, Screen.Height, multisampled);
    }

    void PaintWorld(Camera? camera, Framebuffer target)
    {
        if (camera is null)
            WorldPainter.Clear(target, Lighting.Current.Sky);
        else
            world.Paint(camera, target);
        target.Resolve();
    }
}
