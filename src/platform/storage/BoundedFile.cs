namespace Valdrenn.Platform;

/// <summary>A file of dated lines. When it is full it replaces its one predecessor and starts afresh.</summary>
public sealed class BoundedFile
{
    const long Limit = 512 * 1024;

    readonly string path;

    BoundedFile(string path) => this.path = path;

    /// <summary>A file of the data folder that this game holds.</summary>
    internal static BoundedFile Named(string name) => new(DataFolder.PathOf(name));

    /// <summary>A file of a folder that this game does not hold, such as that of a start that was refused.</summary>
    public static BoundedFile In(string folder, string name) => new(Path.Join(folder, name));

    /// <summary>Adds the line, or nothing where the file cannot be written: there is no folder, or no right to it.</summary>
    public void Append(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > Limit })
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, $"{Time.UtcNow:u} {line}{Environment.NewLine}");
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            // The log is where this would be reported.
        }
    }
}
