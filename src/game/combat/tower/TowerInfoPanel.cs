namespace Valdrenn.Combat;

/// <summary>How the tower works, told in pictures that pop in one after another. It opens by itself once.</summary>
public sealed class TowerInfoPanel : GamePanelController<TowerInfoPanel>
{
    public const string ShownKey = "tower_info_show";

    Vector3[] ownScales = [];

    public float SequenceAnim { get; init; } = 0.35f;
    public required SceneObject[] Sequences { get; init; }
    public required Button CloseButton { get; init; }

    public static bool CanDisplay() => !Database.Instance.GetData(ShownKey, false);

    public override void Display()
    {
        base.Display();
        DisableSequences();
        for (var i = 0; i < Sequences.Length; i++)
        {
            var (step, scale) = (Sequences[i], ownScales[i]);
            Tween.Call(SequenceAnim * (i + 1), () =>
            {
                step.SetActive(true);
                step.LocalScale = Vector3.Zero;
                Tween.Scale(step, scale, SequenceAnim).Eased(Ease.OutBack).Unscaled().On(step);
                var fade = step.Get<FadeGroup>() ?? step.Add(new FadeGroup());
                Tween.Value(0, 1, 0.3f, alpha => fade.Alpha = alpha).Unscaled().On(step);
                Sounds.Play("pop");
            }).Unscaled().On(Owner);
        }
        Database.Instance.SetData(ShownKey, true, save: true);
    }

    /// <summary>Hides every step. Steps already on their way still pop in when their time comes.</summary>
    public void DisableSequences()
    {
        foreach (var step in Sequences)
            step.SetActive(false);
    }

    protected override void InitPanel()
    {
        // Read before any showing: a step caught in its pop stands at some other size.
        ownScales = [.. Sequences.Select(step => step.LocalScale)];
        CloseButton.Clicked += Close;
    }
}
