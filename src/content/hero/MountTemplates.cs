namespace Valdrenn.Content;

/// <summary>The animals of the MOUNTS sheet.</summary>
public static class MountTemplates
{
    public static ObjectTemplateMap.Entry[] Rows() =>
    [
        new("buddy", () => Mount(Beasts.Horse)),
        new("truffle", () => Mount(Beasts.Boar)),
        new("thistle", () => Mount(Beasts.Stag)),
        new("cinder", () => Mount(Beasts.Drake)),
    ];

    /// <summary>The king's own horse, which grazes at a place until he walks up to it.</summary>
    /// <param name="name">Unique across all scenes.</param>
    public static SceneObject Waiting(string name, Vector2 at) =>
        new SceneObject(name, Beasts.Horse.Build().Turned(130), Effects.Twinkle(Palette.Gold, radius: 1.6f).At(0, 1.5f, 0))
            .At(at.OnGround()).OnLayer(GameLayers.KingZone)
            .With(new SphereCollider { Radius = 2, IsTrigger = true },
                new PlayeForceMountTrigger { DestroyGObjectIfIncluded = true });

    static SceneObject Mount(Beast beast)
    {
        var animal = beast.Build();
        var saddle = animal.Require<Saddle>();
        return animal.With(new MountController { MountAnimator = saddle.Animator, MountPivot = saddle.Seat });
    }
}
