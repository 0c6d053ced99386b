namespace Valdrenn.Kingdom;

/// <summary>Something out in the blight that the camera visits, once ever, when the healed land reaches it.</summary>
public class CircleInclusionHighlightController : HighlightableObject
{
    /// <summary>It was reached in an earlier visit.</summary>
    protected bool wasInclude;

    /// <summary>Once reached, the whole object is gone from later visits, not just this behaviour.</summary>
    public bool DestroyGObjectIfIncluded { get; init; }

    /// <summary>The flag goes by the object's name, which therefore has to be unique across all scenes.</summary>
    public static string InclusionKey(string objectName) => $"included_{objectName} ({nameof(UniqueID)})";

    public virtual void DestroyComponent()
    {
        RemoveFromOwner();
        if (DestroyGObjectIfIncluded)
            Owner.Destroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        wasInclude = Database.Instance.GetData(InclusionKey(Owner.Name), false);
        if (wasInclude)
            DestroyComponent();
        else
            CircleLandController.Required.onCircleChange += OnCircleChange;
    }

    protected override void OnRemove() => CircleLandController.Instance?.RemoveFromDelegate(OnCircleChange);

    /// <summary>The land has changed: once it holds the object, the camera is called and the fact stored.</summary>
    protected virtual void OnCircleChange(float diameter)
    {
        if (!CircleLandController.Required.IsInsideHealed(Position))
            return;
        Included();
    }

    /// <summary>Queues the camera's visit, stores that it was made, and stops listening to the land.</summary>
    protected void Included()
    {
        CameraHighlightController.Instance?.Highlight(this);
        Database.Instance.SetData(InclusionKey(Owner.Name), true, save: true);
        CircleLandController.Instance?.RemoveFromDelegate(OnCircleChange);
    }
}
