using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Valdrenn.Gateway;

/// <summary>
/// The players in one SQLite file of the data folder, which one gateway at a time may open. Every call is one
/// transaction: what a call changed is committed before it is answered, and a call that fails leaves nothing behind.
/// Reads run side by side on the callers' threads; changes take turns on a thread of their own, so that no caller
/// holds a thread while it waits for its turn. The log is copied into the store in the background, away from the calls.
/// </summary>
sealed class PlayerStore : IDisposable
{
    public const string FileName = "players.db";
    const string LockName = "gateway.lock";
    const int SchemaVersion = 2;
    static readonly TimeSpan CheckpointInterval = TimeSpan.FromSeconds(1);

    static readonly string[] Schema =
    [
        """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            nickname TEXT NOT NULL,
            nickname_key TEXT NOT NULL,
            avatar TEXT NOT NULL,
            country_code TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            modified_at INTEGER NOT NULL)
        """,
        """
        CREATE TABLE links (
            player_id TEXT NOT NULL REFERENCES players (id),
            provider TEXT NOT NULL,
            account_id TEXT NOT NULL,
            PRIMARY KEY (player_id, provider))
        """,
        "CREATE UNIQUE INDEX links_by_account ON links (provider, account_id)",
        "CREATE TABLE refresh_tokens (digest TEXT PRIMARY KEY, player_id TEXT NOT NULL REFERENCES players (id))",
        "CREATE INDEX refresh_tokens_by_player ON refresh_tokens (player_id)",
        "CREATE TABLE redeemed_codes (code TEXT PRIMARY KEY)",
    ];

    /// <summary>Version 2 keys the nicknames by what they look like, and keeps those that had to give way.</summary>
    static readonly string[] Version2 =
    [
        "DROP INDEX IF EXISTS players_by_nickname",
        "CREATE TABLE former_nicknames (player_id TEXT NOT NULL REFERENCES players (id), nickname TEXT NOT NULL)",
    ];

    readonly FileStream folderLock;
    readonly string connectionString;
    readonly StoreSession writer;
    readonly BlockingCollection<Action> changes = [];
    readonly Thread changer;
    readonly ConcurrentBag<StoreSession> idleReaders = [];
    readonly StoreSession checkpointer;
    readonly Timer checkpoints;
    bool closed;

    /// <summary>What the opening changed of the players, a line for each change.</summary>
    public IReadOnlyList<string> Changes { get; private set; } = [];

    PlayerStore(FileStream folderLock, string path)
    {
        this.folderLock = folderLock;
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        writer = Connect();
        checkpointer = Connect();
        changer = new(() =>
        {
            foreach (var change in changes.GetConsumingEnumerable())
                change();
        })
        { Name = "Store changes", IsBackground = true };
        changer.Start();
        checkpoints = new(_ => Checkpoint(), null, CheckpointInterval, CheckpointInterval);
    }

    /// <exception cref="IOException">Another gateway has the folder.</exception>
    /// <exception cref="InvalidDataException">The store or the old players file is damaged.</exception>
    public static PlayerStore Open(string folder)
    {
        var fullFolder = Directory.CreateDirectory(folder).FullName;
        var folderLock = TakeFolder(fullFolder);
        try
        {
            var path = Path.Combine(fullFolder, FileName);
            // The store holds device ids, so only its owner may read it; its log and index take its permissions.
            if (!File.Exists(path))
                OwnersOnly(path, FileMode.CreateNew).Dispose();
            var store = new PlayerStore(folderLock, path);
            try
            {
                store.Prepare(new PlayerFile(fullFolder));
                return store;
            }
            catch
            {
                store.Dispose();
                throw;
            }
        }
        catch (SqliteException damage)
        {
            folderLock.Dispose();
            throw new InvalidDataException($"{Path.Combine(fullFolder, FileName)} cannot be used: {damage.Message}", damage);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>A transaction that only looks, beside any other.</summary>
    public T Read<T>(Func<StoreSession, T> work)
    {
        if (!idleReaders.TryTake(out var session))
            session = Connect();
        try
        {
            return session.InTransaction(work, deferred: true);
        }
        finally
        {
            idleReaders.Add(session);
        }
    }

    /// <summary>A transaction that may change the players, after the one before it.</summary>
    public Task<T> WriteAsync<T>(Func<StoreSession, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        changes.Add(() =>
        {
            try
            {
                done.SetResult(writer.InTransaction(work, deferred: false));
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        });
        return done.Task;
    }

    public void Dispose()
    {
        lock (checkpointer)
        {
            closed = true;
            checkpointer.Dispose();
        }
        checkpoints.Dispose();
        changes.CompleteAdding();
        changer.Join();
        changes.Dispose();
        writer.Dispose();
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        folderLock.Dispose();
    }

    /// <summary>The lock lasts as long as the file is open, and ends with the process however that ends.</summary>
    static FileStream TakeFolder(string folder)
    {
        var path = Path.Combine(folder, LockName);
        try
        {
            return OwnersOnly(path, FileMode.OpenOrCreate, FileShare.None);
        }
        catch (IOException taken) when (File.Exists(path))
        {
            throw new IOException($"Another gateway is using {folder}; only one may use a data folder at a time.", taken);
        }
    }

    static FileStream OwnersOnly(string path, FileMode mode, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.ReadWrite, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new(path, options);
    }

    /// <summary>Copies what the log holds into the store, beside the calls, which go on writing to the log meanwhile.</summary>
    void Checkpoint()
    {
        lock (checkpointer)
        {
            try
            {
                if (!closed)
                    checkpointer.Execute("PRAGMA wal_checkpoint(PASSIVE)");
            }
            catch (SqliteException)
            {
                // The next one tries again; the log stays whole until then.
            }
        }
    }

    StoreSession Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        var session = new StoreSession(connection);
        // A commit is in the log before it is answered, so a gateway that is killed loses nothing it acknowledged; the
        // log is synced to the disk at each checkpoint.
        session.Execute("PRAGMA journal_mode = WAL");
        session.Execute("PRAGMA synchronous = NORMAL");
        session.Execute("PRAGMA foreign_keys = ON");
        session.Execute("PRAGMA busy_timeout = 5000");
        session.Execute("PRAGMA wal_autocheckpoint = 0");
        return session;
    }

    /// <summary>
    /// Makes the tables of a new store, brings in the players of an old file once, and brings a store of an older
    /// gateway up to date.
    /// </summary>
    void Prepare(PlayerFile oldFile)
    {
        Changes = WriteAsync<List<string>>(session =>
        {
            var version = session.Scalar<long>("PRAGMA user_version");
            if (version > SchemaVersion)
                throw new InvalidDataException($"The store was made by a newer gateway (version {version}).");
            if (version == 0)
            {
                foreach (var statement in Schema)
                    session.Execute(statement);
                foreach (var player in oldFile.Read())
                    session.Import(player);
            }
            if (version == SchemaVersion)
                return [];
            foreach (var statement in Version2)
                session.Execute(statement);
            var changes = session.KeyNicknames();
            session.Execute("CREATE UNIQUE INDEX players_by_nickname ON players (nickname_key)");
            session.Execute($"PRAGMA user_version = {SchemaVersion}");
            return changes;
        }).GetAwaiter().GetResult();
        // The old file is kept beside the store, under a name that is not read again.
        oldFile.SetAside();
    }
}
