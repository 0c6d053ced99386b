namespace Valdrenn.Content;

/// <summary>The game's emblem, for the moment that the services take to answer.</summary>
public static class BootScene
{
    public static Scene Build(string? firstScene) =>
    [
        GameAssets.Registry(),
        new SceneObject("Boot").With(new InternetConnectivityCheck(), new BootLoader { FirstScene = firstScene }),
        UiKit.Layer(UiLayer.LoadingScreen, LoadingView.Backdrop(), LoadingView.Emblem()),
    ];
}
