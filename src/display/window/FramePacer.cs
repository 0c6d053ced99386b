using static SDL.SDL3;

namespace Valdrenn.Display;

/// <summary>Sleeps away what is left of each frame, so that the game runs at the rate that it asks for.</summary>
sealed class FramePacer
{
    const ulong NanosecondsPerSecond = 1_000_000_000;

    ulong due;

    public void WaitForNextFrame()
    {
        var (now, period) = (SDL_GetTicksNS(), NanosecondsPerSecond / (ulong)Math.Max(Application.TargetFrameRate, 1));
        // Counting from the last deadline makes up for a sleep that overran; a longer stall is not made up for.
        due = now > due + 2 * period ? now : due + period;
        if (due > now)
            SDL_DelayNS(due - now);
    }
}
