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

    public FramePainter() => (world, ui) = (new(brush), new(brush));

    /// <summary>The picture is good until the next call.</summary>
    public Framebuffer Paint()
    {
        // A scene is built behind the loading screen. Its first drawing waits a frame, so that it and the building do
        // not add up to one long frame; until then the last picture, the screen that covers the change, stays.
        if (Scenes.OpenedInFrame == Time.Frame && picture is { } covered
            && (covered.Width, covered.Height) == (Screen.Width, Screen.Height))
            return covered;

        var cameras = Camera.Active;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is { } texture)
                PaintWorld(cameras[i], RenderTargets.For(texture));
        }
        scenery = FitToScreen(scenery, multisampled: !Gl.IsSoftware);
        picture = FitToScreen(picture, multisampled: false);
        PaintWorld(Camera.Main, scenery);

        picture.Bind();
        PassState.ApplyFlat();
        finish.Paint(scenery.Texture);
        ui.PaintAll();

        brush.EndFrame();
        world.EndFrame();
        RenderTargets.EndFrame();
        return picture;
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
