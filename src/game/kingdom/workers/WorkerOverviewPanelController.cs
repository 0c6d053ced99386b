namespace Valdrenn.Kingdom;

/// <summary>Every building with the workers in its slots.</summary>
public sealed class WorkerOverviewPanelController : GamePanelController<WorkerOverviewPanelController>;
