namespace Valdrenn.Engine;

/// <summary>The files shipped beside the executable. No path leads out of their folder.</summary>
public static class Resources
{
    /// <summary>Found from the executable; tests point it at a copy that they can damage.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>The text of a file such as "Icons/wood.svg", or none when there is no such resource.</summary>
    public static string? ReadText(string path) => Resolve(path) is { } file && File.Exists(file) ? File.ReadAllText(file) : null;

    public static bool Exists(string path) => File.Exists(Resolve(path));

    /// <summary>The resource paths of the matching files in and below a folder, sorted.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern) =>
        Resolve(folder) is { } found && Directory.Exists(found)
            ? [.. Directory.EnumerateFiles(found, pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)]
            : [];

    static string? Resolve(string path) =>
        Path.IsPathRooted(path) || path.Contains('\0') || path.Split('/', '\\').Contains("..") ? null : Path.Combine(Root, path);
}
