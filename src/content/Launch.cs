namespace Valdrenn.Content;

/// <summary>What the command line, a tool or a test asks of one run of the game.</summary>
public sealed record LaunchOptions
{
    public required string DataFolder { get; init; }
    public required TimeProvider Clock { get; init; }
    public required int Seed { get; init; }

    /// <summary>The scene to open after the boot, in place of the one last played.</summary>
    public string? Scene { get; init; }

    /// <summary>Installs the testers' panel, which F1 opens and closes.</summary>
    public bool Debug { get; init; }
}

/// <summary>Joins the engine, the platform, the rules and the content into a game that is ready for its first frame.</summary>
public static class Launch
{
    /// <summary>Returns what holds the data folder for this process.</summary>
    /// <exception cref="StartException">The data folder or its settings cannot be used.</exception>
    public static IDisposable Start(LaunchOptions options)
    {
        Runtime.Start(options.Clock, options.Seed);
        var platform = StartPlatform(options.DataFolder);
        SessionDataController.OnStartUp();
        AccountSettings.Install();
        GameLayers.SetUpCollisions();
        Overlays.Views = new PlatformViews();
        Purchases.Catalogue = [.. ProductCatalog.Entries.Select(entry => entry.Product)];
        PublisherAds.Watcher = AdSettings.QualityWatcher();
        // Asking for the boot scene itself is asking for an ordinary start.
        SceneCatalog.Register(options.Scene == SceneNames.Boot ? null : options.Scene);
        if (options.Debug)
            DebugPanelView.Install();
        Scenes.Load(SceneNames.Boot);
        return platform;
    }

    static LocalPlatform StartPlatform(string dataFolder)
    {
        var platform = LocalPlatform.Start(dataFolder);
        if (Conditions.Remote.FirstOrDefault(entry => !DVR.Declares(entry.Key, entry.Value.GetType())).Key is not { } unknown)
            return platform;
        platform.Dispose();
        throw ConditionsFile.UnknownKey(unknown);
    }
}
