namespace Valdrenn.Foundation;

/// <summary>Lists the configuration assets. Of two of one kind, the first is live.</summary>
public sealed class AssetRegistry(params object[] assetList) : SceneSingleton<AssetRegistry>
{
    public IReadOnlyList<object> Assets => assetList;

    public T? GetAsset<T>() where T : class => assetList.OfType<T>().FirstOrDefault();
}
