using System.Text;

namespace Valdrenn.Platform;

/// <summary>The folder that holds everything the game keeps. One process uses it at a time.</summary>
public static class DataFolder
{
    const string LockName = ".lock";

    static string? root;

    public static string PathOf(string name) =>
        Path.Join(root ?? throw new InvalidOperationException("The platform has not been started."), name);

    /// <summary>Whether that is how the file system says no: a full disk, a missing right, a file in use.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static Stream OpenRead(string name) => File.OpenRead(PathOf(name));

    public static string? ReadText(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>Whatever happens meanwhile, the file afterwards holds either all of the old content or all of the new.</summary>
    public static void Replace(string name, ReadOnlySpan<byte> content)
    {
        var path = PathOf(name);
        var draft = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        using (var file = File.Create(draft))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Replaces a text file, or logs why it could not.</summary>
    public static bool TryReplace(string name, string text) => Try(name, () => Replace(name, Encoding.UTF8.GetBytes(text)));

    public static void Delete(string name) => Try(name, () => File.Delete(PathOf(name)));

    /// <summary>Keeps a damaged file from being overwritten, for whoever wants to rescue it.</summary>
    public static void MoveAside(string name, string reason)
    {
        Log.Error($"{PathOf(name)} is unreadable and was moved aside: {reason}");
        Try(name, () => File.Move(PathOf(name), PathOf(name) + ".damaged", overwrite: true));
    }

    internal static IDisposable Open(string path)
    {
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            ProveWritable(folder);
            root = folder;
            return new FileStream(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (root is not null && Exists(LockName))
        {
            throw new StartException($"The game is already running on {root}.");
        }
        catch (Exception exception) when (IsFailure(exception) || exception is ArgumentException)
        {
            throw new StartException($"The data folder \"{path}\" cannot be used", exception);
        }
    }

    /// <summary>
    /// The lock of an earlier run opens in a read-only folder too; only a new file shows that saving will work. The
    /// player never made that file, so what went wrong is told of the folder.
    /// </summary>
    static void ProveWritable(string folder)
    {
        var probe = Path.Join(folder, Path.GetRandomFileName());
        try
        {
            File.Create(probe, bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            var reason = exception is UnauthorizedAccessException
                ? "this user may not write in it"
                : exception.Message.Replace($" : '{probe}'", "").Replace(probe, folder);
            throw new StartException($"The data folder \"{folder}\" cannot be written to ({reason.TrimEnd('.')})");
        }
    }

    static bool Try(string name, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            Log.Error($"{PathOf(name)} could not be changed: {exception.Message}");
            return false;
        }
    }
}
