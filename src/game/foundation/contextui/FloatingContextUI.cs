namespace Valdrenn.Foundation;

/// <summary>A widget that belongs to nothing. Any motion is its template's own.</summary>
public class FloatingContextUI : ContextUI
{
    /// <summary>In seconds; 0 for never.</summary>
    public float DestroyAfter { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        if (DestroyAfter > 0)
            Owner.Add(new AutoDestroy { destroyAfter = DestroyAfter }).SetCheckForParticles(false);
    }

    public override bool IsAttached() => true;
}

public sealed class FloatingTextContextUI : FloatingContextUI
{
    public required Label text { get; init; }

    public void SetText(string value) => text.Text = value;
}
