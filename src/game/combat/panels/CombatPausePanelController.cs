namespace Valdrenn.Combat;

/// <summary>Stops the fight, shows what the run holds, and lets the player give the run up.</summary>
public sealed class CombatPausePanelController : GamePanelController<CombatPausePanelController>
{
    public required Button PauseButton { get; init; }
    public required Button ResumeButton { get; init; }
    public required Button LeaveButton { get; init; }
    public required CombatAbilityStrip Strip { get; init; }

    /// <summary>Gives the run up: no result, no kill record.</summary>
    public void OnLeave()
    {
        Analytics.SendGameModeResult("combat", "lose", 0);
        RoguelikeCombatController.Instance?.Leave();
    }

    protected override void InitPanel()
    {
        PauseButton.Clicked += Display;
        ResumeButton.Clicked += Close;
        LeaveButton.Clicked += OnLeave;
    }

    protected override void DisplayInternal() => Strip.BuildActiveAbilities();
}
