using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>Draws a whole frame at the screen's size: the render textures, the world, and the UI over it.</summary>
public sealed class FramePainter
{
    static readonly Color Bars = new(0.1f, 0.085f, 0.16f);

    /// <summary>How many frames after a scene is built its whole picture has been drawn once (see <see cref="PaintFrame"/>).</summary>
    const int FramesToSettle = 4;

    readonly Brush brush = new();
    readonly FinishPainter finish = new();
    readonly WorldPainter world;
    readonly UiPainter ui;

    /// <summary>Two, drawn in turn, so that the world of a frame can be drawn while the picture before still reads one.</summary>
    readonly Framebuffer?[] sceneries = new Framebuffer?[2];

    int sceneryIndex;
    Framebuffer? picture;

    /// <summary>Marks the end of a picture that went to the window but is not shown yet.</summary>
    nint waitingPicture;

    /// <summary>The window's size and view when a frame was last shown in it.</summary>
    ((int, int) Window, View View)? shown;

    /// <summary>The <see cref="Scenes.OpenedInFrame"/> of the scene whose building was painted over.</summary>
    int coveredScene = -1;

    /// <summary>The <see cref="Scenes.OpenedInFrame"/> of the last scene after whose change the memory was given back.</summary>
    int settledScene = -1;

    /// <summary>The <see cref="Scenes.OpenedInFrame"/> of the scene whose drawing the caches follow.</summary>
    int beganScene = -1;

    /// <summary>The <see cref="Scenes.OpenedInFrame"/> of the last scene after whose change the old meshes were freed.</summary>
    int forgottenScene = -1;

    /// <summary>The pixels of the screen that the interface being drawn covers with opaque panels.</summary>
    readonly List<View> occluders = [];

    /// <summary>Whether the atlas started over while the interface was being made, which voids what was made.</summary>
    bool spoiled;

    public FramePainter()
    {
        (world, ui) = (new(brush), new(brush));
        brush.StartingOver += () => spoiled |= brush.Batch.IsRecording;
    }

    /// <summary>
    /// Whether a picture for the window is shown only once the next frame's world has been drawn. Without a graphics
    /// card, that lets the game's step and the next world be made ready while the picture is still being drawn, as a
    /// graphics card's queue of frames would; the picture is shown a frame later.
    /// </summary>
    public bool Overlaps { get; } = Gl.IsSoftware;

    Framebuffer? Scenery => sceneries[sceneryIndex];

    /// <summary>
    /// Of the last picture, about how many pixels of the world were left undrawn under opaque panels; where those
    /// overlap, they are counted twice.
    /// </summary>
    public int HiddenPixels { get; private set; }

    /// <summary>Of the last picture, how many triangles of the interface were laid down from what was kept of the frames before.</summary>
    public int KeptTriangles => brush.Batch.LaidFromKept;

    /// <summary>Paints the frame into a picture of its own, which is good until the next call.</summary>
    public Framebuffer Paint()
    {
        var fits = picture is { } last && (last.Width, last.Height) == (Screen.Width, Screen.Height);
        picture = FitToScreen(picture, multisampled: false);
        var view = new View(0, 0, Screen.Width, Screen.Height);
        PaintFrame(fits, new(picture.Handle, view, (Screen.Width, Screen.Height), KeepsCoverage: true), window: null);
        return picture;
    }

    /// <summary>Paints the frame straight into the window's view, between bars, and shows it, or the one before.</summary>
    /// <remarks>See <see cref="Overlaps"/>.</remarks>
    public void Present(GlWindow window)
    {
        var now = (Window: window.PixelSize, window.View);
        var view = now.View with { Width = Screen.Width, Height = Screen.Height };
        if (!PaintFrame(shown == now, new(0, view, now.Window, window.KeepsCoverage), window))
        {
            ShowWaiting(window);
            return;
        }
        shown = now;
        if (!Overlaps)
        {
            window.Swap();
            return;
        }
        waitingPicture = Gl.Api.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        Gl.Api.Flush();
    }

    /// <summary>Shows the picture that went to the window last, once it is all drawn.</summary>
    void ShowWaiting(GlWindow window)
    {
        if (waitingPicture == 0)
            return;
        Gl.Api.ClientWaitSync(waitingPicture, SyncObjectMask.Bit, ulong.MaxValue);
        Gl.Api.DeleteSync(waitingPicture);
        waitingPicture = 0;
        window.Swap();
    }

