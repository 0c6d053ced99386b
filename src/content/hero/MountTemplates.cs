namespace Valdrenn.Content;

/// <summary>The animals of the MOUNTS sheet.</summary>
public static class MountTemplates
{
    public static ObjectTemplateMap.Entry[] Rows() =>
    [
        new("buddy", () => Mount(Beasts.Buddy)),
        new("truffle", () => Mount(Beasts.Boar)),
        new("thistle", () => Mount(Beasts.Stag)),
        new("cinder", () => Mount(Beasts.Drake)),
    ];

    static SceneObject Mount(Beast beast)
    {
        var animal = beast.Build();
        var saddle = animal.Require<Saddle>();
        return animal.With(new MountController { MountAnimator = saddle.Animator, MountPivot = saddle.Seat });
    }
}
