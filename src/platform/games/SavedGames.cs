using System.Buffers.Text;
using System.Globalization;

namespace Valdrenn.Platform;

public enum SavedGameSource { CacheOrNetwork, NetworkOnly }

/// <summary>What the service does when two devices wrote the same saved game: it keeps the one with more play, or asks.</summary>
public enum SavedGameConflict { LongestPlaytime, Manual }

/// <summary>An opened saved game. One that was never written has no played time and no data.</summary>
public sealed class SavedGame
{
    public required TimeSpan PlayedTime { get; init; }
    public required string Description { get; init; }

    internal string FileName { get; init; } = "";
    internal byte[] Data { get; init; } = [];
}

/// <summary>The games service's saved games, per user. With one device there is one copy, so no conflict ever arises.</summary>
public static class SavedGames
{
    /// <summary>
    /// Answers with none when the saved game cannot be opened. A manual resolution is given the conflicting copies, the
    /// device's and the other; with one device there never are any.
    /// </summary>
    public static void Open(
        string name, SavedGameSource source, SavedGameConflict conflict, Action<SavedGame?> answer,
        Action<SavedGame, SavedGame>? resolve = null) => Answer(() =>
        answer(Games.IsAuthenticated && !(Conditions.Offline && source == SavedGameSource.NetworkOnly) ? Find(name) : null));

    /// <summary>Answers with none when the data cannot be read.</summary>
    public static void Read(SavedGame game, Action<byte[]?> answer) =>
        Answer(() => answer(Conditions.FailCloudRead ? null : game.Data));

    /// <summary>The service sends the data on its own time: nothing of it waits in the frame.</summary>
    public static void Commit(SavedGame game, TimeSpan playedTime, string description, byte[] data, Action<bool> answer) =>
        Answer(() =>
        {
            if (Conditions.FailCloudWrite)
            {
                answer(false);
                return;
            }
            DataFolder.ReplaceLater(game.FileName, TextTable.Encode(new()
            {
                ["playedTime"] = playedTime.ToString("c"),
                ["description"] = description,
                ["data"] = Convert.ToBase64String(data),
            }), answer);
        });

    static void Answer(Action answer) => Later.When(() => !Conditions.StallCloud, answer);

    static SavedGame Find(string name)
    {
        var fileName = $"saved-games/{Uri.EscapeDataString($"{Games.UserId}.{name}")}.json";
        var stored = TextTable.Read(fileName);
        return new()
        {
            FileName = fileName,
            PlayedTime = TimeSpan.TryParse(Field("playedTime"), CultureInfo.InvariantCulture, out var played) ? played : default,
            Description = Field("description"),
            Data = Base64.IsValid(Field("data")) ? Convert.FromBase64String(Field("data")) : [],
        };

        string Field(string key) => stored.GetValueOrDefault(key) ?? "";
    }
}
