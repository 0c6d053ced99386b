namespace Valdrenn.Hero;

/// <summary>A character's health bar. It flashes at each new low, and a second bar trails behind to show what was lost.</summary>
public sealed class HPBarContextUI : ContextUI
{
    const float ColorRecovery = 4;
    const float BackBarLead = 0.01f;

    HPController? HPController;
    /// <summary>The lowest health seen since set-up: only a fall below it flashes.</summary>
    int currentHP;
    Color startColor;

    public required Image Fill { get; init; }
    public required Image FillBack { get; init; }
    public required Color HitColor { get; init; }
    public bool ShownWhenNotFull { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        HPController = attached?.Get<HPController>();
        (currentHP, Fill.FillAmount, FillBack.FillAmount) = (HPController?.currentMaxHP ?? 0, 1, 1);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        var share = HPController?.GetHPPerc() ?? 0;
        var shown = HPController is { } health && !health.IsDead() && (!ShownWhenNotFull || share < 1);
        if (shown != Container.IsActive)
            Container.SetActive(shown);
        if (!shown || HPController is null)
            return;
        if (HPController.currentHP < currentHP)
            (currentHP, Fill.Color) = (HPController.currentHP, HitColor);
        Fill.FillAmount = share;
        Fill.Color = Color.Lerp(Fill.Color, startColor, Maths.Clamp01(Time.Delta * ColorRecovery));
        FillBack.FillAmount = Maths.Lerp(FillBack.FillAmount, share + BackBarLead, Maths.Clamp01(Time.Delta));
    }

    protected override void OnCreate() => startColor = Fill.Color;
}
