using System.Text;

namespace Valdrenn.Platform;

/// <summary>The folder that holds everything the game keeps. One process uses it at a time.</summary>
public static class DataFolder
{
    const string LockName = ".lock";
    const int KeptAside = 3;

    static readonly Lock Gate = new();
    static string? root;
    static Task pending = Task.CompletedTask;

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
        Settle();
        Write(PathOf(name), content);
    }

    /// <summary>
    /// Replaces the file as <see cref="Replace"/> does, but on another thread, after every write asked before it. The
    /// answer, whether it worked, comes on the main thread.
    /// </summary>
    public static void ReplaceLater(string name, byte[] content, Action<bool> written)
    {
        var path = PathOf(name);
        lock (Gate)
            pending = pending.ContinueWith(_ => WriteLater(path, content, written), TaskScheduler.Default);
    }

    /// <summary>Waits until every write of <see cref="ReplaceLater"/> has reached the disk or failed.</summary>
    public static void Settle()
    {
        Task last;
        lock (Gate)
            last = pending;
        last.Wait();
    }

    static void WriteLater(string path, byte[] content, Action<bool> written)
    {
        var done = false;
        try
        {
            Write(path, content);
            done = true;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            Log.Error($"{path} could not be changed: {exception.Message}");
        }
        MainThread.Post(() => written(done));
    }

    static void Write(string path, ReadOnlySpan<byte> content)
    {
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
    public static bool TryReplace(string name, string text) => TryReplace(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file, or logs why it could not.</summary>
    public static bool TryReplace(string name, byte[] content) => Try(name, () => Replace(name, content));

    public static void Delete(string name) => Try(name, () => File.Delete(PathOf(name)));

    /// <summary>
    /// Keeps a damaged file from being overwritten, for whoever wants to rescue it. The last three are kept, the latest
    /// as <c>NAME.1.damaged</c>.
    /// </summary>
    public static void MoveAside(string name, string reason)
    {
        Log.Error($"{PathOf(name)} is unreadable and was moved aside as {DamagedName(name, 1)}: {reason}");
        Try(name, () =>
        {
            MakeRoomAside(name);
            File.Move(PathOf(name), PathOf(DamagedName(name, 1)));
        });
    }

    /// <summary>Keeps a damaged copy that lives in no file of its own, like <see cref="MoveAside"/>.</summary>
    public static void KeepAside(string name, string what, string content, string reason)
    {
        Log.Error($"{what} is unreadable and was kept as {PathOf(DamagedName(name, 1))}: {reason}");
        Try(name, () =>
        {
            MakeRoomAside(name);
            Write(PathOf(DamagedName(name, 1)), Encoding.UTF8.GetBytes(content));
        });
    }

    public static string DamagedName(string name, int number) => $"{name.TrimStart('/')}.{number}.damaged";

    static void MakeRoomAside(string name)
    {
        for (var number = KeptAside; number > 1; number--)
        {
            if (File.Exists(PathOf(DamagedName(name, number - 1))))
                File.Move(PathOf(DamagedName(name, number - 1)), PathOf(DamagedName(name, number)), overwrite: true);
        }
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
            throw new StartException(StartTexts.AlreadyRunning(root));
        }
        catch (Exception exception) when (IsFailure(exception) || exception is ArgumentException)
        {
            throw new StartException(StartTexts.FolderUnusable(path), exception);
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
                ? StartTexts.MayNotWrite
                : exception.Message.Replace($" : '{probe}'", "").Replace(probe, folder);
            throw new StartException(StartTexts.FolderNotWritable(folder, reason.TrimEnd('.')));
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
