namespace Valdrenn.Content;

/// <summary>The configuration assets. There is one of each in a process, whichever scene's registry serves it.</summary>
public static class GameAssets
{
    static object[] All => field ??=
    [
        GameSettings.Create(),
        GameAudio.Create(),
        EffectCatalog.Create(),
        TemplateCatalog.Create(),
        WidgetCatalog.Create(),
        NotificationSettings.Create(),
        MergeBoardSettings.Create(),
        AdSettings.Facade(),
        new AnalyticsManager { AdPlatform = AdSettings.PlatformName },
    ];

    /// <param name="first">Served in place of the game's own assets of their kinds.</param>
    public static SceneObject Registry(params object[] first) =>
        new SceneObject("Asset registry").With(new AssetRegistry([.. first, .. All]));
}
