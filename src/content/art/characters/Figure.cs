namespace Valdrenn.Content;

/// <summary>The meshes of a figure, each modelled from its joint and facing +z. Those left out cost nothing.</summary>
public sealed record FigureParts(Model Torso, Model RightArm, Model Leg)
{
    public Model? Head { get; init; }
    public Model? LeftArm { get; init; }
    public Model? Cape { get; init; }
    public Model? Hat { get; init; }
    public Model? Tool { get; init; }
    public Model? OffHandTool { get; init; }
}

/// <summary>
/// A jointed character, about 2.1 tall without a hat, that stands on its origin and faces +z. Put <see cref="Root"/> below
/// the object that walks. While "Seated" is set the origin is the seat, so a rider's root goes right on the saddle.
/// </summary>
public sealed class Figure
{
    public const float HipHeight = 0.42f;
    public const float HeadHeight = 0.95f;

    /// <summary>The head is tipped back by this many degrees, so that the camera above sees the face and not the hat.</summary>
    public const float ChinUp = 20;

    /// <summary>From the hips.</summary>
    public static readonly Vector3 Neck = new(0, 0.76f, 0.06f);

    /// <summary>The right one, from the hips.</summary>
    public static readonly Vector3 Shoulder = new(0.4f, 0.6f, 0);

    /// <summary>The right one, from the shoulder.</summary>
    public static readonly Vector3 Hand = new(0.27f, -0.36f, 0.1f);

    static readonly Vector3 Mirror = new(-1, 1, 1);

    readonly SceneObject?[] joints = new SceneObject?[FigureClips.JointCount];
    readonly SceneObject torso;
    readonly SceneObject body;
    readonly bool castsShadow;

    /// <param name="isInCrowd">It then stands on a blob, which is far cheaper than a true shadow.</param>
    public Figure(string name, FigureParts parts, float size = 1, IReadOnlyList<Clip>? clips = null, bool isInCrowd = false)
    {
        castsShadow = !isInCrowd;
        Root = new SceneObject(name).Scaled(size);
        body = Joint(FigureClips.Body, Root, Vector3.Zero);
        torso = Joint(FigureClips.Torso, body, new(0, HipHeight, 0));
        Joint(FigureClips.RightArm, torso, Shoulder);
        Joint(FigureClips.RightLeg, body, new(0.2f, HipHeight, 0));
        Joint(FigureClips.LeftLeg, body, new(-0.2f, HipHeight, 0));
        if (!isInCrowd)
            AddFineJoints();
        Wear(parts);
        torso.Require<MeshRenderer>().BlobShadow = isInCrowd ? 0.8f : 0;
        Animator = Root.Add(new Animator { Joints = joints, Clips = clips ?? FigureClips.Melee });
    }

    public SceneObject Root { get; }
    public Animator Animator { get; }

    /// <summary>The right hand. What it holds is modelled upright from its grip, with its edge towards +z.</summary>
    public SceneObject Weapon => joints[FigureClips.Wrist] ?? torso;

    /// <summary>The left hand.</summary>
    public SceneObject OffHand => field ??= Socket("Off hand", joints[FigureClips.LeftArm] ?? torso, Hand * Mirror);

    /// <summary>The top of the head, which is 1.2 wide and 1.05 deep with its hair.</summary>
    public SceneObject Helmet => field ??= Socket("Helmet", joints[FigureClips.Head] ?? torso, new(0, HeadHeight, 0));

    /// <summary>The neck, from which a head is modelled.</summary>
    public SceneObject HeadJoint => joints[FigureClips.Head] ?? torso;

    /// <summary>The hips. The torso rises 0.78 from here, with a radius of 0.5 at the hem and 0.4 at the chest.</summary>
    public SceneObject Armor => torso;

    /// <summary>The front of the belt.</summary>
    public SceneObject Trinket => field ??= Socket("Trinket", torso, new(0, 0.25f, 0.5f));

    /// <summary>Where a carried stack starts, behind the back.</summary>
    public SceneObject Back => field ??= Socket("Back", body, new(0, 0.7f, -1));

    /// <summary>The figure's own hat, to be switched off under a helmet.</summary>
    public SceneObject Hat => field ??= Socket("Hat", Helmet, Vector3.Zero);

    /// <summary>The figure's own tool, to be switched off for a weapon.</summary>
    public SceneObject Tool => field ??= Socket("Tool", Weapon, Vector3.Zero);

    /// <summary>Changes the meshes and keeps the motion, as when the king rises a tier.</summary>
    public void Wear(FigureParts parts)
    {
        Show(torso, parts.Torso);
        Show(joints[FigureClips.Head], parts.Head);
        Show(joints[FigureClips.RightArm], parts.RightArm);
        Show(joints[FigureClips.LeftArm], parts.LeftArm);
        Show(joints[FigureClips.RightLeg], parts.Leg);
        Show(joints[FigureClips.LeftLeg], parts.Leg);
        Show(joints[FigureClips.Cape], parts.Cape);
        if (parts.Hat is not null)
            Show(Hat, parts.Hat);
        if (parts.Tool is not null)
            Show(Tool, parts.Tool);
        if (parts.OffHandTool is not null)
            Show(OffHand, parts.OffHandTool);
    }

    static SceneObject Socket(string name, SceneObject parent, Vector3 at)
    {
        var socket = new SceneObject(name).At(at).OnLayer(parent.Layer);
        parent.Holding(socket);
        return socket;
    }

    void AddFineJoints()
    {
        Joint(FigureClips.Head, torso, Neck).Turned(0, -ChinUp);
        Joint(FigureClips.LeftArm, torso, Shoulder * Mirror);
        Joint(FigureClips.Cape, torso, new(0, 0.72f, -0.3f));
        Joint(FigureClips.Wrist, joints[FigureClips.RightArm] ?? torso, Hand).Turned(0, 6, -24);
    }

    SceneObject Joint(int index, SceneObject parent, Vector3 at) => joints[index] = Socket("Joint", parent, at);

    void Show(SceneObject? joint, Model? model)
    {
        if (joint is null || model is null)
            return;
        if (joint.Get<MeshRenderer>() is { } shown)
            shown.Mesh = model.Mesh;
        else
            joint.Add(new MeshRenderer { Mesh = model.Mesh, Material = Material.Vivid, CastsShadow = castsShadow });
    }
}
