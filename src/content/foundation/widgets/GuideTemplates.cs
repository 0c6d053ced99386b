using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>What leads the player's eye: the flying icon of a reward, and the arrow on the ground.</summary>
public static class GuideTemplates
{
    public const string IconCellId = "icon_cell";
    public const string GroundArrowId = "ground_arrow";

    public static ObjectTemplateMap.Entry[] Rows() =>
    [
        new(IconCellId, IconCell),
        new(GroundArrowId, () => GroundArrow()),
    ];

    static SceneObject IconCell() =>
        Box(Rays(2 * Theme.MediumIcon).As(out var halo), Icon(out var icon), Number(out var text).Straddling(Anchors.Bottom))
            // The icons of a burst fly over one another and over all they pass, on their way to the counter.
            .Free().Named("Flying icon").With(new LiesOnParent { IsOverAll = true })
            .With(new IconController { Icon = icon, Highlight = halo, HighlightText = text });

    /// <summary>Chevrons on the ground that run from the first point to the last.</summary>
    internal static SceneObject GroundArrow(float width = 1.5f)
    {
        var line = new LineRenderer
        {
            Width = width,
            Style = new(Stroke.Chevrons, LiesFlat: true),
            ScrollSpeed = 1.6f,
            StartColor = Color.White,
            EndColor = Theme.Highlight,
        };
        return new SceneObject("Ground arrow").With(line, new ArrowDirectionController { LineRenderer = line });
    }
}
