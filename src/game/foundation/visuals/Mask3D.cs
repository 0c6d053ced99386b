namespace Valdrenn.Foundation;

/// <summary>Has its object's mesh drawn earlier or later than others of its kind.</summary>
public sealed class Mask3D : Component
{
    public int RenderQueueOffset { get; init; }

    protected override void OnCreate()
    {
        var renderer = Owner.Require<MeshRenderer>();
        renderer.Material = renderer.Material with { Order = RenderQueueOffset };
    }
}
