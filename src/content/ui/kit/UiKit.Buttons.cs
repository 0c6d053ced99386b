namespace Valdrenn.Content;

// The element that is returned is the button's own object, so switching that off hides all of it.
public static partial class UiKit
{
    public static SceneObject Button(out Button button, string key, Tone? tone = null) =>
        Button(out button, tone ?? Tone.Go, Caption(key));

    /// <summary>A button around a row of content.</summary>
    public static SceneObject Button(out Button button, Tone tone, params ReadOnlySpan<SceneObject> content) =>
        Plated(button = new(), tone, Shapes.Plate, Row(content).Spaced(Theme.SmallGap).Padded(40, 14, 32)).AtLeast(340, 144);

    /// <summary>For the entries of lists, and for bubbles.</summary>
    public static SceneObject SmallButton(out Button button, string key, Tone? tone = null) =>
        SmallButton(out button, tone ?? Tone.Go, Text(TextRole.Number with { Size = 38 }, out _, key));

    /// <inheritdoc cref="SmallButton(out Engine.Button, string, Tone?)"/>
    public static SceneObject SmallButton(out Button button, Tone tone, params ReadOnlySpan<SceneObject> content) =>
        Plated(button = new(), tone, Shapes.SmallPlate, Row(content).Tight().Padded(24, 10, 24)).AtLeast(190, 100);

    /// <summary>Gold, with the mark of an ad before its caption.</summary>
    public static SceneObject AdButton(out Button button, string key) => Button(out button, Tone.Gold, AdIcon(76), Caption(key));

    /// <summary>The mark of an ad, crossed out while the player may skip it.</summary>
    public static SceneObject AdIcon(float size) =>
        Icon("ad", size)
            .With(new DailyRVSkipIconSwap { DailyRVInactive = IconSprite("ad"), DailyRVActive = IconSprite("no_ads") });

    /// <summary>Shows a price in gems or another item, under a word on what it buys if there is a key.</summary>
    public static SceneObject PriceButton(out Button button, out Label price, string? key = null, string icon = GemIcon,
        Tone? tone = null)
    {
        var cost = Row(Icon(icon, key is null ? 72 : Theme.SmallIcon), Caption(out price)).Tight();
        return Button(out button, tone ?? Tone.Go, key is null ? cost : Column(Tag(key), cost).Spaced(-4));
    }

    public static SceneObject IconButton(out Button button, string icon, Tone? tone = null, float size = 120) =>
        Plated(button = new(), tone ?? Tone.Neutral, size < 110 ? Shapes.SmallPlate : Shapes.Plate,
            Column(Icon(icon, size * 0.6f)).Padded(0, 0, 16))
            .Sized(size, size + 8).Named(icon);

    /// <summary>The red cross on the top right corner of a sheet.</summary>
    public static SceneObject CloseButton(out Button button) =>
        IconButton(out button, "close", Tone.Danger, size: 112).Straddling(Anchors.TopRight, -44, -14);

    /// <summary>A large icon over its name, for the docks of the HUD.</summary>
    public static SceneObject HudButton(out Button button, string icon, string key, Tone? tone = null) =>
        HudButton(out button, tone ?? Tone.Neutral, Icon(icon), Tag(key)).Named(key);

    /// <inheritdoc cref="HudButton(out Engine.Button, string, string, Tone?)"/>
    public static SceneObject HudButton(out Button button, Tone tone, SceneObject icon, SceneObject caption) =>
        Plated(button = new(), tone, Shapes.Plate,
            Box(icon.Square(116).Pinned(Anchors.Top, y: 10), caption.AtMost(160).Pinned(Anchors.Bottom, y: 24)))
            .Sized(176, 172);

    /// <summary>Makes a button of any element. Go on with the element that is returned, which holds the given one.</summary>
    public static SceneObject Tappable(this SceneObject face, out Button button) =>
        Pressable(button = new(), face, new() { Face = face });

    /// <summary>An unseen button over its whole parent, for "tap to continue".</summary>
    public static SceneObject TapArea(out Button button) => Element("Tap area").With(Catcher(), button = new()).Covering();

    /// <summary>Gives a control of a class of its own the look of a button.</summary>
    public static SceneObject Plated(Control control, Tone tone, Func<Tone, Sprite> shape, SceneObject face)
    {
        face.On(shape(tone), out var plate);
        return Pressable(control, face, new() { Face = face, Plate = plate, DisabledSprite = shape(Tone.Muted) });
    }

    static SceneObject Pressable(Control control, SceneObject face, ButtonLook look)
    {
        // The holder takes over the face's place and keeps its size under the finger, so that a tap on the very edge counts.
        var rect = face.Rect;
        var place = new UiRect
        {
            AnchorMin = rect.AnchorMin, AnchorMax = rect.AnchorMax, Pivot = rect.Pivot, Offset = rect.Offset,
            Margin = rect.Margin, Grow = rect.Grow, IsFloating = rect.IsFloating,
        };
        (rect.Offset, rect.Margin, rect.IsFloating) = (default, default, false);
        return new SceneObject(control.GetType().Name, face.Wide().Tall())
            .With(place, Catcher(), control, look, new ButtonAudio());
    }
}
