namespace Valdrenn.Engine;

/// <summary>The frame. Whoever hosts the game, a window or a test, starts it, steps it and stops it.</summary>
public static class Runtime
{
    const int RoundsAtQuit = 16;

    static int holds;
    static float unsimulated;

    /// <summary>While held, only trees marked <see cref="SceneObject.RunsWhileHeld"/> get frames.</summary>
    public static bool IsHeld => holds > 0;

    /// <summary>
    /// Makes the calling thread the main thread. Whatever must precede the first scene goes between this and the first step.
    /// </summary>
    public static void Start(TimeProvider clock, int seed)
    {
        Time.Start(clock);
        Rng.Seed(seed);
        MainThread.Claim();
        Application.IsPlaying = true;
    }

    public static void Step()
    {
        Time.BeginFrame();
        AudioSource.AdvanceAll();
        MainThread.Pump();
        World.BeginNewcomers();
        StepPhysics();

        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        EventSystem.Dispatch();

        World.BeginNewcomers();
        World.Ticks.Run();
        Routine.ResumeAll(atEndOfFrame: false);
        Tween.AdvanceAll();

        World.BeginNewcomers();
        World.LateTicks.Run();
        Routine.ResumeAll(atEndOfFrame: true);

        World.RemoveTheDead();
        if (!IsHeld)
            Scenes.ApplyRequest();
        Canvas.LayOutAll();
    }

    /// <summary>
    /// Lets what holds the game answer, pauses, quits, and then finishes the work that is still posted. An answer that
    /// comes before the pause reaches the game while it can still save it.
    /// </summary>
    public static void Stop()
    {
        if (!Application.IsPlaying)
            return;
        Application.Close();
        PumpPosted();
        Application.End();
        PumpPosted();
    }

    static void PumpPosted()
    {
        for (var round = 0; round < RoundsAtQuit && MainThread.HasWork; round++)
            MainThread.Pump();
    }

    /// <summary>Stops the game's frames until the matching <see cref="Release"/>.</summary>
    public static void Hold() => holds++;

    public static void Release() => holds = Math.Max(holds - 1, 0);

    /// <summary>Whether the current frame is one for that object.</summary>
    internal static bool Reaches(SceneObject? target) => holds == 0 || target is { Root.RunsWhileHeld: true };

    static void StepPhysics()
    {
        for (unsimulated += Time.Delta; unsimulated >= Time.PhysicsStep && !IsHeld; unsimulated -= Time.PhysicsStep)
        {
            World.RemoveTheDead();
            World.BeginNewcomers();
            Time.IsInPhysicsStep = true;
            Simulation.Step();
            Time.IsInPhysicsStep = false;
        }
        Simulation.ShowBetweenSteps(unsimulated / Time.PhysicsStep);
    }
}
