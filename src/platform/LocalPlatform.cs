namespace Valdrenn.Platform;

/// <summary>The local stand-ins for a phone and its online services. Disposing of it lets go of the data folder.</summary>
public sealed class LocalPlatform : IDisposable
{
    /// <summary>The log, in the data folder.</summary>
    public const string LogName = "valdrenn.log";

    readonly IDisposable folderLock;

    LocalPlatform(IDisposable folderLock) => this.folderLock = folderLock;

    /// <exception cref="StartException">The folder cannot be used, or its <c>platform.json</c> is wrong.</exception>
    public static LocalPlatform Start(string dataFolder)
    {
        var platform = new LocalPlatform(DataFolder.Open(dataFolder));
        try
        {
            ConditionsFile.Apply();
        }
        catch (StartException)
        {
            platform.Dispose();
            throw;
        }
        var log = BoundedFile.Named(LogName);
        Log.Written += entry => log.Append($"{entry.Level}: {entry.Message}");
        Publisher.Start();
        return platform;
    }

    /// <summary>What is being written is finished first, as the system would finish it after the process.</summary>
    public void Dispose()
    {
        DataFolder.Settle();
        folderLock.Dispose();
    }
}

/// <summary>Why the game cannot start, in one line for the player.</summary>
public sealed class StartException(string message, Exception? cause = null)
    : Exception(cause is null ? message : $"{message}: {cause.Message}");
