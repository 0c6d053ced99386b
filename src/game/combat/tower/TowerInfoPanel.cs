namespace Valdrenn.Combat;

/// <summary>How the tower works, told in pictures that pop in one after another. It opens by itself once.</summary>
public sealed class TowerInfoPanel : GamePanelController<TowerInfoPanel>
{
    public const string ShownKey = "tower_info_show";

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
            var step = Sequences[i];
            var scale = step.LocalScale;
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

    public void DisableSequences()
    {
        Tween.Cancel(Owner);
        foreach (var step in Sequences)
            step.SetActive(false);
    }

    protected override void InitPanel() => CloseButton.Clicked += Close;
}
