namespace Valdrenn.Foundation;

// The three places of a save: the file, the cloud and a copy among the preferences.
public sealed partial class Database
{
    public const string FILENAME = "/savefile.sav";
    const string CopyKey = "save_runtime_data";

    ICloudSavefileSync cloudSavefileSync = new NotNullCloudSaveSync();

    /// <summary>A save of this process did not reach the disk. The one before it is still whole.</summary>
    public bool HasFailedToWrite { get; private set; }

    public bool IsCloudSaveSynced { get; private set; }

    public void ForceWriteSave()
    {
        GamePlaytimeController.Instance.Save();
        var json = SaveJson.Write(saveRuntimeData);
        try
        {
            DataFolder.Replace(FILENAME, SaveRecord.Encode(new(json)));
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            Log.Error($"The game could not be saved: {exception.Message}");
            HasFailedToWrite = true;
            return;
        }
        cloudSavefileSync.Save(json);
        Preferences.SetString(CopyKey, json);
        Preferences.Save();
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
            TryLoadJson(json);
            GamePlaytimeController.Instance.SyncPlaytime();
            IsCloudSaveSynced = true;
        });
    }

    /// <summary>Counts a cloud load that has not answered yet as failed.</summary>
    public void GiveUpCloudLoad() => (cloudSavefileSync as AndroidCloudSaveSync)?.FailLoad();

    void LoadLocalSave()
    {
        if (!TryLoadFile())
            TryLoadJson(Preferences.GetString(CopyKey));
    }

    bool TryLoadFile()
    {
        if (!DataFolder.Exists(FILENAME))
            return false;
        var damage = "It holds no saved game.";
        try
        {
            using var file = DataFolder.OpenRead(FILENAME);
            if (TryLoadJson(SaveRecord.Decode(file).jsonValue))
                return true;
        }
        catch (Exception exception) // The decoder has a different exception for each kind of damage.
        {
            damage = exception.Message;
        }
        DataFolder.MoveAside(FILENAME, damage);
        return false;
    }

    // A save without keys is a valid one that changes nothing.
    bool TryLoadJson(string json)
    {
        if (SaveJson.Read(json) is not { } keys)
            return false;
        if (keys.Count > 0)
            (runtimeData, saveRuntimeData) = (keys, SaveJson.Read(json) ?? []);
        return true;
    }

    /// <summary>The one record of the save file.</summary>
    public sealed record SaveRuntimeData(string jsonValue);
}
