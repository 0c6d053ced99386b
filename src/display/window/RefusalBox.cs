using static SDL.SDL3;

namespace Valdrenn.Display;

/// <summary>
/// Tells a player who started the game from a file manager, with no terminal to read, why no window opened. It needs
/// no window of the game's own, and does nothing where there is no display at all.
/// </summary>
public static unsafe class RefusalBox
{
    /// <summary>Waits until the player closes the box. False when none could be shown.</summary>
    /// <param name="title">In the player's language, and never the title of the game's own window.</param>
    public static bool Show(string title, string reason) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, reason, null);
}
