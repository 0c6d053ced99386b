namespace Valdrenn.Content;

/// <summary>
/// The pieces that views are made of, for <c>using static</c>. Each builds an element, hands out the component that the
/// rules need, and sizes itself to its content. Texts are given as localisation keys and icons by name.
/// </summary>
public static partial class UiKit
{
    /// <summary>Its children lie on top of each other, the last uppermost.</summary>
    public static SceneObject Box(params ReadOnlySpan<SceneObject> children) => Element("Box", children);

    public static SceneObject Row(params ReadOnlySpan<SceneObject> children) =>
        Element("Row", children).With(new RowLayout { Spacing = Theme.Gap });

    public static SceneObject Column(params ReadOnlySpan<SceneObject> children) =>
        Element("Column", children).With(new ColumnLayout { Spacing = Theme.Gap });

    /// <summary>A column that goes on in another beside it after <paramref name="rows"/> children.</summary>
    public static SceneObject WrappedColumn(int rows, params ReadOnlySpan<SceneObject> children) =>
        Element("Columns", children).With(new WrappedColumnLayout { Rows = rows, Spacing = Theme.Gap });

    /// <summary>Wide cells share the whole width; others keep their size.</summary>
    public static SceneObject Grid(int columns, params ReadOnlySpan<SceneObject> cells) =>
        Element("Grid", cells).With(new GridLayout { Columns = columns, Spacing = Theme.Gap });

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static SceneObject Spacer() => Element("Spacer").Growing();

    public static SceneObject Gap(float size = Theme.Gap) => Element("Gap").Square(size);

    public static SceneObject Divider() => Surface(null).Tinted(Theme.ParchmentEdge.WithAlpha(0.6f)).Sized(height: 4).Wide();

    /// <summary>Scrolls a column or a grid. In a panel it takes the height that is left; in a dialog give it one.</summary>
    /// <remarks>While more of the content lies below, a mark at its foot says so.</remarks>
    public static SceneObject Scrolling(out ScrollList list, SceneObject content)
    {
        list = new ScrollList { Content = content.Anchored(Anchors.Top).Wide().Rect };
        var more = Row(Icon("arrow", 44).Turned(0, roll: -90)).Padded(28, 6).On(Shapes.Pill).Named("More below")
            .Pinned(Anchors.Bottom, y: Theme.SmallGap).Bobbing().LyingOnParent().Inactive();
        more.Require<Image>().BlocksPointer = false;
        return Element("List", content, more).With(Catcher(), new Mask(), list, new ScrollHint { List = list, Mark = more })
            .Wide().Growing();
    }

    /// <inheritdoc cref="Scrolling(out ScrollList, SceneObject)"/>
    public static SceneObject Scrolling(SceneObject content) => Scrolling(out _, content);

    static SceneObject Element(string name, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject(name, children).With(new UiRect());

    /// <summary>Unseen, but stops the pointer.</summary>
    static Image Catcher() => new() { Color = Color.Clear, BlocksPointer = true };
}
