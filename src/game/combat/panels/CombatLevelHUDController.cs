namespace Valdrenn.Combat;

/// <summary>The stage, the kills it still asks for, its progress, and the mark of a hard level.</summary>
public sealed class CombatLevelHUDController : Component
{
    const float KillsDelay = 1;
    const float KillsMove = 0.5f;
    const float KillsHold = 2;
    const float KillsScale = 2;

    public required SceneObject Container { get; init; }
    public required SceneObject KillContainer { get; init; }
    public required Label KillText { get; init; }
    public required Label StageText { get; init; }
    public required SceneObject HardLevelContainer { get; init; }
    public required Slider XPSlider { get; init; }

    static RoguelikeCombatController? Run => RoguelikeCombatController.Instance;

    protected override void OnCreate()
    {
        RoguelikeCombatController.onStageChange += OnStageChange;
        XPSlider.Value = 0;
        CombatPanelsController.Instance?.onPanelStart += OnPanelStart;
        HardLevelContainer.SetActive(Run?.IsHardLevel() == true);
        StageText.Text = "--";
    }

    protected override void OnRemove()
    {
        RoguelikeCombatController.onStageChange -= OnStageChange;
        CombatPanelsController.Instance?.onPanelStart -= OnPanelStart;
    }

    protected override void Tick()
    {
        if (Run is not { } run)
            return;
        XPSlider.Value += (run.GetCurrentStageProgress() - XPSlider.Value) * Math.Clamp(10 * Time.Delta, 0, 1);
        KillText.Text = Count((int)run.GetCurrentStageRemainingKills());
    }

    void OnStageChange()
    {
        if (Run is not { } run)
            return;
        Sounds.Play("success");
        StageText.Text = $"{run.GetCurrentStage() + 1} / {run.GetStageCount()}";
        AnimateKills();
        XPSlider.Value = 0;
    }

    void OnPanelStart(CombatPanelsController.Type type)
    {
        if (type == CombatPanelsController.Type.Win)
            Container.SetActive(false);
    }

    /// <summary>
    /// The kills the stage asks for come to their holder's middle, swollen for the player to read, and go back to where they
    /// stood as the stage began, wherever the layout had put them by then.
    /// </summary>
    void AnimateKills()
    {
        var home = KillContainer.LocalPosition;
        Tween.MoveLocal(KillContainer, Vector3.Zero, KillsMove).After(KillsDelay).Eased(Ease.OutQuart);
        Tween.Scale(KillContainer, KillsScale, KillsMove).After(KillsDelay).Eased(Ease.OutQuart);
        Tween.MoveLocal(KillContainer, home, KillsMove).After(KillsDelay + KillsHold).Eased(Ease.InOutQuart);
        Tween.Scale(KillContainer, 1, KillsMove).After(KillsDelay + KillsHold).Eased(Ease.OutBack);
    }

    static readonly string[] Counts = [.. Enumerable.Range(0, 1000).Select(count => $"{count}")];

    static string Count(int count) => count is >= 0 and < 1000 ? Counts[count] : $"{count}";
}
