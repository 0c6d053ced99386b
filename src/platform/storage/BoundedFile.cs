namespace Valdrenn.Platform;

/// <summary>A file of dated lines. When it is full it replaces its one predecessor and starts afresh.</summary>
sealed class BoundedFile(string name)
{
    const long Limit = 512 * 1024;

    readonly string path = DataFolder.PathOf(name);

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
