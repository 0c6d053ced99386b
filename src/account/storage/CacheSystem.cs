namespace Valdrenn.Account;

/// <summary>
/// One file per named item, in one folder, with the items that were read or written held in memory. The file work is done
/// on a pool thread, and no failure of it reaches the caller.
/// </summary>
public sealed class CacheSystem<T> where T : class, ICacheItem<T>, new()
{
    const string Tag = "CacheSystem";

    readonly string _path;
    readonly string _extension;
    readonly int _maxSizeInBytes;
    readonly bool _serializationInOtherThread;
    readonly Dictionary<string, CacheEntry<T>> _loadedAssets = [];
    readonly Lock _assetsGate = new();

    // A file is replaced by way of a draft beside it, which two overlapping writes would share.
    readonly Lock _writeGate = new();

    /// <summary>The path is that of a folder inside the data folder.</summary>
    public CacheSystem(string path, string extension, bool serializationInOtherThread, int maxSizeInBytes)
    {
        _path = path;
        _extension = extension.StartsWith('.') ? extension : "." + extension;
        _serializationInOtherThread = serializationInOtherThread;
        _maxSizeInBytes = maxSizeInBytes;
        Directory.CreateDirectory(DataFolder.PathOf(path));
    }

    public int LoadedAssetsCount => Locked(assets => assets.Count);
    public int CacheSizeInBytes => Locked(assets => assets.Values.Sum(entry => entry.SizeInBytes));
    public int FreeSpace => _maxSizeInBytes - CacheSizeInBytes;

    /// <summary>Whether the item is held in memory; the disk is not asked.</summary>
    public bool IsCached(string fileNameWithoutExtension, out string fullPath)
    {
        fullPath = DataFolder.PathOf(GetFinalPath(fileNameWithoutExtension));
        return Held(fileNameWithoutExtension) is not null;
    }

    /// <summary>Whether the item was written.</summary>
    public async Task<bool> Cache(T? objectToCache, string fileNameWithoutExtension, bool overrideIfExist)
    {
        var name = fileNameWithoutExtension;
        if (objectToCache is not { } item)
            return Refuse("You are trying to cache a null object.");
        if (!IsPlainName(name) || !(overrideIfExist || IsUnused(name)))
            return false;
        try
        {
            var bytes = _serializationInOtherThread ? null : item.SerializeAsset();
            return await Task.Run(() => Write(item, name, _serializationInOtherThread ? item.SerializeAsset() : bytes));
        }
        catch (Exception failure)
        {
            SocialLogger.LogError(Tag, $"Exception in the cache system. Can't write asset: {item} {failure.Message}");
            return false;
        }
    }

    public Task<(bool Found, T? Item)> Load(string fileNameWithoutExtension) => Load(new T(), fileNameWithoutExtension);

    /// <summary>Fills the given item from its file, unless an item of that name is held already.</summary>
    public async Task<(bool Found, T? Item)> Load(T cacheItem, string fileNameWithoutExtension)
    {
        var name = fileNameWithoutExtension;
        if (string.IsNullOrEmpty(name))
            return (Refuse("You are trying to load a null or empty file name."), null);
        if (!IsPlainName(name))
            return (false, null);
        if (Held(name) is { } held)
            return (true, held.CachedObject);
        try
        {
            var loaded = _serializationInOtherThread
                ? await Task.Run(() => Adopt(cacheItem, name, Read(name)))
                : Adopt(cacheItem, name, await Task.Run(() => Read(name)));
            return (loaded, loaded ? cacheItem : null);
        }
        catch (Exception failure)
        {
            SocialLogger.LogError(Tag, $"Exception in the cache system: {GetType().Name}. "
                + $"Can't load asset: {name} at: {GetFinalPath(name)}. Error: {failure.Message}");
            return (false, null);
        }
    }

