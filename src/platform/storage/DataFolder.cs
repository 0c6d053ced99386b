using System.Text;

namespace Valdrenn.Platform;

/// <summary>The folder that holds everything the game keeps. One process uses it at a time.</summary>
public static class DataFolder
{
    const string LockName = ".lock";
    const string DraftEnding = ".new";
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

    // A draft that could not take the file's place is of no use to anyone, so it goes.
    static void Write(string path, ReadOnlySpan<byte> content)
    {
        var draft = path + DraftEnding;
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            RemoveDraft(draft);
            throw;
        }
    }

    static void RemoveDraft(string draft)
    {
        try
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            Log.Error($"{draft} could not be removed: {exception.Message}");
        }
    }

    // Drafts of writes that a crash or a power cut broke off: the files they were for are whole as they were.
    static void RemoveDrafts(string folder)
    {
        try
        {
            foreach (var draft in Directory.EnumerateFiles(folder, $"*{DraftEnding}", SearchOption.AllDirectories))
                RemoveDraft(draft);
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            Log.Error($"The drafts in {folder} could not be looked for: {exception.Message}");
        }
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
    public static void KeepAside(string name, string what, string content, string reason) =>
        KeepAside(name, $"{what} is unreadable", content, reason, Damaged);

    /// <summary>Keeps a copy that was refused, as <see cref="KeepAside(string, string, string, string)"/> keeps a damaged one.</summary>
    public static void KeepRefused(string name, string what, string content, string reason) =>
        KeepAside(name, $"{what} was refused", content, reason, Damaged);

    /// <summary>
    /// Keeps what is given as <c>NAME.1.KIND</c>, where the last three of that kind are kept, the latest first. None when it
    /// could not be kept, which the log says.
    /// </summary>
    public static string? Keep(string name, string kind, byte[] content) =>
        Try(name, () =>
        {
            MakeRoomAside(name, kind);
            Write(PathOf(AsideName(name, 1, kind)), content);
        })
            ? PathOf(AsideName(name, 1, kind))
            : null;

    public static string DamagedName(string name, int number) => AsideName(name, number, Damaged);

    public static string AsideName(string name, int number, string kind) => $"{name.TrimStart('/')}.{number}.{kind}";

    const string Damaged = "damaged";

    static void KeepAside(string name, string verdict, string content, string reason, string kind)
    {
        Log.Error($"{verdict} and was kept as {PathOf(AsideName(name, 1, kind))}: {reason}");
        Keep(name, kind, Encoding.UTF8.GetBytes(content));
    }

    static void MakeRoomAside(string name, string kind = Damaged)
    {
        for (var number = KeptAside; number > 1; number--)
        {
            if (File.Exists(PathOf(AsideName(name, number - 1, kind))))
                File.Move(PathOf(AsideName(name, number - 1, kind)), PathOf(AsideName(name, number, kind)), overwrite: true);
        }
    }

    internal static IDisposable Open(string path)
    {
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            ProveWritable(folder);
            root = folder;
            var held = new FileStream(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            RemoveDrafts(folder);
            return held;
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
