namespace Valdrenn.WorldMap;

/// <summary>The army and its regrowth, as troop buildings open it.</summary>
public sealed class ArmyPanel : GamePanelController<ArmyPanel>;
