namespace Valdrenn.Engine;

public enum Key { Backspace, Enter, Escape, F1 }

/// <summary>The few keys that the game knows, and typed text.</summary>
public static class Keyboard
{
    static readonly Queue<(Key? Key, string Text)> Pending = [];
    static Key? pressed;

    /// <summary>The text typed for this frame.</summary>
    public static string Typed { get; private set; } = "";

    /// <summary>True while a text field has the focus, so that the host can switch text entry on.</summary>
    public static bool WantsText => TextInput.Focused is { IsActiveAndEnabled: true };

    public static bool WentDown(Key key) => pressed == key;

    public static void QueueKey(Key key) => Pending.Enqueue((key, ""));

    public static void QueueText(string text) => Pending.Enqueue((null, text));

    internal static void BeginFrame() => (pressed, Typed) = Pending.TryDequeue(out var next) ? next : (null, "");
}