    /// <summary>A name that is not held is left alone, file included.</summary>
    public void TryToUnload(string fileNameWithoutExtension, bool delete)
    {
        var name = fileNameWithoutExtension;
        if (!IsPlainName(name) || Locked(assets => assets.Remove(name, out var removed) ? removed : null) is not { } entry)
            return;
        entry.CachedObject.UnloadAsset();
        if (delete)
            DataFolder.Delete(GetFinalPath(name));
    }

    /// <summary>Every item that is held once the whole folder has been loaded.</summary>
    public async Task<List<T>> LoadAll()
    {
        await Task.WhenAll(Directory.GetFiles(DataFolder.PathOf(_path))
            .Where(file => Path.GetExtension(file) == _extension)
            .Select(file => Load(Path.GetFileNameWithoutExtension(file))));
        return Locked(assets => assets.Values.Select(entry => entry.CachedObject).ToList());
    }

    public void UnloadAll(bool delete)
    {
        foreach (var name in Locked(assets => assets.Keys.ToList()))
            TryToUnload(name, delete);
    }

    public override string ToString() => $"{GetType().Name} Extension: {_extension} Path: {_path}";

    static bool Refuse(string warning)
    {
        SocialLogger.LogWarning(Tag, warning);
        return false;
    }

    /// <summary>A name may hold a player id from a token that nobody verified, and must not lead out of the folder.</summary>
    static bool IsPlainName(string name) =>
        !name.ContainsAny('/', '\\', '\0') || Refuse("A file name can't hold a path separator or a null character.");

    bool IsUnused(string name)
    {
        if (IsCached(name, out _))
        {
            return Refuse($"The cache already has an entry with the name: {name}. "
                + "If you want to cache a different object with the same name, you should call Delete first. ");
        }
        return !DataFolder.Exists(GetFinalPath(name))
            || Refuse($"The asset:{name} is already cached in disk but not loaded into memory. You should call Load");
    }

    bool Fits(string verb, string name, byte[] bytes)
    {
        var total = (long)CacheSizeInBytes + bytes.Length;
        return total <= _maxSizeInBytes || Refuse($"Can't {verb} {name}. Max size reached: {total} > {_maxSizeInBytes}");
    }

    bool Write(T item, string name, byte[]? bytes)
    {
        if (bytes is null)
            return Refuse($"The serialization of the object: {typeof(T).Name} returned null.");
        lock (_writeGate)
        {
            var path = GetFinalPath(name);
            if (!DataFolder.Exists(path) && !Fits("cache", name, bytes))
                return false;
            DataFolder.Replace(path, bytes);
            Hold(item, name, bytes);
        }
        item.ItemSavedInCache(this, name);
        return true;
    }

    /// <summary>Empty if there is nothing to load.</summary>
    byte[] Read(string name)
    {
        var path = GetFinalPath(name);
        if (!DataFolder.Exists(path))
        {
            Refuse($"The asset:{name} is not cached in disk.");
            return [];
        }
        var bytes = File.ReadAllBytes(DataFolder.PathOf(path));
        return Fits("load", name, bytes) ? bytes : [];
    }

    bool Adopt(T item, string name, byte[] bytes)
    {
        if (bytes.Length == 0 || !item.DeserializeAsset(bytes))
            return false;
        Hold(item, name, bytes);
        return true;
    }

    /// <summary>A name with a dot loses everything from its last dot on.</summary>
    string GetFinalPath(string fileName) => Path.ChangeExtension(Path.Join(_path, fileName), _extension);

    CacheEntry<T>? Held(string name) => Locked(assets => assets.GetValueOrDefault(name));

    void Hold(T item, string name, byte[] bytes) => Locked(assets => assets[name] = new(item, bytes.Length));

    TResult Locked<TResult>(Func<Dictionary<string, CacheEntry<T>>, TResult> access)
    {
        lock (_assetsGate)
            return access(_loadedAssets);
    }
}

sealed record CacheEntry<T>(T CachedObject, int SizeInBytes);
