/*
 * Creates the ready-made tweens. The constructor puts a tween in the running list, so the result
 * needs no start call and can still be configured before it first advances. Kinds with a channel
 * store only their goal and are read and written by Tween itself; the others pass a prepare
 * function, called once after the delay, that returns the setter for eased progress.
 */
namespace Valdrenn.Engine;

public sealed partial class Tween
{
    /// <summary>A free tween that calls the action after the delay, which may be 0.</summary>
    public static Tween Call(float delay, Action action) => new Tween(delay, null, null).OnComplete(action);

    /// <summary>
    /// The start is fixed by the caller here, not read after the delay. Lerp does not clamp, so an
    /// easing that overshoots also takes the value past its goal: 1.1 between 0 and 10 sets 11.
    /// </summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        new(seconds, null, () => t => set(float.Lerp(from, to, t)));

    public static Tween Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        new(seconds, null, () => t => set(Vector3.Lerp(from, to, t)));

    public static Tween Value(Color from, Color to, float seconds, Action<Color> set) =>
        new(seconds, null, () => t => set(Color.Lerp(from, to, t)));

    public static Tween Move(SceneObject target, Vector3 to, float seconds) => new(seconds, target, Channel.Position, to);

    public static Tween MoveLocal(SceneObject target, Vector3 to, float seconds) =>
        new(seconds, target, Channel.LocalPosition, to);

    public static Tween Scale(SceneObject target, Vector3 to, float seconds) => new(seconds, target, Channel.LocalScale, to);

    public static Tween Scale(SceneObject target, float to, float seconds) => Scale(target, new Vector3(to), seconds);

    /// <summary>Turns the shorter way to the given local angles.</summary>
    public static Tween Rotate(SceneObject target, Vector3 eulerAngles, float seconds) => new(seconds, target, () =>
    {
        // A rotation keeps no count of turns: from 0, a goal of 270 degrees turns 90 backwards,
        // and 360 does not move.
        var (from, to) = (target.LocalRotation, Rotations.Euler(eulerAngles));
        return t => target.LocalRotation = Quaternion.Slerp(from, to, t);
    });

    public static Tween Tint(ITinted target, Color to, float seconds) => new(seconds, target.Owner, () =>
    {
        var from = target.Color;
        return t => target.Color = Color.Lerp(from, to, t);
    });

    /// <summary>
    /// Opacity travels in X of the vector that the channels share.
    /// </summary>
    public static Tween Alpha(IFaded target, float to, float seconds) =>
        new(seconds, target.Owner, Channel.Alpha, new(to, 0, 0), target);
}

/// <summary>A component whose opacity can be tweened.</summary>
public interface IFaded
{
    SceneObject Owner { get; }
    float Alpha { get; set; }
}

/// <summary>A component whose colour can be tweened.</summary>
public interface ITinted : IFaded
{
    Color Color { get; set; }

    float IFaded.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
