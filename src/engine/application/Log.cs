namespace Valdrenn.Engine;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>A failure that the code expects and deals with, such as a full disk.</summary>
    Error,

    /// <summary>A bug: an exception that nobody caught, or a name that the content does not have.</summary>
    Fault,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The process's log. Safe from any thread; its listeners are called one entry at a time.</summary>
public static class Log
{
    static readonly Lock Gate = new();
    static readonly HashSet<(string Kind, string Id)> ReportedMissing = [];

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? during = null) =>
        Write(LogLevel.Fault, during is null ? exception.ToString() : $"In {during}: {exception}");

    /// <summary>Reports, once per id, that a sound, icon, template, text or the like was asked for and does not exist.</summary>
    public static void Missing(string kind, string id)
    {
        lock (Gate)
        {
            if (ReportedMissing.Add((kind, id)))
                Write(LogLevel.Fault, $"There is no {kind} \"{id}\".");
        }
    }

    static void Write(LogLevel level, string message)
    {
        lock (Gate)
            Written?.Invoke(new(level, message));
    }
}
