using System.Globalization;

namespace Valdrenn.Foundation;

// The three places of a save: the file, the cloud and a copy among the preferences.
public sealed partial class Database
{
    public const string FILENAME = "/savefile.sav";
    const string CopyKey = "save_runtime_data";
    const string CloudName = "cloudsave";

    /// <summary>
    /// Beside the save, the last three saves that another copy replaced or passed over at the start, the latest first, as
    /// <c>savefile.sav.1.replaced</c> to <c>.3.replaced</c>. Renamed back to the save, one serves the next start.
    /// </summary>
    public const string ReplacedKind = "replaced";

    /// <summary>Marks a save that was kept aside: one that holds it was put back by the player, and serves.</summary>
    const string KeptAsideKey = "save_kept_aside";

    /// <summary>
    /// The longest save that is read. A save of level 29 with its camp built up, its slots filled and a bag of 80 gear
    /// holds 28,000 characters; this leaves room for the map and the outposts several times over. Anything longer is no
    /// save of this game, and would weigh on the start and on every later save.
    /// </summary>
    public const int MaxSaveLength = 256 * 1024;

    /// <summary>Play that a crash may cost at most: a changed state is saved once its last save is this old.</summary>
    public const float AutosaveSeconds = 30;

    // Every save holds these, from its first write on.
    static readonly string[] KeysOfEverySave = [SessionDataController.Key, UpdateMigrationUtility.Key];

    ICloudSavefileSync cloudSavefileSync = new NotNullCloudSaveSync();

    // Each write is numbered, so that the newest of the copies can be told.
    long saveNumber;
    bool hasLoadedSave;
    bool isPutBack;
    string taken = "";
    string lastKept = "";
    string lastWritten = "";
    double lastWriteTime;

    /// <summary>A save of this process did not reach the disk. The one before it is still whole.</summary>
    public bool HasFailedToWrite { get; private set; }

    public bool IsCloudSaveSynced { get; private set; }

    public void ForceWriteSave()
    {
        GamePlaytimeController.Instance.Save();
        Write(SaveJson.Write(saveRuntimeData), later: false);
    }

    /// <summary>Saves, off the frame's path, when the state has changed and the last save is older than the autosave's.</summary>
    public void AutoSave()
    {
        if (Time.RealTime - lastWriteTime < AutosaveSeconds)
            return;
        GamePlaytimeController.Instance.Save();
        var json = SaveJson.Write(saveRuntimeData);
        if (json == lastWritten)
            lastWriteTime = Time.RealTime;
        else
            Write(json, later: true);
    }

    /// <summary>Wipes the save. This process keeps its values, so the caller saves once, switches saving off and quits.</summary>
    public void ForceResetSave()
    {
        GamePlaytimeController.Instance.ResetPlaytime();
        saveRuntimeData.Clear();
        Preferences.DeleteAll();
        DataFolder.Delete(FILENAME);
    }

    /// <summary>Takes the cloud copy if it holds more play, and writes every later save there too.</summary>
    public void SyncToCloudSave()
    {
        IsCloudSaveSynced = false;
        cloudSavefileSync = new AndroidCloudSaveSync();
        cloudSavefileSync.Load(json =>
        {
            if (!string.IsNullOrWhiteSpace(json))
                TakeCloudCopy(json);
            GamePlaytimeController.Instance.SyncPlaytime();
            IsCloudSaveSynced = true;
        });
    }

    /// <summary>Counts a cloud load that has not answered yet as failed.</summary>
    public void GiveUpCloudLoad() => (cloudSavefileSync as AndroidCloudSaveSync)?.FailLoad();

    // Each copy that can be written is: a full disk must not keep the others from the save.
    void Write(string unsealed, bool later)
    {
        (lastWritten, lastWriteTime) = (unsealed, Time.RealTime);
        var json = SaveJson.Seal(unsealed, ++saveNumber);
        var record = SaveRecord.Encode(new(json));
        if (later)
        {
            DataFolder.ReplaceLater(FILENAME, record, written => HasFailedToWrite |= !written);
        }
        else
        {
            try
            {
                DataFolder.Replace(FILENAME, record);
            }
            catch (Exception exception) when (DataFolder.IsFailure(exception))
            {
                Log.Error($"The game could not be saved: {exception.Message}");
                HasFailedToWrite = true;
            }
        }
        cloudSavefileSync.Save(json);
        Preferences.SetString(CopyKey, json);
        if (later)
            Preferences.SaveLater();
        else
            Preferences.Save();
    }

    // The file serves unless it cannot be read, or a save that did not reach it reached the copy; a save that the player
    // put back serves whatever the copy holds. The copy that does not serve is kept before the first save overwrites it.
    void LoadLocalSave()
    {
        var file = ReadFile();
        if (file is { Keys.Count: 0 })
            return;
        var copy = ReadCopy(Preferences.GetString(CopyKey));
        isPutBack = file is not null && file.Keys.ContainsKey(KeptAsideKey);
        if (file is not null && (isPutBack || copy is null || copy.Number <= file.Number))
        {
            if (copy is not null && (isPutBack || copy.Number < file.Number))
                KeepPassedOver(copy, $"The save's copy among the preferences holds save {copy.Number}, and the file save {file.Number}; the file serves");
            Take(file);
            return;
        }
        if (copy is null)
            return;
        if (file is not null)
            KeepPassedOver(file, $"The save file holds save {file.Number}, and its copy among the preferences save {copy.Number}; the copy serves");
        Take(copy);
    }

