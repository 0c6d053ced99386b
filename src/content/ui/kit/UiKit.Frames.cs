namespace Valdrenn.Content;

// A dialog, panel or overlay is a root for the scene's list. Its container is a canvas that starts hidden.
public static partial class UiKit
{
    const float TailHeight = 22;

    /// <summary>A sheet in the middle of the veiled screen, as high as the column of its content.</summary>
    public static SceneObject Dialog(out FadeGroup container, params ReadOnlySpan<SceneObject> content) =>
        Overlay(out container, Veil(), Sheet(content).Sized(width: Theme.DialogWidth)).Named("Dialog");

    /// <summary>A sheet that fills the screen. Let one of its children grow, as a list does by itself.</summary>
    public static SceneObject Panel(out FadeGroup container, params ReadOnlySpan<SceneObject> content)
    {
        var sheet = Sheet(content).Padded(40, 96, 60).Aligned(Anchors.Top).Sized(width: Theme.PanelWidth).Tall();
        sheet.Rect.Margin = new(Left: 0, Right: 0, Top: 150, Bottom: Theme.BannerHeight + Theme.Gap);
        return Overlay(out container, Veil(), sheet).Named("Panel");
    }

    /// <summary>A sheet as wide as a panel and as high as its content, in the middle of the veiled screen.</summary>
    public static SceneObject WideDialog(out FadeGroup container, params ReadOnlySpan<SceneObject> content) =>
        Overlay(out container, Veil(), Sheet(content).Padded(40, 96, 60).Sized(width: Theme.PanelWidth)).Named("Dialog");

    /// <summary>The bare screen, for a view with a look of its own. Its children lie on top of each other.</summary>
    public static SceneObject Overlay(out FadeGroup container, params ReadOnlySpan<SceneObject> children) =>
        new("Overlay", Layer(UiLayer.Panels, children).Named("Container").Fading(out container).Inactive());

    /// <summary>A canvas that is always shown.</summary>
    public static SceneObject Layer(int order, params ReadOnlySpan<SceneObject> children) =>
        Element("Layer", children).With(new Canvas { Order = order });

    /// <summary>Moves a dialog, panel or overlay from the panels' layer to another <see cref="UiLayer"/>.</summary>
    public static SceneObject InLayer(this SceneObject view, int order)
    {
        view.GetInChildren<Canvas>(includeInactive: true)?.Order = order;
        return view;
    }

    /// <summary>Darkens the screen and stops the pointer.</summary>
    public static SceneObject Veil() => Element("Veil").With(new Image { Color = Theme.Veil, BlocksPointer = true }).Covering();

    /// <summary>The parchment of a dialog: a column with room at the top for its title.</summary>
    public static SceneObject Sheet(params ReadOnlySpan<SceneObject> content)
    {
        var sheet = Column(content).Padded(52, 104, 68).Spaced(32).On(Shapes.Sheet).PoppingIn(from: 0.85f).Named("Sheet");
        // The title and the close button are written first, and must still lie over any glow of the content.
        foreach (var child in content)
        {
            if (child.Get<UiRect>() is { IsFloating: true, AnchorMin.Y: 1 })
                child.SetAsLastSibling();
        }
        return sheet;
    }

    /// <summary>The ribbon across the top edge of a sheet.</summary>
    public static SceneObject Title(out Label title, string? key = null, Tone? tone = null) =>
        Row(Text(TextRole.Title, out title, key)).Padded(48, 0, 18).Sized(height: 140).AtLeast(width: 560).AtMost(width: 720)
            .On(Shapes.Plate(tone ?? Tone.Neutral)).Straddling(Anchors.Top, y: -4).Named("Title");

    /// <inheritdoc cref="Title(out Label, string?, Tone?)"/>
    public static SceneObject Title(string key, Tone? tone = null) => Title(out _, key, tone);

    /// <summary>A raised column of parchment: an entry of a list, a card of the HUD.</summary>
    public static SceneObject Card(params ReadOnlySpan<SceneObject> content) =>
        Column(content).Padded(26, 22, 38).Spaced(Theme.SmallGap).On(Shapes.Card).Named("Card");

    /// <summary>A card as wide as its list, with its content in a row.</summary>
    public static SceneObject ListRow(params ReadOnlySpan<SceneObject> content) =>
        Row(content).Padded(26, 22, 38).On(Shapes.Card).Wide().Named("Entry");

    /// <summary>A wide hollow in the parchment, around a column of things that belong together.</summary>
    public static SceneObject Well(params ReadOnlySpan<SceneObject> content) =>
        Column(content).Padded(Theme.Gap).On(Shapes.Well).Wide().Named("Well");

    /// <summary>The root of a world widget: a column that stands on the point that it follows.</summary>
    public static SceneObject Widget(out SceneObject container, params ReadOnlySpan<SceneObject> content) =>
        Element("Widget", Column(content).Tight().Named("Container").As(out container)).Pivoted(Anchors.Bottom).Free();

    /// <summary>A speech bubble for a <see cref="Widget"/>, which points down. It lets the king be steered through it.</summary>
    public static SceneObject Bubble(params ReadOnlySpan<SceneObject> content)
    {
        var tail = Surface(Shapes.Tail).Sized(64, 52).Pinned(Anchors.Bottom, y: -28);
        var card = Card([tail, .. content]).Padded(24, 18, 32).Tight().AtLeast(width: 130).AtMost(width: 820);
        card.Require<Image>().BlocksPointer = false;
        return Column(card).Padded(0, 0, TailHeight).Pivoted(Anchors.Bottom).PoppingIn().Named("Bubble");
    }

    /// <summary>
    /// For a <see cref="Widget"/> that opens while the king stands at it: a card that hangs below him, where it covers no
    /// bubble and lies under no part of the HUD. It lets the king be steered through it.
    /// </summary>
    public static SceneObject HangingCard(float width, params ReadOnlySpan<SceneObject> content)
    {
        var card = Card(content).Sized(width: width).Tight();
        card.Require<Image>().BlocksPointer = false;
        return card.Pinned(Anchors.Bottom, y: -320).Pivoted(Anchors.Top).PoppingIn().With(new ClearOfHudColumns());
    }

    /// <summary>The small ribbon that heads a bubble or a card: make it the first child.</summary>
    public static SceneObject Ribbon(Tone tone, params ReadOnlySpan<SceneObject> content)
    {
        var ribbon = Chip(tone, content).Anchored(Anchors.Bottom, y: -4);
        ribbon.Rect.Margin = new(Left: 0, Right: 0, Top: -44, Bottom: 0);
        return Box(ribbon).Named("Ribbon");
    }
}
