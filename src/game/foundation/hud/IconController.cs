namespace Valdrenn.Foundation;

/// <summary>One flying icon of a burst. With a text it also gets a halo.</summary>
public sealed class IconController : Component
{
    public required Image Icon { get; init; }
    public required SceneObject Highlight { get; init; }
    public required Label HighlightText { get; init; }

    public void Init(Sprite? icon, string highlightText)
    {
        (Icon.Sprite, HighlightText.Text) = (icon, highlightText);
        Highlight.SetActive(highlightText != "");
        HighlightText.Owner.SetActive(highlightText != "");
    }
}
