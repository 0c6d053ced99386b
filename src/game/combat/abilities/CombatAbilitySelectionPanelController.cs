namespace Valdrenn.Combat;

/// <summary>The cards at the start of a run and before each further stage: one pick at a time, as many as the stage grants.</summary>
public sealed class CombatAbilitySelectionPanelController : CombatAbilityDealPanel<CombatAbilitySelectionPanelController>
{
    int abilitiesToPick;
    int totalAbilitiesToPick;
    int forcePickWeaponCount;

    public required CombatAbilityStrip Strip { get; init; }
    public required Label AbilityCounterLabel { get; init; }
    public required Button RVTakeAllButton { get; init; }
    public required Button HCTakeAllButton { get; init; }
    public required Button FreeTakeAllButton { get; init; }

    protected override Button RVTakeAll => RVTakeAllButton;
    protected override Button HCTakeAll => HCTakeAllButton;
    protected override Button FreeTakeAll => FreeTakeAllButton;
    protected override string Placement => "combat_take_all";

    public override void Display()
    {
        if (Run is not { } run)
            return;
        abilitiesToPick = totalAbilitiesToPick = run.GetCurrentStageAbilityCount();
        forcePickWeaponCount = Math.Max(run.LevelData.stageData[0].abilities, (int)(abilitiesToPick * 0.5f));
        FollowWallet();
        base.Display();
        // A deal with no card would leave only the paid buttons: with nothing to offer, the picks end before they start.
        if (combatAbilityComponents.Count > 0)
            return;
        UnfollowWallet();
        abilitiesToPick = 0;
        base.Close();
    }

    /// <summary>One pick used: the next deal, or the end of the picks, which also comes when the offers run out.</summary>
    public override void Close()
    {
        UnfollowWallet();
        forcePickWeaponCount--;
        abilitiesToPick--;
        if (abilitiesToPick > 0)
            DisplayInternal();
        if ((abilitiesToPick <= 0 || combatAbilityComponents.Count == 0) && IsAlive)
            AnimateClose();
    }

    protected override void DisplayInternal()
    {
        if (!BuildAbilitySelection(forcePickWeaponCount > 0, interactable: true, extraDelay: 0))
            return;
        Strip.BuildActiveAbilities();
        UpdateButtons();
        UpdateHCWAllet();
        UpdateAbilityCounter();
        PlayerController.Instance?.SetControl(false);
    }

    protected override void AfterTakeAll() => Close();

    protected override void OnClosed() => SceneCacheController.RemoveActivePanel(this);

    void UpdateAbilityCounter() =>
        AbilityCounterLabel.Text = $"{totalAbilitiesToPick - abilitiesToPick + 1}/{totalAbilitiesToPick}";
}
