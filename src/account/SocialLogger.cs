using System.Collections.Concurrent;

namespace Valdrenn.Account;

/// <summary>The account client's one logger. No token, secret, sign-in code or device id may pass through it.</summary>
public static class SocialLogger
{
    const string Tag = "Social";
    const string TagColor = "#FFCC00";
    const string ContextColor = "#00FF00";

    // The file cache logs from pool threads.
    static readonly ConcurrentDictionary<string, string> LoggerTagCustomizations = [];

    /// <summary>Whether ordinary lines are written. Warnings and errors always are.</summary>
    public static bool VerboseLogs { get; set; }

    public static void Initialize(bool verboseLogs, IReadOnlyDictionary<string, Color>? customizations = null)
    {
        VerboseLogs = verboseLogs;
        foreach (var (tag, color) in customizations ?? new Dictionary<string, Color>())
            CustomizeTag(tag, "#" + color.ToHex());
    }

    /// <summary>Gives a context its colour in an editor's console. The first colour given stays.</summary>
    public static void CustomizeTag(string tag, string color)
    {
        if (Color.TryParse(color, out _))
            LoggerTagCustomizations.TryAdd(tag, color);
        else
            LogWarning(Tag, $"Could not parse color {color} for tag {tag}!");
    }

    public static void Log(string context, string message, bool forceLog = false)
    {
        if (VerboseLogs || forceLog)
            Engine.Log.Info(BuildLogMessage(context, message));
    }

    public static void LogWarning(string context, string message) => Engine.Log.Warning(BuildLogMessage(context, message));

    public static void LogError(string context, string message) => Engine.Log.Error(BuildLogMessage(context, message));

    static string BuildLogMessage(string context, string message) => Application.IsEditor
        ? FormatValueWithColor(TagColor, Tag)
            + FormatValueWithColor(LoggerTagCustomizations.GetValueOrDefault(context, ContextColor), context)
            + string.Join('\n', message.Split('\n').Select(line => $"<color=>{line}</color>"))
        : $"[{Tag}]::[{context}]::{message}";

    static string FormatValueWithColor(string color, string value) => $"<color={color}>[{value}]::</color>";
}
