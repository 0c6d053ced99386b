namespace Valdrenn.Hero;

/// <summary>The king's own panel.</summary>
public sealed class KingUpgradePanel : GamePanelController<KingUpgradePanel>
{
    /// <summary>On the HUD. The icons of found gear fly to it.</summary>
    public required Button OpenButton { get; init; }
}
