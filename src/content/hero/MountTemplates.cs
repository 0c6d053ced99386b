namespace Valdrenn.Content;

/// <summary>The horses of the MOUNTS sheet.</summary>
public static class MountTemplates
{
    public static ObjectTemplateMap.Entry[] Rows() =>
    [
        new("buddy", () => Mount(Palette.White)),
        new("truffle", () => Mount(Palette.DarkWood)),
        new("thistle", () => Mount(Palette.Purple.Lighter(0.35f))),
        new("cinder", () => Mount(Palette.Iron)),
    ];

    static SceneObject Mount(Color coat)
    {
        var horse = HorseModel.Build(coat, out var saddle);
        return horse.With(new MountController { MountAnimator = horse.Require<Animator>(), MountPivot = saddle });
    }
}
