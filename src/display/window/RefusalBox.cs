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
    public static bool Show(string title, string reason)
    {
        SpeakUtf8();
        return SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrapped(reason), null);
    }

    /// <summary>
    /// On Linux the box draws with the fonts of the C library's locale, which is plain ASCII until the program sets
    /// one: a French reason stopped short at its first accent. The box is the last that the program shows.
    /// </summary>
    static void SpeakUtf8()
    {
        const int characterKinds = 0;
        if (OperatingSystem.IsLinux() && setlocale(characterKinds, "C.UTF-8") == 0)
            setlocale(characterKinds, "");
    }

    [System.Runtime.InteropServices.DllImport("libc", CharSet = System.Runtime.InteropServices.CharSet.Ansi)]
    static extern nint setlocale(int category, string locale);

    /// <summary>
    /// The box is as wide as its longest line, and on some systems wider than the screen: the reason is broken into lines
    /// of a width that reads, between words. A word longer than a line, as a long path, stands on a line of its own.
    /// </summary>
    public static string Wrapped(string reason, int width = 60)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var word in reason.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            line.Append(line.Length > 0 ? " " : "").Append(word);
        }
        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }
}