    /// <param name="window">Where the picture goes, if it is the window: the one waiting there is shown before it.</param>
    /// <returns>False when the picture that is already there stays.</returns>
    bool PaintFrame(bool fits, PictureTarget target, GlWindow? window)
    {
        // A scene is built behind the loading screen. Its first drawing is spread over the frames after, so that the
        // building, the world's first drawing and the interface's do not add up to one long frame: in the frame after
        // the building the world's meshes are made ready for the graphics memory, in the next the world is drawn, and
        // in the one after that the whole picture. Until then the last picture, the screen that covers the change,
        // stays. Whoever skips the frame of the building sees the whole at once.
        var sinceBuilt = Time.Frame - Scenes.OpenedInFrame;
        if (beganScene != Scenes.OpenedInFrame)
        {
            beganScene = Scenes.OpenedInFrame;
            world.BeginScene();
        }
        // Once the new scene has been drawn whole, what the old one and the change left behind goes back to the system,
        // while the loading screen still holds. The old scene's meshes, which are seldom drawn again soon, went as soon
        // as the new world was gathered for its first drawing (see PaintWorlds), or go now if it had no camera then.
        if (sinceBuilt >= FramesToSettle && settledScene != Scenes.OpenedInFrame)
        {
            settledScene = Scenes.OpenedInFrame;
            if (forgottenScene != Scenes.OpenedInFrame)
            {
                forgottenScene = Scenes.OpenedInFrame;
                world.ForgetOldScene();
            }
            _ = FreedMemory.GiveBack();
        }
        if (sinceBuilt == 0 && fits)
        {
            coveredScene = Scenes.OpenedInFrame;
            return false;
        }

        var covered = fits && coveredScene == Scenes.OpenedInFrame;
        if (sinceBuilt == 1 && covered)
        {
            PaintWorlds(draw: false);
            world.EndFrame();
            return false;
        }
        // The interface is made first, to be drawn later: the world is not drawn where opaque panels hide it.
        var painted = sinceBuilt != 2 || !covered;
        var recorded = painted && RecordInterface(target);
        PaintWorlds(occluders: recorded ? occluders : null);
        if (painted)
        {
            if (window is not null)
                ShowWaiting(window);
            PaintPicture(target, recorded);
        }
        brush.EndFrame();
        world.EndFrame();
        RenderTargets.EndFrame();
        return painted;
    }

    /// <summary>
    /// Makes the interface's drawing ready, to be drawn by <see cref="PaintPicture"/>, and finds the pixels that its
    /// opaque panels hide.
    /// </summary>
    /// <returns>False when what it drew was voided as it was made, and it has to be made again.</returns>
    bool RecordInterface(PictureTarget target)
    {
        occluders.Clear();
        (HiddenPixels, spoiled) = (0, false);
        brush.Occluders = occluders;
        brush.Batch.StartRecording();
        ui.PaintAll(target.View);
        brush.Batch.StopRecording();
        brush.Occluders = null;
        if (spoiled)
        {
            brush.Batch.Forget();
            occluders.Clear();
        }
        KeepLargeOccluders();
        return !spoiled;
    }

    /// <summary>
    /// Keeps the few largest, which each spare more than a cutting into parts costs. Those within another go.
    /// </summary>
    void KeepLargeOccluders()
    {
        const int LeastArea = 64 * 64;
        const int Most = 12;
        occluders.RemoveAll(view => view.Width * view.Height < LeastArea);
        occluders.Sort(static (a, b) => (b.Width * b.Height).CompareTo(a.Width * a.Height));
        for (var i = occluders.Count - 1; i > 0; i--)
        {
            if (i >= Most || IsWithinLarger(i))
                occluders.RemoveAt(i);
        }
        HiddenPixels = 0;
        foreach (var view in occluders)
            HiddenPixels += view.Width * view.Height;

        bool IsWithinLarger(int index)
        {
            var inner = occluders[index];
            for (var i = 0; i < index; i++)
            {
                var outer = occluders[i];
                if (outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width
                    && outer.Y + outer.Height >= inner.Y + inner.Height)
                    return true;
            }
            return false;
        }
    }

