namespace Valdrenn.Foundation;

/// <summary>Reaches a configuration asset. Once found in a scene's registry, it serves the whole process.</summary>
public static class AssetSingleton<T> where T : class
{
    static T? instance;

    /// <summary>The boot scene lists every asset of the game, so a missing one is a content mistake.</summary>
    public static T Instance => InstanceOrNone ?? throw new InvalidOperationException($"No registry lists a {typeof(T).Name}.");

    public static T? InstanceOrNone => instance ??= AssetRegistry.Instance?.GetAsset<T>();
}
