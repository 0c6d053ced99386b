namespace Valdrenn.WorldMap;

/// <summary>Tells the player that the world map is open, and hands him the button that leads there.</summary>
public sealed class SailingIntroPanelController : GamePanelController<SailingIntroPanelController>
{
    public required SceneObject Icon { get; init; }
    public required Button ContinueButton { get; init; }

    public void Continue()
    {
        SailingButtonHUD.Instance?.AnimateUnlock(Icon, true);
        Close();
    }

    protected override void InitPanel() => ContinueButton.Clicked += Continue;

    protected override void DisplayInternal() => Haptics.Medium();
}