    // Kept as a save file that the player can put back.
    void KeepPassedOver(Copy copy, string what)
    {
        var kept = KeepAsSave(copy.Persisted, copy.Number);
        Log.Warning(kept is null ? $"{what}." : $"{what}, and the other is kept as {kept}.");
    }

    string? KeepAsSave(Dictionary<string, DataWrapperBase> keys, long number)
    {
        var json = SaveJson.Write(keys.Where(key => key.Key != KeptAsideKey).Append(new(KeptAsideKey, new() { value = true }))
            .ToDictionary());
        if (json == lastKept)
            return DataFolder.PathOf(DataFolder.AsideName(FILENAME, 1, ReplacedKind));
        lastKept = json;
        return DataFolder.Keep(FILENAME, ReplacedKind, SaveRecord.Encode(new(SaveJson.Seal(json, number))));
    }

    Copy? ReadFile()
    {
        if (!DataFolder.Exists(FILENAME))
            return null;
        string damage;
        try
        {
            using var stream = DataFolder.OpenRead(FILENAME);
            if (stream.Length > MaxSaveLength)
                damage = TooLong(stream.Length);
            else if (Read(SaveRecord.Decode(stream).jsonValue, out damage) is { } file)
                return file;
        }
        catch (Exception exception) // The decoder has a different exception for each kind of damage.
        {
            damage = exception.Message;
        }
        DataFolder.MoveAside(FILENAME, damage);
        return null;
    }

    static Copy? ReadCopy(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var copy = Read(text, out var damage);
        if (copy is null)
            DataFolder.KeepAside(CopyKey, "The save's copy among the preferences", text, damage);
        return copy;
    }

    // The cloud copy replaces a save, so it must be one, and one that got further: a stranger's file, a fragment or a new
    // game would end the player's game. What is refused is kept.
    void TakeCloudCopy(string json)
    {
        var cloud = Read(json, out var damage);
        if (cloud is null)
        {
            DataFolder.KeepAside(CloudName, "The cloud copy", json, damage);
            return;
        }
        if (cloud.Keys.Count == 0)
            return;
        var devicePlay = GamePlaytimeController.Instance.PlayTime;
        var cloudPlay = cloud.Keys.GetValueOrDefault(GamePlaytimeController.Key)?.value is { } stored
            && SaveJson.TryConvert<float>(stored, out var seconds) && float.IsFinite(seconds)
                ? seconds
                : float.NaN;
        var refusal = Array.Find(KeysOfEverySave, key => !IsReadable(cloud.Keys, key)) is { } missing
            ? $"it has no readable \"{missing}\", which every save holds"
            : !(cloudPlay > devicePlay)
                ? string.Create(CultureInfo.InvariantCulture, $"its own play time, {(float.IsNaN(cloudPlay) ? "none" : $"{cloudPlay} s")}, is not more than this device's {devicePlay} s")
                : isPutBack
                    ? "the player put a save back, which serves"
                    : null;
        // The service may count a second more than the save it was given held: that is still this device's own save.
        if (refusal is not null && SaveJson.ToAscii(cloud.Json) == SaveJson.ToAscii(taken))
            return;
        if (refusal is not null)
        {
            if (isPutBack && float.IsFinite(cloudPlay))
                KeepPassedOver(cloud, $"The cloud copy, with {cloudPlay} s of play, was passed over: {refusal}");
            else
                DataFolder.KeepRefused(CloudName, "The cloud copy", json, refusal);
            return;
        }
        var replaced = hasLoadedSave && KeepAsSave(saveRuntimeData, saveNumber) is { } kept ? $"; the save it replaced is kept as {kept}" : "";
        Log.Warning(string.Create(
            CultureInfo.InvariantCulture,
            $"The save was replaced by the cloud copy, with {cloudPlay} s of play, where this device had {devicePlay} s{replaced}."));
        Take(cloud);
    }

    void Take(Copy copy)
    {
        hasLoadedSave = true;
        (runtimeData, saveRuntimeData) = (copy.Keys, copy.Persisted);
        saveNumber = Math.Max(saveNumber, copy.Number);
        taken = copy.Json;
        RemoveData(KeptAsideKey);
    }

    static string TooLong(long length) =>
        string.Create(CultureInfo.InvariantCulture, $"it holds {length} bytes, more than the {MaxSaveLength} that a save of this game can reach");

    // A save is a JSON object of wrapped values whose seal matches. "{}" is the empty save that a progress reset leaves.
    static Copy? Read(string text, out string damage)
    {
        if (text.Length > MaxSaveLength)
        {
            damage = TooLong(text.Length);
            return null;
        }
        if (!SaveJson.TryUnseal(text, out var json, out var number))
        {
            damage = "its checksum does not match";
            return null;
        }
        List<string> faults = [];
        if (SaveJson.Read(json, faults, out var read) is not { } keys || SaveJson.Read(read) is not { } persisted)
        {
            damage = "it is no saved game";
            return null;
        }
        foreach (var fault in faults)
            Log.Error($"The save's {fault}.");
        damage = "";
        return new(keys, persisted, number, read);
    }

    static bool IsReadable(Dictionary<string, DataWrapperBase> keys, string key) =>
        keys.GetValueOrDefault(key)?.value is { } stored
        && (key == UpdateMigrationUtility.Key
            ? Version.TryParse(stored as string, out _)
            : SaveJson.TryConvert<long>(stored, out var ticks) && ticks >= 0);

    sealed record Copy(Dictionary<string, DataWrapperBase> Keys, Dictionary<string, DataWrapperBase> Persisted, long Number, string Json);

    /// <summary>The one record of the save file.</summary>
    public sealed record SaveRuntimeData(string jsonValue);
}
