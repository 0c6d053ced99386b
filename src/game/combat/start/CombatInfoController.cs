/*
 * Teaches the fight by popping in a row of steps, one after another. Display hides every step,
 * schedules a ShowStep for each and marks the panel as shown in the save. It does not consult
 * CanDisplay itself, so that check is left to the caller.
 */
namespace Valdrenn.Combat;

/// <summary>How a fight is played, step by step, in the first run of a save.</summary>
public sealed class CombatInfoController : GamePanelController<CombatInfoController>
{
    const string ShownKey = "combat_info_show";
    const float StepFade = 0.3f;

    public float SequenceAnim { get; init; } = 0.6f;

    /// <summary>The steps, each with a fade group.</summary>
    public required SceneObject[] Sequences { get; init; }

    public required Button CloseButton { get; init; }

    public bool CanDisplay() => !Database.Instance.GetData(ShownKey, false);

    public override void Display()
    {
        base.Display();
        DisableSequences();
        for (var i = 0; i < Sequences.Length; i++)
        {
            // A local per pass gives each delayed call its own step. At the default 0.6, the steps
            // appear after 0.6, 1.2 and 1.8 seconds.
            var step = Sequences[i];
            Tween.Call(SequenceAnim * (i + 1), () => ShowStep(step)).On(Owner);
        }
        Database.Instance.SetData(ShownKey, true, save: true);
    }

    public void DisableSequences()
    {
        foreach (var step in Sequences)
            step.SetActive(false);
    }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    void ShowStep(SceneObject step)
    {
        if (!step.IsAlive)
            return;
        step.SetActive(true);
        // The authored scale must be read before it is zeroed, since it is the tween's target.
        var scale = step.LocalScale;
        step.LocalScale = Vector3.Zero;
        Tween.Scale(step, scale, SequenceAnim).Eased(Ease.OutBack);
        var fade = step.Get<FadeGroup>() ?? step.Add(new FadeGroup());
        fade.Alpha = 0;
        Tween.Value(0, 1, StepFade, alpha => fade.Alpha = alpha).On(step);
        Sounds.Play("pop");
    }
}
