using System.Text;

namespace Valdrenn.Foundation;

/// <summary>Keeps the save among the games service's saved games. The copy with more played time wins.</summary>
public sealed class AndroidCloudSaveSync : ICloudSavefileSync
{
    public const string SavedGameName = "android_valdrenn_cloudsave";

    Action<string>? waitingLoad;
    bool loadFailed;

    static TimeSpan LocalPlayedTime => TimeSpan.FromSeconds(GamePlaytimeController.Instance.PlayTimeSec);

    public void Load(Action<string> callback)
    {
        waitingLoad = callback;
        SavedGames.Open(SavedGameName, SavedGameSource.NetworkOnly, SavedGameConflict.LongestPlaytime, game =>
        {
            if (game is null)
                FailLoad();
            else if (game.PlayedTime > LocalPlayedTime)
                SavedGames.Read(game, OnRead);
            else
                AnswerLoad("");
        });
    }

    /// <summary>Ends a load that is still waiting; whatever the service answers later is ignored.</summary>
    public void FailLoad()
    {
        if (waitingLoad is not null)
            Log.Error("The cloud copy could not be read. It is left as it is while it holds more play than this device.");
        loadFailed |= waitingLoad is not null;
        AnswerLoad("");
    }

    public void Save(string json) => SavedGames.Open(
        SavedGameName, SavedGameSource.CacheOrNetwork, SavedGameConflict.LongestPlaytime, game =>
    {
        if (game is null || WouldLoseProgress(game, json))
            return;
        SavedGames.Commit(game, LocalPlayedTime, $"Save from {Time.Now}", ToAscii(json), written =>
        {
            if (!written)
                Log.Error("[OnSave] Failed to write to cloud!");
        });
    });

    /// <summary>Boots again if another device has got further, so that the boot takes its copy.</summary>
    public void ResolveConflict() => SavedGames.Open(
        SavedGameName, SavedGameSource.CacheOrNetwork, SavedGameConflict.Manual, _ => { }, (local, remote) =>
        {
            if (remote.PlayedTime > local.PlayedTime)
                Scenes.Load(SceneNames.Boot);
        });

    // Outside ASCII a character can only stand in a JSON string, where an escape means the same.
    static byte[] ToAscii(string json) => Encoding.ASCII.GetBytes(SaveJson.ToAscii(json));

    // A copy that could not be read may hold more than this device knows of. Only a progress reset means to lose it.
    bool WouldLoseProgress(SavedGame game, string json) =>
        loadFailed && game.PlayedTime > LocalPlayedTime && json != SaveJson.Empty;

    void OnRead(byte[]? data)
    {
        if (data is null)
            FailLoad();
        else
            AnswerLoad(Encoding.ASCII.GetString(data));
    }

    void AnswerLoad(string json)
    {
        var callback = waitingLoad;
        waitingLoad = null;
        callback?.Invoke(json);
    }
}
