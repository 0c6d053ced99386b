/*
 * Holds the SQL of the player store: players, their links, refresh tokens and used one-time codes.
 * InTransaction sets the current transaction and runs the caller's work, whose methods go through
 * Execute, Scalar or Query to Command, which reuses one prepared statement for each SQL text.
 * Statements and transaction are shared fields without a lock, so a session serves one piece of
 * work at a time. A reader must be closed before the same SQL runs again.
 */
using Microsoft.Data.Sqlite;

namespace Valdrenn.Gateway;

/// <summary>One connection to the store, with its statements prepared once, and the rows of the players.</summary>
sealed class StoreSession(SqliteConnection connection) : IDisposable
{
    /// <summary>
    /// The number of refresh tokens that AddRefreshToken leaves a player.
    /// </summary>
    const int MostSessions = 8;

    /// <summary>
    /// Keyed by the SQL text, so texts must be constants with values passed as parameters; a text
    /// built from values would add a statement for each value.
    /// </summary>
    readonly Dictionary<string, SqliteCommand> prepared = [];

    SqliteTransaction? transaction;

    /// <summary>
    /// An exception from the work skips the commit, and disposing of the transaction rolls
    /// everything back. A deferred transaction takes no write lock until its first write; otherwise
    /// the lock is taken at the start, so that what the work reads cannot change before it writes.
    /// </summary>
    public T InTransaction<T>(Func<StoreSession, T> work, bool deferred)
    {
        using (transaction = connection.BeginTransaction(deferred))
        {
            var result = work(this);
            transaction.Commit();
            transaction = null;
            return result;
        }
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    /// <summary>
    /// Gives a fresh object, filled from two tables. Changes to it reach the store only through
    /// methods such as ChangeProfile or Link.
    /// </summary>
    public Player? Find(string id)
    {
        using var row = Query("SELECT nickname, avatar, country_code, created_at, modified_at FROM players WHERE id = $a", id);
        if (!row.Read())
            return null;
        var player = new Player
        {
            Id = id,
            Nickname = row.GetString(0),
            Avatar = row.GetString(1),
            CountryCode = row.GetString(2),
            CreatedAt = Moment(row.GetInt64(3)),
            ModifiedAt = Moment(row.GetInt64(4)),
        };
        // Ends the first statement here; the using alone would keep it open until the method
        // returns.
        row.Close();
        using var links = Query("SELECT provider, account_id FROM links WHERE player_id = $a", id);
        while (links.Read())
            player.Links[links.GetString(0)] = links.GetString(1);
        return player;
    }

    public string? HolderOf(Identity identity) =>
        Scalar<string>(
            "SELECT player_id FROM links WHERE provider = $a AND account_id = $b", identity.Provider, identity.AccountId);

    public string? HolderOfRefreshToken(string digest) =>
        Scalar<string>("SELECT player_id FROM refresh_tokens WHERE digest = $a", digest);

    /// <summary>
    /// Looks for the nickname's key, not its spelling, so it also finds a player whose nickname
    /// differs but has the same key.
    /// </summary>
    public string? Named(string nickname) =>
        Scalar<string>("SELECT id FROM players WHERE nickname_key = $a", Nicknames.Key(nickname));

    /// <summary>Players are never removed, so the last row's number counts them, and is found without counting.</summary>
    public long CountPlayers() => Scalar<long>("SELECT max(rowid) FROM players");

    /// <summary>The profiles of those ids that name a player.</summary>
    public Dictionary<string, PlayerInfo> Profiles(IEnumerable<string> ids)
    {
        var found = new Dictionary<string, PlayerInfo>();
        foreach (var id in ids.Distinct())
        {
            using var row = Query("SELECT nickname, avatar, country_code FROM players WHERE id = $a", id);
            if (row.Read())
                found[id] = new() { Nickname = row.GetString(0), Avatar = row.GetString(1), CountryCode = row.GetString(2) };
        }
        return found;
    }

    /// <summary>True the first time that a code is used.</summary>
    public bool Redeem(string code) => Execute("INSERT OR IGNORE INTO redeemed_codes (code) VALUES ($a)", code) == 1;

    /// <summary>
    /// The values go in by position, so their order must be that of the table's columns. Times are
    /// stored as UTC ticks, which Moment turns back.
    /// </summary>
    public void Insert(Player player)
    {
        Execute(
            "INSERT INTO players VALUES ($a, $b, $c, $d, $e, $f, $g)",
            player.Id, player.Nickname, Nicknames.Key(player.Nickname), player.Avatar, player.CountryCode,
            player.CreatedAt.UtcTicks, player.ModifiedAt.UtcTicks);
        foreach (var (provider, accountId) in player.Links)
            Link(player.Id, new(provider, accountId));
    }

    /// <summary>Brings in a player of the old file, with his sessions.</summary>
    public void Import(Player player)
    {
        Insert(player);
        // Inserted in list order, which then counts as their order of age when AddRefreshToken
        // drops the oldest. Nothing is dropped here, even beyond the limit.
        foreach (var digest in player.RefreshTokens)
            Execute("INSERT INTO refresh_tokens (digest, player_id) VALUES ($a, $b)", digest, player.Id);
    }

    public void Link(string playerId, Identity identity) =>
        Execute("INSERT INTO links VALUES ($a, $b, $c)", playerId, identity.Provider, identity.AccountId);

    public void Unlink(string playerId, string provider) =>
        Execute("DELETE FROM links WHERE player_id = $a AND provider = $b", playerId, provider);

    /// <summary>
    /// Writes the nickname and its key together, since Named searches by the key alone. Values bind
    /// by name: the first is $a, here the id, although it stands last in the SQL.
    /// </summary>
    public void ChangeProfile(Player player) =>
        Execute(
            "UPDATE players SET nickname = $b, nickname_key = $c, avatar = $d, country_code = $e, modified_at = $f WHERE id = $a",
            player.Id, player.Nickname, Nicknames.Key(player.Nickname), player.Avatar, player.CountryCode,
            player.ModifiedAt.UtcTicks);

    public void Touch(string playerId, DateTimeOffset now) =>
        Execute("UPDATE players SET modified_at = $b WHERE id = $a", playerId, now.UtcTicks);

    public void UseUpRefreshToken(string digest) => Execute("DELETE FROM refresh_tokens WHERE digest = $a", digest);

    /// <summary>A player keeps his newest few sessions.</summary>
    public void AddRefreshToken(string playerId, string digest)
    {
        Execute("INSERT INTO refresh_tokens (digest, player_id) VALUES ($a, $b)", digest, playerId);
        // Runs after the insert, so the new token counts. Higher rowids are newer: with 9 tokens,
        // the offset of 8 skips the newest 8 and the oldest is deleted. SQLite allows OFFSET only
        // after LIMIT, and -1 means no limit.
        Execute(
            """
            DELETE FROM refresh_tokens WHERE rowid IN
                (SELECT rowid FROM refresh_tokens WHERE player_id = $a ORDER BY rowid DESC LIMIT -1 OFFSET $b)
            """,
            playerId, MostSessions);
    }

    /// <summary>
    /// Keys every nickname anew. Of players whose nicknames look alike, the first to come keeps his; each later one is
    /// named as a new player is, and the table former_nicknames keeps what he was called. So is one whose nickname shows
    /// nothing at all.
    /// </summary>
    /// <returns>A line for each player who was renamed.</returns>
    public List<string> KeyNicknames()
    {
        // The rows are copied into a list first, so that no reader is open on the table while the
        // loops below update it.
        List<(string Id, string Nickname)> players = [];
        using (var rows = Query("SELECT id, nickname FROM players ORDER BY rowid"))
        {
            while (rows.Read())
                players.Add((rows.GetString(0), rows.GetString(1)));
        }
        var keys = new HashSet<string>(StringComparer.Ordinal);
        List<(string Id, string Nickname)> givingWay = [];
        // Keepers claim their keys in a full first pass, before any new name is chosen. Otherwise
        // a new Settler name could take the key of a player further down who is entitled to keep
        // his.
        foreach (var (id, nickname) in players)
        {
            var key = Nicknames.Key(nickname);
            if (key.Length > 0 && keys.Add(key))
                Execute("UPDATE players SET nickname_key = $b WHERE id = $a", id, key);
            else
                givingWay.Add((id, nickname));
        }

        // Runs on from one renamed player to the next. With 3 players of whom 2 share a key, the
        // later one becomes Settler4, or Settler5 if the key of Settler4 is taken.
        var number = players.Count;
        List<string> renamed = [];
        foreach (var (id, nickname) in givingWay)
        {
            string name;
            do
                name = $"Settler{++number}";
            while (!keys.Add(Nicknames.Key(name)));
            Execute("INSERT INTO former_nicknames (player_id, nickname) VALUES ($a, $b)", id, nickname);
            Execute("UPDATE players SET nickname = $b, nickname_key = $c WHERE id = $a", id, name, Nicknames.Key(name));
            renamed.Add(
                $"Player {id} was called \"{Nicknames.Shown(nickname)}\", which looks like the nickname of a player before " +
                $"him or shows nothing; he is now {name}, and the table former_nicknames keeps the old one.");
        }
        return renamed;
    }

    /// <summary>
    /// Returns the number of rows changed, on which Redeem relies: an ignored insert gives 0.
    /// </summary>
    public int Execute(string sql, params object[] values) => Command(sql, values).ExecuteNonQuery();

    /// <summary>
    /// No row, a NULL or a value of another type all give the default: max(rowid) of an empty table
    /// becomes 0. SQLite integers arrive as long, so asking for int would always give 0.
    /// </summary>
    public T? Scalar<T>(string sql, params object[] values) => Command(sql, values).ExecuteScalar() is T value ? value : default;

    static DateTimeOffset Moment(long utcTicks) => new(utcTicks, TimeSpan.Zero);

    SqliteDataReader Query(string sql, params object[] values) => Command(sql, values).ExecuteReader();

    /// <summary>
    /// Parameters are created on the first use of a text, named $a, $b and so on by position. Each
    /// later call with that text must pass as many values: one more has no parameter, and one fewer
    /// leaves the last call's value in place.
    /// </summary>
    SqliteCommand Command(string sql, object[] values)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            command = prepared[sql] = connection.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < values.Length; i++)
                command.Parameters.Add(new SqliteParameter($"${(char)('a' + i)}", null));
        }
        // Statements outlive transactions, so each use must be given the current one; the provider
        // refuses a command that does not carry the connection's open transaction.
        command.Transaction = transaction;
        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i];
        return command;
    }
}
