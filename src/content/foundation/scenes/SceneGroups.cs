namespace Valdrenn.Content;

/// <summary>What scenes have in common.</summary>
public static class SceneGroups
{
    /// <summary>All that a gameplay scene needs apart from its camera, its HUD and its world. It comes first.</summary>
    /// <param name="withKing">The camera's highlights wait for the king, and fly back to him.</param>
    public static Scene Services(string sceneName, string music, bool withKing = true) =>
    [
        new SceneObject("Main").With(new GameMain { LevelId = sceneName }),
        GameAssets.Registry(),
        new SceneObject("Services").With(
            new AutoDestroyController(),
            new ToonMaterialFlasherController(),
            new InternetConnectivityCheck(),
            new IAPManager()),
        new SceneObject("Camera highlight").With(new CameraHighlightController { WaitForPlayerInstance = withKing }),
        GameAudio.Music(music),
        UiKit.Layer(UiLayer.WorldWidgets).Named("Canvas").Tagged("Canvas"),
        LoadingView.Build(startsShown: true),
        RewardPanelView.Create(),
        DialogViews.Confirmation(),
        DialogViews.YesNo(),
        DialogViews.AdQuestion(),
        .. SettingsView.Build(),
    ];
}
