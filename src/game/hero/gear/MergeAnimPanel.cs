namespace Valdrenn.Hero;

/// <summary>Plays a merge: three cells pop in and fly into one, which pops out with what it has gained.</summary>
public sealed partial class MergeAnimPanel : GamePanelController<MergeAnimPanel>
{
    /// <summary>The seconds of each step.</summary>
    public float AnimationSequence { get; init; } = 0.3f;

    public required Button CloseButton { get; init; }
    public required Template RarityStatHolderTemplate { get; init; }
    public required WorkerHolder[] MergingWorkerHolders { get; init; }
    public required WorkerHolder ResultWorkerHolder { get; init; }
    public required SceneObject MergingWorkerContainer { get; init; }
    public required SceneObject ResultWorkerContainer { get; init; }
    public required SceneObject WorkerStatListContainer { get; init; }

    public void Animate(WorkerInstance mergeWorkerInstance, WorkerInstance resultWorkerInstance)
    {
        foreach (var cell in MergingWorkerHolders)
            cell.SetWorker(mergeWorkerInstance, WorkerHolder.Mode.None);
        ResultWorkerHolder.SetWorker(resultWorkerInstance, WorkerHolder.Mode.None);
        WorkerStatListContainer.DestroyChildren();
        RarityStatHolderTemplate.Instantiate<RarityStatHolder>(WorkerStatListContainer).InitGain(resultWorkerInstance);
        Display();
        PlayWorkerMergeAnimation();
    }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    protected override void DisplayInternal()
    {
        Utils.SetInputState(false);
        StopAllRoutines();
        foreach (var page in new[] { MergingWorkerContainer, ResultWorkerContainer, MergingGearContainer, ResultGearContainer })
            page.SetActive(false);
    }

    void PlayWorkerMergeAnimation() => StartRoutine(Play(MergingWorkerContainer,
        [.. MergingWorkerHolders.Select(cell => cell.Owner)], ResultWorkerContainer, ResultWorkerHolder.Owner));

    /// <summary>The inputs pop in one after another, fly into the result's cell, and the result pops out.</summary>
    IEnumerator<Wait> Play(SceneObject inputPage, SceneObject[] inputs, SceneObject resultPage, SceneObject result)
    {
        inputPage.SetActive(true);
        foreach (var (index, cell) in inputs.Index())
            Pop(cell, "pop", Haptics.Medium).After(DisplayDelayTime + AnimationSequence * (index + 1) / 2);
        yield return Wait.Seconds(DisplayDelayTime + AnimationSequence * (inputs.Length + 1));

        foreach (var cell in inputs)
        {
            Sounds.Play("pop", rangePitch: false);
            var home = cell.LocalPosition;
            Tween.Move(cell, result.Position, AnimationSequence).Eased(Ease.InBack).OnComplete(() => cell.At(home));
        }
        yield return Wait.Seconds(AnimationSequence);

        inputPage.SetActive(false);
        resultPage.SetActive(true);
        Pop(result, "success", Haptics.Heavy).OnComplete(() => Utils.SetInputState(true));
    }

    Tween Pop(SceneObject cell, string sound, Action impulse) =>
        Tween.Scale(cell.Scaled(0), 1, AnimationSequence).Eased(Ease.OutBack).OnStart(() => Sounds.Play(sound, rangePitch: false)).OnStart(impulse);
}
