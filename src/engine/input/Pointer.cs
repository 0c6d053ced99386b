namespace Valdrenn.Engine;

/// <summary>
/// The mouse, as the game's one finger, in screen pixels. The host queues what happens; each frame takes at most one
/// press or release, so that even an instant click is seen as a press on one frame and a release on the next.
/// The game never learns of a press made while it was held, and learns afterwards of a release that it missed.
/// </summary>
public static class Pointer
{
    static readonly Queue<(Vector2 Position, bool? Down)> Pending = [];
    static float pendingWheel;

    public static Vector2 Position { get; private set; }

    /// <summary>How far it moved since the last frame.</summary>
    public static Vector2 Delta { get; private set; }

    public static bool IsDown { get; private set; }
    public static bool WentDown { get; private set; }
    public static bool WentUp { get; private set; }

    /// <summary>
    /// This frame's wheel notches that no list took; away from the player is positive, like spreading two fingers.
    /// </summary>
    public static float Pinch { get; internal set; }

    /// <summary>The button itself, whether or not the game is held.</summary>
    internal static (bool IsDown, bool Changed) Button { get; private set; }

    public static void QueueMove(Vector2 position) => Pending.Enqueue((position, null));

    public static void QueuePress(Vector2 position) => Pending.Enqueue((position, true));

    public static void QueueRelease(Vector2 position) => Pending.Enqueue((position, false));

    public static void QueueWheel(float notches) => pendingWheel += notches;

    internal static void BeginFrame()
    {
        var (wasAt, down) = (Position, Button.IsDown);
        while (down == Button.IsDown && Pending.TryDequeue(out var next))
            (Position, down) = (next.Position, next.Down ?? down);
        Button = (down, down != Button.IsDown);
        Delta = Button == (true, true) ? Vector2.Zero : Position - wasAt;

        WentDown = !Runtime.IsHeld && Button == (true, true);
        WentUp = !Runtime.IsHeld && IsDown && !down;
        IsDown = WentDown || (IsDown && !WentUp);
        (Pinch, pendingWheel) = (pendingWheel, 0);
    }
}
