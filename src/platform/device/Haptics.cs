namespace Valdrenn.Platform;

/// <summary>Vibration. A desktop has nothing to shake, so the impulses go nowhere.</summary>
public static class Haptics
{
    public static bool Enabled { get; set; } = true;

    public static void Light() { }

    public static void Medium() { }

    public static void Heavy() { }
}
