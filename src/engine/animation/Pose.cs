namespace Valdrenn.Engine;

/// <summary>How far each joint is from its rest. What a clip writes is blended in by that clip's weight.</summary>
public sealed class Pose
{
    /// <summary>The joints that the model has: a crowd's figures lack most of those that the clips move.</summary>
    readonly Joint[] joints;

    /// <summary>Where each joint that a clip names lies in <see cref="joints"/>; -1 for one that the model lacks.</summary>
    readonly int[] slots;

    internal Pose(IReadOnlyList<SceneObject?> targets)
    {
        joints = [.. targets.OfType<SceneObject>().Select(target => new Joint(target))];
        slots = new int[targets.Count];
        for (int index = 0, slot = 0; index < targets.Count; index++)
            slots[index] = targets[index] is null ? -1 : slot++;
    }

    internal float Weight { get; set; }

    /// <summary>In degrees, as <see cref="Rotations.Euler(float, float, float)"/> takes them.</summary>
    public void Turn(int joint, float x = 0, float y = 0, float z = 0)
    {
        if (slots[joint] is >= 0 and var slot)
            Blend(ref joints[slot].Wanted.Angles, new(x, y, z));
    }

    public void Move(int joint, float x = 0, float y = 0, float z = 0)
    {
        if (slots[joint] is >= 0 and var slot)
            Blend(ref joints[slot].Wanted.Offset, new(x, y, z));
    }

    public void Scale(int joint, Vector3 scale)
    {
        if (slots[joint] is >= 0 and var slot)
            Blend(ref joints[slot].Wanted.Growth, scale - Vector3.One);
    }

    /// <summary>Taller and thinner by a share, or squashed by a negative one.</summary>
    public void Stretch(int joint, float share)
    {
        if (slots[joint] is >= 0 and var slot)
            Blend(ref joints[slot].Wanted.Growth, new(-share / 2, share, -share / 2));
    }

    /// <summary>Moves the objects, and starts the next pose from rest.</summary>
    internal void Apply()
    {
        foreach (ref var joint in joints.AsSpan())
            joint.Apply();
    }

    void Blend(ref Vector3 value, Vector3 wanted) => value = Vector3.Lerp(value, wanted, Weight);

    struct Change
    {
        public Vector3 Offset;
        public Vector3 Angles;
        public Vector3 Growth;
    }

    struct Joint(SceneObject target)
    {
        readonly Vector3 restPosition = target.LocalPosition;
        readonly Quaternion restRotation = target.LocalRotation;
        readonly Vector3 restScale = target.LocalScale;
        Change shown;

        public Change Wanted;

        // Only what a clip changes is written, so that game code can still place or scale a joint that clips only turn.
        public void Apply()
        {
            if (Wanted.Offset != shown.Offset)
                target.LocalPosition = restPosition + Wanted.Offset;
            if (Wanted.Angles != shown.Angles)
                target.LocalRotation = restRotation * Rotations.Euler(Wanted.Angles);
            if (Wanted.Growth != shown.Growth)
                target.LocalScale = restScale * (Vector3.One + Wanted.Growth);
            (shown, Wanted) = (Wanted, default);
        }
    }
}
