namespace Valdrenn.Account;

/// <summary>Something that a <see cref="CacheSystem{T}"/> can keep in a file.</summary>
public interface ICacheItem<T> where T : class, ICacheItem<T>, new()
{
    /// <summary>The file's content, or none if the item cannot be stored.</summary>
    byte[]? SerializeAsset();

    void ItemSavedInCache(CacheSystem<T> cacheSystem, string fileNameWithoutExtension);

    /// <summary>False if the content is unusable.</summary>
    bool DeserializeAsset(byte[] bytes);

    /// <summary>Drops what the item holds in memory.</summary>
    void UnloadAsset();
}
