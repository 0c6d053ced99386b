namespace Valdrenn.Kingdom;

/// <summary>Tells the player, once, that the ring of walls is closed.</summary>
public sealed class WallCompletePanel : GamePanelController<WallCompletePanel>
{
    public required Button ContinueButton
    {
        get;
        init => (field = value).Clicked += Close;
    }

    protected override void DisplayInternal() => Haptics.Medium();
}
