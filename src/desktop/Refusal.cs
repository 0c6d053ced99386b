namespace Valdrenn.Desktop;

/// <summary>
/// A start that cannot succeed says why in one line: on the terminal, in the data folder's log where there is one, and
/// in a box on the screen when nobody is reading the terminal.
/// </summary>
static class Refusal
{
    const string LogName = "valdrenn.log";

    public static void Report(string reason, string? dataFolder)
    {
        var line = reason.ReplaceLineEndings(" ");
        Console.Error.WriteLine($"valdrenn: {line}");
        if (dataFolder is not null)
            AppendToLog(dataFolder, line);
        // Started from a file manager, the game has no terminal: its errors go nowhere that a player would look.
        if (Console.IsErrorRedirected)
            RefusalBox.Show(line);
    }

    /// <summary>Adds the line to the log that a started game would have written it to, without making the folder.</summary>
    static void AppendToLog(string dataFolder, string line)
    {
        try
        {
            if (Directory.Exists(dataFolder))
                File.AppendAllText(
                    Path.Join(dataFolder, LogName), $"{DateTime.UtcNow:u} Error: The start was refused: {line}{Environment.NewLine}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The terminal and the box still say it.
        }
    }
}
