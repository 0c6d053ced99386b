namespace Valdrenn.Kingdom;

/// <summary>Where the keep's perks are bought.</summary>
public sealed class KeepPanelController : GamePanelController<KeepPanelController>;
