namespace Valdrenn.Engine;

/// <summary>One line of typed text. A tap gives it the keyboard; Enter or a press elsewhere takes that away.</summary>
public sealed class TextInput : Control
{
    const float BlinkSeconds = 1;

    public required Label Label { get; init; }

    /// <summary>Blinks behind the text while the field has the keyboard.</summary>
    public required SceneObject Caret { get; init; }

    public int MaxLength { get; init; } = 64;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value[..Math.Min(value.Length, MaxLength)];
    }

    internal static TextInput? Focused { get; set; }

    internal override void Tap() => Focused = this;

    protected override void Tick()
    {
        Caret.SetActive(Focused == this && Time.RealTime % BlinkSeconds < BlinkSeconds / 2);
        if (Focused != this)
            return;
        if (Keyboard.Typed != "")
            Text += Keyboard.Typed;
        else if (Keyboard.WentDown(Key.Backspace) && Text != "")
            Text = Text[..^1];
        else if (Keyboard.WentDown(Key.Enter) || Keyboard.WentDown(Key.Escape))
            Focused = null;
    }
}