    /// <param name="draw">False to only make ready the meshes that the views show, and draw nothing.</param>
    /// <param name="occluders">The pixels of the main view that need no drawing.</param>
    void PaintWorlds(bool draw = true, List<View>? occluders = null)
    {
        var cameras = Camera.Active;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is not { } texture)
                continue;
            if (draw)
                PaintWorld(cameras[i], RenderTargets.For(texture));
            else
                world.Gather(cameras[i]);
        }
        // The main view is gathered last: once it is, every mesh that the new scene shows has been asked for, and the
        // rest are freed before the new ones are made, rather than held beside them.
        var forget = Camera.Main is not null && forgottenScene != Scenes.OpenedInFrame;
        if (forget)
            forgottenScene = Scenes.OpenedInFrame;
        if (!draw)
        {
            if (Camera.Main is { } main)
                world.Gather(main, forget);
            return;
        }
        if (Overlaps)
            sceneryIndex ^= 1;
        // The world is drawn into one at a time, so the two share their depths.
        sceneries[sceneryIndex] = FitToScreen(Scenery, multisampled: !Gl.IsSoftware, depthsOf: sceneries[sceneryIndex ^ 1]);
        PaintWorld(Camera.Main, Scenery!, forget, occluders);
    }

    /// <summary>
    /// Where the framebuffer keeps coverage, the interface is drawn first, over nothing, and the world goes under it
    /// where it lets it through. Without a graphics card the world is still being drawn by then, and reading it makes
    /// the drawing wait; the interface is sent in the meantime.
    /// </summary>
    /// <param name="recorded">Whether the interface was made ready by <see cref="RecordInterface"/>.</param>
    void PaintPicture(PictureTarget target, bool recorded)
    {
        target.Start(Bars);
        PassState.ApplyFlat();
        var hidden = recorded ? occluders : null;
        if (!target.KeepsCoverage)
            finish.Paint(Scenery!.Texture, target.View, under: false, hidden);
        if (recorded)
        {
            Gl.Api.Enable(EnableCap.ScissorTest);
            brush.Batch.Replay(target.KeepsCoverage && Gl.IsSoftware ? (target.Framebuffer, target.View) : null);
            Gl.Api.Disable(EnableCap.ScissorTest);
        }
        else
            ui.PaintAll(target.View);
        if (target.KeepsCoverage)
            finish.Paint(Scenery!.Texture, target.View, under: true, hidden);
    }

    /// <param name="depthsOf">One whose depths a new framebuffer shares, if it already fits the screen.</param>
    static Framebuffer FitToScreen(Framebuffer? buffer, bool multisampled, Framebuffer? depthsOf = null)
    {
        if (buffer is not null && Fits(buffer))
            return buffer;
        buffer?.Dispose();
        var shared = depthsOf is not null && Fits(depthsOf) && depthsOf.IsMultisampled == multisampled;
        return new(Screen.Width, Screen.Height, multisampled, shared ? depthsOf : null);

        static bool Fits(Framebuffer buffer) => (buffer.Width, buffer.Height) == (Screen.Width, Screen.Height);
    }

    void PaintWorld(Camera? camera, Framebuffer target, bool forgetOldScene = false, List<View>? occluders = null)
    {
        if (camera is null)
            WorldPainter.Clear(target, Lighting.Current.Sky);
        else
            world.Paint(camera, target, forgetOldScene, occluders);
        target.Resolve();
    }

    /// <summary>Where a frame's picture goes: a view in a framebuffer, whose pixels around the view are bars.</summary>
    /// <param name="KeepsCoverage">Whether the framebuffer stores alpha.</param>
    readonly record struct PictureTarget(uint Framebuffer, View View, (int Width, int Height) Whole, bool KeepsCoverage)
    {
        /// <summary>Binds the framebuffer and clears the view to nothing, to be drawn from the interface down.</summary>
        public void Start(Color bars)
        {
            Gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
            if ((View.X, View.Y, View.Width, View.Height) != (0, 0, Whole.Width, Whole.Height))
                ClearWithin(new(0, 0, Whole.Width, Whole.Height), bars);
            ClearWithin(View, Color.Clear);
            Gl.Api.Viewport(View.X, View.Y, (uint)View.Width, (uint)View.Height);
        }

        static void ClearWithin(View area, Color color)
        {
            Gl.Api.Enable(EnableCap.ScissorTest);
            Gl.Api.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
            Gl.Api.ClearColor(color.R, color.G, color.B, color.A);
            Gl.Api.Clear(ClearBufferMask.ColorBufferBit);
            Gl.Api.Disable(EnableCap.ScissorTest);
        }
    }
}
