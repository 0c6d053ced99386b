namespace Valdrenn.Engine;

/// <summary>Frame times and the date, all read from one replaceable clock. Durations are in seconds.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>After a stall the game slows down rather than leap.</summary>
    public const float LongestFrame = 0.1f;

    const float FirstFrame = 1f / 60;

    static long startedAt;
    static long lastFrameAt;
    static double sinceStart;
    static double sceneLoadedAt;
    static float frameDelta = FirstFrame;

    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    public static float Scale { get; set; } = 1;

    /// <summary>The scaled frame time; the fixed step inside physics calls, and 0 while the game is held.</summary>
    public static float Delta => IsInPhysicsStep ? PhysicsStep : frameDelta;

    public static float UnscaledDelta { get; private set; } = FirstFrame;

    /// <summary>The sum of all scaled frame times.</summary>
    public static float SinceStart => (float)sinceStart;

    public static float SinceSceneLoad => (float)(sinceStart - sceneLoadedAt);

    /// <summary>Real time from the start to this frame, stalls and pauses included.</summary>
    public static float RealTime { get; private set; }

    public static int Frame { get; private set; }

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    public static DateTime Now => Clock.LocalTimeZone == TimeZoneInfo.Local
        ? UtcNow.ToLocalTime()
        : DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    internal static bool IsInPhysicsStep { get; set; }

    internal static void Start(TimeProvider clock)
    {
        Clock = clock;
        startedAt = lastFrameAt = clock.GetTimestamp();
    }

    internal static void BeginFrame()
    {
        var now = Clock.GetTimestamp();
        var elapsed = (float)Clock.GetElapsedTime(lastFrameAt, now).TotalSeconds;
        lastFrameAt = now;
        RealTime = (float)Clock.GetElapsedTime(startedAt, now).TotalSeconds;
        UnscaledDelta = Frame == 0 ? FirstFrame : Math.Clamp(elapsed, 1e-5f, LongestFrame);
        frameDelta = Runtime.IsHeld ? 0 : UnscaledDelta * Scale;
        sinceStart += frameDelta;
        Frame++;
    }

    internal static void RestartSceneTime() => sceneLoadedAt = sinceStart;
}
