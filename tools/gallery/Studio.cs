using SkiaSharp;
using Valdrenn.Display;

namespace Valdrenn.Tools;

/// <summary>
/// Where a picture is set up. Nothing runs yet: boot the game, or stage objects on the bare engine. What is on the
/// screen when the method ends is the picture, unless it snapped its own.
/// </summary>
public sealed partial class Studio : IDisposable
{
    readonly GlWindow window = GlWindow.OpenUnseen((Screen.Width, Screen.Height));
    readonly FramePainter painter;
    readonly string path;

    /// <summary>Where the layout check writes what it finds on each picture; none is looked at without it.</summary>
    readonly List<string>? faults;

    /// <summary>Whether the check looks at the world layer too.</summary>
    readonly bool world;

    /// <summary>The rules whose findings are not written.</summary>
    readonly IReadOnlySet<LayoutCheck.Rule> leftOut;

    internal Studio(GameDriver game, string path, bool fine, List<string>? faults = null, bool world = false,
        IReadOnlySet<LayoutCheck.Rule>? leftOut = null)
    {
        Gl.IsSoftware &= !fine;
        (Game, this.path, painter, this.faults, this.world) = (game, path, new(), faults, world);
        this.leftOut = leftOut ?? new HashSet<LayoutCheck.Rule>();
    }

    public GameDriver Game { get; }

    internal bool HasSnapped { get; private set; }

    /// <summary>Shows the objects through the game's camera, which looks at the origin.</summary>
    /// <param name="size">Half the height of the view, in world units.</param>
    public void Stage(float size, params SceneObject[] objects)
    {
        if (!Application.IsPlaying)
            Game.StartEngine();
        Game.Stage([new SceneObject("Camera").Turned(0, Camera.Tilt).With(new Camera { OrthographicSize = size }), .. objects]);
    }

    /// <summary>Writes the screen as it is now. One run can take several pictures, each with a suffix to the name.</summary>
    public void Snap(string? suffix = null)
    {
        AwaitSpeech();
        var file = suffix is null ? $"{path}.png" : $"{path}-{suffix}.png";
        foreach (var fault in faults is null ? [] : LayoutCheck.Inspect(world).Where(fault => !leftOut.Contains(fault.Rule)))
            faults!.Add($"{Path.GetFileNameWithoutExtension(file)}: {fault}");
        var picture = painter.Paint();
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var upsideDown = SKImage.FromPixelCopy(format, picture.ReadPixels());
        using var surface = SKSurface.Create(format);
        surface.Canvas.Scale(1, -1, 0, format.Height / 2f);
        surface.Canvas.DrawImage(upsideDown, 0, 0, SKSamplingOptions.Default);

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(file, png.AsSpan());
        Console.WriteLine(file);
        HasSnapped = true;
    }

    public void Dispose() => window.Dispose();

    /// <summary>
    /// Waits until the widgets that step aside from one another have done so, or the time is up: a widget over someone who
    /// walks follows him a little behind, and he stops now and then.
    /// </summary>
    public void AwaitWidgetsAtRest(float within)
    {
        for (var waited = 0f; waited < within && !WidgetsAtRest(); waited += 0.1f)
            Game.Wait(0.1f);
    }

    static bool WidgetsAtRest()
    {
        var widgets = World.FindAll<ContextUI>().Where(widget => widget.IsVisible()
            && widget.OverlapRectCheck is { Owner.IsActiveInHierarchy: true }).ToList();
        foreach (var widget in widgets.Where(widget => widget.DontOverlap))
        {
            var check = widget.OverlapRectCheck!;
            var other = widgets.FirstOrDefault(other => other != widget && !other.IgnoreOverlap
                && ContextUIController.RectOverlap(check, widget.overlapOffsetX, other.OverlapRectCheck!, 0));
            var target = other is null ? 0 : ContextUIController.GetOverlapXOffset(check, widget.overlapOffsetX, other.OverlapRectCheck!, 0);
            if (MathF.Abs(target - widget.overlapOffsetX) > 1)
                return false;
        }
        return true;
    }

    /// <summary>A line of a story dialog is pictured whole: the picture waits while it types.</summary>
    void AwaitSpeech()
    {
        if (!Application.IsPlaying)
            return;
        Game.Until(() => DialogPanelController.Instance is not { Description.IsComplete: false } dialog || !dialog.IsActive(),
            within: 20, what: "the dialog's line to be typed");
    }
}
