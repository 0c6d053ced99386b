namespace Valdrenn.Engine;

/// <summary>How far each joint is from its rest. What a clip writes is blended in by that clip's weight.</summary>
public sealed class Pose
{
    /// <summary>Offset, angles and growth.</summary>
    const int Channels = 3;

    /// <summary>The joints that the model has: a crowd's figures lack most of those that the clips move.</summary>
    readonly Joint[] joints;

    /// <summary>Where each joint that a clip names lies in <see cref="joints"/>; -1 for one that the model lacks.</summary>
    readonly int[] slots;

    /// <summary>
    /// What the clips want of each joint of the pose being worked out, by slot. One pose is worked out at a time, from
    /// <see cref="Begin"/> to <see cref="Apply"/>, so all share this: a crowd's poses stay small.
    /// </summary>
    static Change[] wanted = new Change[16];

    internal Pose(IReadOnlyList<SceneObject?> targets)
    {
        joints = [.. targets.OfType<SceneObject>().Select(target => new Joint(target))];
        slots = new int[targets.Count];
        for (int index = 0, slot = 0; index < targets.Count; index++)
            slots[index] = targets[index] is null ? -1 : slot++;
        if (wanted.Length < joints.Length)
            wanted = new Change[joints.Length];
    }

    internal float Weight { get; set; }

    /// <summary>
    /// What the clip being worked out has written: one bit for each joint index and channel (offset, angles, growth), joints
    /// that the model lacks included. <see cref="Beyond"/> stands for every joint past the 21st.
    /// </summary>
    internal static ulong Written { get; set; }

    internal const ulong Beyond = 1UL << 63;

    /// <summary>In degrees, as <see cref="Rotations.Euler(float, float, float)"/> takes them.</summary>
    public void Turn(int joint, float x = 0, float y = 0, float z = 0)
    {
        Note(joint, 1);
        if (slots[joint] is >= 0 and var slot)
            Blend(ref wanted[slot].Angles, new(x, y, z));
    }

    public void Move(int joint, float x = 0, float y = 0, float z = 0)
    {
        Note(joint, 0);
        if (slots[joint] is >= 0 and var slot)
            Blend(ref wanted[slot].Offset, new(x, y, z));
    }

    public void Scale(int joint, Vector3 scale)
    {
        Note(joint, 2);
        if (slots[joint] is >= 0 and var slot)
            Blend(ref wanted[slot].Growth, scale - Vector3.One);
    }

    /// <summary>Taller and thinner by a share, or squashed by a negative one.</summary>
    public void Stretch(int joint, float share)
    {
        Note(joint, 2);
        if (slots[joint] is >= 0 and var slot)
            Blend(ref wanted[slot].Growth, new(-share / 2, share, -share / 2));
    }

    /// <summary>Starts from rest.</summary>
    internal void Begin() => wanted.AsSpan(0, joints.Length).Clear();

    /// <summary>Moves the objects.</summary>
    internal void Apply()
    {
        for (var slot = 0; slot < joints.Length; slot++)
            joints[slot].Apply(ref wanted[slot]);
    }

    static void Note(int joint, int channel)
    {
        var bit = joint * Channels + channel;
        Written |= bit < 63 ? 1UL << bit : Beyond;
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

        // Only what a clip changes is written, so that game code can still place or scale a joint that clips only turn.
        public void Apply(ref Change wanted)
        {
            if (wanted.Offset != shown.Offset)
                target.LocalPosition = restPosition + wanted.Offset;
            if (wanted.Angles != shown.Angles)
                target.LocalRotation = restRotation * Turn(wanted.Angles);
            if (wanted.Growth != shown.Growth)
                target.LocalScale = restScale * (Vector3.One + wanted.Growth);
            shown = wanted;
        }

        /// <summary>
        /// As <see cref="Rotations.Euler(Vector3)"/>, to the last bit. Clips turn most joints about one axis, and the sine and
        /// cosine of no angle need no working out.
        /// </summary>
        static Quaternion Turn(Vector3 degrees)
        {
            var (sx, cx) = HalfSinCos(degrees.X);
            var (sy, cy) = HalfSinCos(degrees.Y);
            var (sz, cz) = HalfSinCos(degrees.Z);
            return new(
                cy * sx * cz + sy * cx * sz,
                sy * cx * cz - cy * sx * sz,
                cy * cx * sz - sy * sx * cz,
                cy * cx * cz + sy * sx * sz);
        }

        static (float Sin, float Cos) HalfSinCos(float degrees) =>
            degrees == 0 ? (degrees, 1) : MathF.SinCos(degrees * Rotations.ToRadians * 0.5f);
    }
}
