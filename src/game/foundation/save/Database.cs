using System.Diagnostics.CodeAnalysis;

namespace Valdrenn.Foundation;

/// <summary>
/// The key-value store of everything the player keeps. It reaches the disk through <see cref="PlayerData.Save"/> alone.
/// </summary>
public sealed partial class Database
{
    // Every key of this process; all reads look here.
    Dictionary<string, DataWrapperBase> runtimeData = [];

    // The keys that a save writes.
    Dictionary<string, DataWrapperBase> saveRuntimeData = [];

    // The keys whose stored values gave nothing usable, which the log has told of.
    readonly HashSet<string> unusable = [];

    Database() => LoadLocalSave();

    public static Database Instance => field ??= new();

    /// <summary>
    /// Readies the reading of the save on another thread, for a start to call as early as it can: the first read of a
    /// save would otherwise spend the most of its time on the main thread in getting the JSON reader and the checksum
    /// ready.
    /// </summary>
    public static void ReadyReading() => Task.Run(() => Guard.Run(SaveJson.GetReady));

    public bool HasKey(string key) => runtimeData.ContainsKey(key);

    /// <summary>
    /// Records and collections come by reference, so changing them changes the store. A value of another type, as all are
    /// after a load, is converted once, entry by entry: what cannot be converted is left out and logged, and a value of
    /// which nothing can be converted gives the fallback.
    /// </summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public T? GetData<T>(string key, T? fallback = default)
    {
        if (runtimeData.GetValueOrDefault(key)?.value is not { } stored)
            return fallback;
        // A date that no clock reaches is no date.
        if (stored is DateTime date && !SaveCheck.IsPossible(date))
        {
            Log.Error($"The save's \"{key}\" held the date {date:O}, which counts as none.");
            RemoveData(key);
            return fallback;
        }
        if (stored is T ready)
            return ready;
        if (!SaveCheck.TryRead<T>(key, stored, quiet: unusable.Contains(key), out var converted))
        {
            unusable.Add(key);
            return fallback;
        }
        SetData(key, converted, save: false);
        return converted;
    }

    /// <summary>Sets a key. <paramref name="save"/> makes it a persisted one; a key that is persisted stays so.</summary>
    public void SetData<T>(string key, T value, bool save)
    {
        if (!runtimeData.TryGetValue(key, out var wrapper))
            runtimeData[key] = wrapper = new();
        wrapper.value = value;
        if (saveRuntimeData.TryGetValue(key, out var persisted))
            persisted.value = wrapper.value;
        else if (save)
            saveRuntimeData[key] = wrapper;
    }

    /// <summary>Raises a persisted number, which starts at 0, and returns its new value.</summary>
    public T Add<T>(string key, T amount) where T : struct, INumber<T>
    {
        var sum = GetData(key, T.Zero) + amount;
        SetData(key, sum, save: true);
        return sum;
    }

    public void RemoveData(string key)
    {
        runtimeData.Remove(key);
        saveRuntimeData.Remove(key);
    }

    public sealed class DataWrapperBase
    {
        public object? value;
    }
}
