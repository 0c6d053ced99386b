namespace Valdrenn.Foundation;

/// <summary>Makes its object's button open a web address.</summary>
public sealed class ButtonLink : Component
{
    public required string link { get; init; }

    protected override void OnBegin() => Owner.Require<Button>().Clicked += OnOpenLink;

    void OnOpenLink() => Browser.Open(link);
}
