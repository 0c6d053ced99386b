namespace Valdrenn.Engine;

/// <summary>The orders of the canvases, from the bottom to the top.</summary>
public static class UiLayer
{
    public const int WorldWidgets = -10;
    public const int Hud = 0;
    public const int Panels = 10;
    public const int RewardPanel = 20;
    public const int Dialogs = 30;

    /// <summary>Floating texts, flying icons and open drop-downs, which no panel may cover.</summary>
    public const int Notices = 40;

    public const int LoadingScreen = 50;
    public const int PlatformOverlays = 60;
    public const int DebugPanel = 70;
}
