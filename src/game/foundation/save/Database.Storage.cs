using System.Globalization;

namespace Valdrenn.Foundation;

// The three places of a save: the file, the cloud and a copy among the preferences.
public sealed partial class Database
{
    public const string FILENAME = "/savefile.sav";
    const string CopyKey = "save_runtime_data";
    const string CloudName = "cloudsave";

    /// <summary>Beside the save: what it held before a copy from the cloud replaced it.</summary>
    public const string ReplacedName = "savefile.sav.replaced";

    /// <summary>Play that a crash may cost at most: a changed state is saved once its last save is this old.</summary>
    public const float AutosaveSeconds = 30;

    // Every save holds these, from its first write on.
    static readonly string[] KeysOfEverySave = [SessionDataController.Key, UpdateMigrationUtility.Key];

    ICloudSavefileSync cloudSavefileSync = new NotNullCloudSaveSync();

    // Each write is numbered, so that the newest of the copies can be told.
    long saveNumber;
    bool hasLoadedSave;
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

    // The file serves unless it cannot be read, or a save that did not reach it reached the copy.
    void LoadLocalSave()
    {
        var file = ReadFile();
        if (file is { Keys.Count: 0 })
            return;
        var copyText = Preferences.GetString(CopyKey);
        if (file is not null && !(ReadCopy(copyText, quiet: true) is { } newer && newer.Number > file.Number))
        {
            Take(file);
            return;
        }
        if (ReadCopy(copyText, quiet: false) is not { } copy)
            return;
        if (file is not null)
            Log.Warning($"The save file holds save {file.Number}, and its copy among the preferences save {copy.Number}; the copy serves.");
        Take(copy);
    }

    Copy? ReadFile()
    {
        if (!DataFolder.Exists(FILENAME))
            return null;
        string damage;
        try
        {
            using var stream = DataFolder.OpenRead(FILENAME);
            var text = SaveRecord.Decode(stream).jsonValue;
            if (Read(text, out damage) is { } file)
                return file;
        }
        catch (Exception exception) // The decoder has a different exception for each kind of damage.
        {
            damage = exception.Message;
        }
        DataFolder.MoveAside(FILENAME, damage);
        return null;
    }

    static Copy? ReadCopy(string text, bool quiet)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var copy = Read(text, out var damage);
        if (copy is null && !quiet)
            DataFolder.KeepAside(CopyKey, "The save's copy among the preferences", text, damage);
        return copy;
    }

    // The cloud copy replaces a save, so it must be one: a stranger's file or a fragment would end the player's game.
    void TakeCloudCopy(string json)
    {
        var cloud = Read(json, out var damage);
        if (cloud is { Keys.Count: > 0 } && Array.Find(KeysOfEverySave, key => !IsReadable(cloud.Keys, key)) is { } missing)
            (cloud, damage) = (null, $"it has no readable \"{missing}\", which every save holds");
        if (cloud is null)
        {
            DataFolder.KeepAside(CloudName, "The cloud copy", json, damage);
            return;
        }
        if (cloud.Keys.Count == 0)
            return;
        var cloudPlay = cloud.Keys.GetValueOrDefault(GamePlaytimeController.Key)?.value;
        var replaced = "";
        if (hasLoadedSave)
        {
            var old = SaveRecord.Encode(new(SaveJson.Seal(SaveJson.Write(saveRuntimeData), saveNumber)));
            replaced = DataFolder.TryReplace(ReplacedName, old) ? $"; the save it replaced is kept as {DataFolder.PathOf(ReplacedName)}" : "";
        }
        Log.Warning(string.Create(
            CultureInfo.InvariantCulture,
            $"The save was replaced by the cloud copy, with {cloudPlay} s of play, where this device had {GamePlaytimeController.Instance.PlayTimeSec} s{replaced}."));
        Take(cloud);
    }

    void Take(Copy copy)
    {
        hasLoadedSave = true;
        (runtimeData, saveRuntimeData) = (copy.Keys, copy.Persisted);
        saveNumber = Math.Max(saveNumber, copy.Number);
    }

    // A save is a JSON object of wrapped values whose seal matches. "{}" is the empty save that a progress reset leaves.
    static Copy? Read(string text, out string damage)
    {
        if (!SaveJson.TryUnseal(text, out var json, out var number))
        {
            damage = "its checksum does not match";
            return null;
        }
        if (SaveJson.Read(json) is not { } keys || SaveJson.Read(json) is not { } persisted)
        {
            damage = "it is no saved game";
            return null;
        }
        damage = "";
        return new(keys, persisted, number);
    }

    static bool IsReadable(Dictionary<string, DataWrapperBase> keys, string key) =>
        keys.GetValueOrDefault(key)?.value is { } stored
        && (key == UpdateMigrationUtility.Key
            ? Version.TryParse(stored as string, out _)
            : SaveJson.TryConvert<long>(stored, out var ticks) && ticks >= 0);

    sealed record Copy(Dictionary<string, DataWrapperBase> Keys, Dictionary<string, DataWrapperBase> Persisted, long Number);

    /// <summary>The one record of the save file.</summary>
    public sealed record SaveRuntimeData(string jsonValue);
}
