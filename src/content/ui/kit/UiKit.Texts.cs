namespace Valdrenn.Content;

// A text with a key follows the language by itself. One without is empty until the rules fill it.
public static partial class UiKit
{
    public static SceneObject Text(TextRole role, out Label label, string? key = null)
    {
        label = new Label
        {
            FontSize = role.Size, Color = role.Color, Outline = role.IsOutlined ? Theme.Ink : null,
            Shadow = role.IsShadowed ? Theme.TextShadow : null, Wraps = role.Wraps
        };
        var text = Element(key ?? "Text").With(label);
        return key is null ? text : text.With(new LocalizedLabel { Key = key });
    }

    /// <summary>A text that is the same in every language, such as "x2".</summary>
    public static SceneObject Literal(TextRole role, string text)
    {
        var element = Text(role, out var label);
        label.Text = text;
        return element;
    }

    /// <summary>Brown, on one line, for parchment.</summary>
    public static SceneObject Heading(out Label label, string? key = null) => Text(TextRole.Heading, out label, key);

    public static SceneObject Heading(string key) => Heading(out _, key);

    /// <summary>Brown and wrapping, for parchment.</summary>
    public static SceneObject Body(out Label label, string? key = null) => Text(TextRole.Body, out label, key);

    public static SceneObject Body(string key) => Body(out _, key);

    /// <summary>Small, faded and wrapping, for parchment.</summary>
    public static SceneObject Note(out Label label, string? key = null) => Text(TextRole.Note, out label, key);

    public static SceneObject Note(string key) => Note(out _, key);

    /// <summary>Huge, white and outlined: a victory, a new level.</summary>
    public static SceneObject Banner(out Label label, string? key = null) => Text(TextRole.Banner, out label, key);

    public static SceneObject Banner(string key) => Banner(out _, key);

    /// <summary>White and outlined, as on a button.</summary>
    public static SceneObject Caption(out Label label, string? key = null) => Text(TextRole.Caption, out label, key);

    public static SceneObject Caption(string key) => Caption(out _, key);

    /// <summary>White and outlined, beside or over an icon.</summary>
    public static SceneObject Number(out Label label, string? key = null) => Text(TextRole.Number, out label, key);

    /// <summary>Brown, beside or under an icon on parchment.</summary>
    public static SceneObject Figure(out Label label, string? key = null) => Text(TextRole.Figure, out label, key);

    /// <summary>Small and brown, on parchment.</summary>
    public static SceneObject SmallFigure(out Label label, string? key = null) => Text(TextRole.SmallFigure, out label, key);

    public static SceneObject SmallFigure(string key) => SmallFigure(out _, key);

    /// <summary>Small, white and outlined.</summary>
    public static SceneObject Tag(out Label label, string? key = null) => Text(TextRole.Tag, out label, key);

    public static SceneObject Tag(string key) => Tag(out _, key);

    /// <summary>White, outlined and wrapping, for use over the world or a veil.</summary>
    public static SceneObject Notice(out Label label, string? key = null) => Text(TextRole.Notice, out label, key);

    public static SceneObject Notice(string key) => Notice(out _, key);
}
