namespace Valdrenn.Content;

/// <summary>Repeats the text of a label elsewhere, as a widget's two faces both show one number.</summary>
public sealed class LabelEcho : Component
{
    public required Label Source { get; init; }
    public required Label Target { get; init; }

    protected override void LateTick()
    {
        if (Target.Text != Source.Text)
            Target.Text = Source.Text;
    }
}
