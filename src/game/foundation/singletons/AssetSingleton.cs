namespace Valdrenn.Foundation;

/// <summary>Reaches a configuration asset. Once found in a scene's registry, it serves the whole process.</summary>
public static class AssetSingleton<T> where T : class
{
    static T? instance;

    /// <summary>
    /// The asset, or none while no registry has listed it. The boot scene lists every asset of the game, so callers
    /// that only run after it take it as found; a missing one shows where it is first used.
    /// </summary>
    public static T Instance => InstanceOrNone!;

    /// <summary>For callers that may run before any registry: test for none.</summary>
    public static T? InstanceOrNone => instance ??= AssetRegistry.Instance?.GetAsset<T>();
}
