using Valdrenn.Platform;

namespace Valdrenn.Desktop;

/// <summary>
/// A start that cannot succeed says why in one line: on the terminal, in the data folder's log where there is one, and
/// in a box on the screen when nobody is reading the terminal.
/// </summary>
static class Refusal
{
    public static void Report(string reason, string? dataFolder)
    {
        var line = reason.ReplaceLineEndings(" ");
        Console.Error.WriteLine($"valdrenn: {line}");
        // Where the folder is missing or closed to the game, only the terminal and the box say it.
        if (dataFolder is not null)
            BoundedFile.In(dataFolder, LocalPlatform.LogName).Append($"Error: The start was refused: {line}");
        // Started from a file manager, the game has no terminal: its errors go nowhere that a player would look.
        if (Console.IsErrorRedirected)
            RefusalBox.Show(StartTexts.BoxTitle, line);
    }
}
