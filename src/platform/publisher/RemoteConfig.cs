namespace Valdrenn.Platform;

/// <summary>The publisher's remote configuration. It arrives a frame after the service has started.</summary>
public static class RemoteConfig
{
    public static bool IsInitialized { get; private set; }

    /// <summary>The test group of this player; empty until the configuration has arrived.</summary>
    public static string VariantId => IsInitialized ? Conditions.Variant : "";

    /// <summary>The key's remote value once one has arrived, and otherwise the built-in one.</summary>
    public static T Get<T>(string key, T builtIn) =>
        IsInitialized && Conditions.Remote.GetValueOrDefault(key) is T value ? value : builtIn;

    internal static void Deliver() => IsInitialized = true;
}
