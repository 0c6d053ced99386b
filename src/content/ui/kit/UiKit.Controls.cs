/*
 * Builds the controls of forms and settings out of plain surfaces, rows and buttons, and hands the
 * caller both the element to place and, through an out parameter, the control to listen to.
 * Switches and checkboxes show their state by turning child objects on and off. A dropdown builds
 * its list of options only on demand, as a layer of its own that reports back through a callback.
 */
namespace Valdrenn.Content;

public static partial class UiKit
{
    /// <summary>
    /// A longer list scrolls. Options are at least 100 high, so no more than five fit whole.
    /// </summary>
    const float TallestOptionList = 580;

    /// <summary>A switch whose knob lies to the right, on green, while it is on.</summary>
    public static SceneObject Switch(out Toggle toggle)
    {
        var on = Surface(Shapes.Fill(Tone.Go)).Covering(margin: 5).Holding(Knob(Tone.Gold).Pinned(Anchors.Right, x: 10))
            .Inactive();
        // Both knobs jut out 5 past the track: this one directly, the other because its 10 starts
        // from a surface inset by 5. This one starts shown and the other hidden, which matches a
        // toggle that is off.
        var off = Knob(Tone.Muted).Pinned(Anchors.Left, x: -5);
        var face = Surface(Shapes.Track).Holding(on, off).Sized(140, 64);
        return Pressable(toggle = Showing(on, off), face, new() { Face = face });

        static SceneObject Knob(Tone tone) => Surface(Shapes.SmallPlate(tone)).Sized(76, 88);
    }

    /// <summary>A box that is ticked while it is on.</summary>
    public static SceneObject Checkbox(out Toggle toggle)
    {
        var face = Surface(Shapes.Field).Holding(Icon("check", 72).As(out var tick).Inactive()).Square(88);
        return Pressable(toggle = Showing(tick), face, new() { Face = face });
    }

    /// <summary>One of a row of tabs. The rules switch <paramref name="chosen"/> on for the open one.</summary>
    public static SceneObject Tab(out Button button, out SceneObject chosen, string key)
    {
        // Comes before the text in the row, so that it lies behind it.
        chosen = Surface(Shapes.SmallPlate(Tone.Gold)).Covering().Inactive();
        return SmallButton(out button, Tone.Neutral, chosen, Text(TextRole.Number, out _, key)).Growing();
    }

    public static SceneObject Dropdown(out Dropdown dropdown)
    {
        var face = Row(Number(out var caption).Growing(), Box(Icon("arrow", 48).Turned(0, roll: -90))).Tight().Padded(28, 10, 24);
        dropdown = new Dropdown { Caption = caption, BuildList = OptionList };
        return Plated(dropdown, Tone.Neutral, Shapes.SmallPlate, face).Sized(380, 100);
    }

    public static SceneObject TextField(out TextInput input)
    {
        var caret = Surface(null).Tinted(Theme.Brown).Sized(4, 48);
        // The caret follows the label in the row, so it stays 2 behind the text as that grows, and
        // without wrapping the text keeps to one line.
        var field = Row(Text(TextRole.Body with { Wraps = false }, out var label), caret).Spaced(2).Padded(Theme.Gap, 0)
            .Aligned(Anchors.Left);
        input = new TextInput { Label = label, Caret = caret };
        return field.On(Shapes.Field).With(input).Sized(height: 92).AtLeast(width: 240).Wide().Named("Field");
    }

    /// <summary>An icon and a name on the left, and a control on the right.</summary>
    public static SceneObject SettingRow(string icon, string key, SceneObject control) =>
        Row(Icon(icon, 76), Body(key).Aligned(Anchors.Left).Growing(), control).AtLeast(height: 100).Wide();

    /// <summary>
    /// Subscribes before the toggle is put into any object, so no change of state is missed.
    /// Without a whileOff, only the one object is switched.
    /// </summary>
    static Toggle Showing(SceneObject whileOn, SceneObject? whileOff = null)
    {
        var toggle = new Toggle();
        toggle.Shown += isOn =>
        {
            whileOn.SetActive(isOn);
            whileOff?.SetActive(!isOn);
        };
        return toggle;
    }

    /// <summary>
    /// Calls choose with the index of the tapped option, or with -1 for a tap elsewhere, which no
    /// option can have.
    /// </summary>
    static SceneObject OptionList(Dropdown dropdown, Action<int> choose)
    {
        var options = Column().Tight();
        foreach (var (index, option) in dropdown.Options.Index())
        {
            var tone = index == dropdown.Value ? Tone.Gold : Tone.Neutral;
            options.Holding(SmallButton(out var button, tone, Literal(TextRole.Number, option)).Wide());
            button.Clicked += () => choose(index);
        }
        var list = Card(Scrolling(out var scroll, options).AtMost(height: TallestOptionList))
            .Sized(width: dropdown.Rect.Size.X).Pivoted(Anchors.Top).Free().PoppingIn(from: 0.8f);
        // The list is not in its layer yet and has no layout to measure, so the scrolling is put
        // off. A value outside the options finds no child and leaves the list at its start.
        if (options.Children.ElementAtOrDefault(dropdown.Value) is { } chosen)
            Tween.Call(0, () => scroll.Scroll = scroll.ScrollFor(chosen.Rect)).On(list);
        // Turns the middle of the dropdown's bottom edge into canvas units from the screen's
        // centre. On a 1080 × 1920 screen at scale 0.5, (540, 700) becomes (0, -520), and the list
        // hangs down from there by its top pivot.
        list.LocalPosition = ((dropdown.Rect.ScreenRect.At(Anchors.Bottom) - Screen.Size / 2) / Canvas.ScaleFactor).WithZ();
        // The tap area comes first and so lies under the list, or it would take the taps meant for
        // the options.
        var layer = Layer(UiLayer.Notices, TapArea(out var elsewhere), list);
        elsewhere.Clicked += () => choose(-1);
        return layer;
    }
}
