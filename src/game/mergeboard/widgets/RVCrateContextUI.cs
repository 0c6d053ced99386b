/*
 * Shows the timer of a crate as text and slider while the crate is locked, reading the crate
 * afresh at each update.
 */
namespace Valdrenn.MergeBoard;

/// <summary>The countdown of a locked ad crate.</summary>
public sealed class RVCrateContextUI : ContextUI
{
    /// <summary>
    /// Fetched by the first Setup and then shared by every instance.
    /// </summary>
    static MergeGameConfig? mergeGameConfig;
    RVCrateItemInstance? itemInstance;

    public required Label TimerText { get; init; }
    public required Slider slider { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        mergeGameConfig ??= AssetSingleton<MergeGameConfig>.Instance;
        itemInstance = attached?.Get<RVCrateItemInstance>();
        UpdateContextUI();
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (itemInstance is not { IsAlive: true } crate || mergeGameConfig is null)
            return;
        Container.SetActive(crate.Locked);
        TimerText.Text = ConversionUtils.ToSecondsTimer(crate.currentTimer);
        // A share of the full time: a currentTimer of 15 against an RVCrateTimer of 60 gives 0.25.
        slider.Value = crate.currentTimer / mergeGameConfig.RVCrateTimer;
    }
}
