namespace Valdrenn.Hero;

/// <summary>Plays a merge: three cells pop in and fly into one, which pops out with what it has gained.</summary>
public sealed partial class MergeAnimPanel : GamePanelController<MergeAnimPanel>
{
    /// <summary>The rows of what the shown result has gained, of gear or of a villager.</summary>
    readonly List<StatHolder> statHolders = [];

    /// <summary>The seconds of each step.</summary>
    public float AnimationSequence { get; init; } = 0.3f;

    public required Button CloseButton { get; init; }
    public required Template RarityStatHolderTemplate { get; init; }

    /// <summary>The page of a villagers' merge: the merging cells and the result.</summary>
    public required SceneObject WorkerContainer { get; init; }

    public required WorkerHolder[] MergingWorkerHolders { get; init; }
    public required WorkerHolder ResultWorkerHolder { get; init; }
    public required SceneObject MergingWorkerContainer { get; init; }
    public required SceneObject ResultWorkerContainer { get; init; }
    public required SceneObject WorkerStatListContainer { get; init; }

    public void Animate(WorkerInstance mergeWorkerInstance, WorkerInstance resultWorkerInstance)
    {
        ClearStatHolders();
        foreach (var cell in MergingWorkerHolders)
            cell.SetWorker(mergeWorkerInstance, WorkerHolder.Mode.None);
        ResultWorkerHolder.SetWorker(resultWorkerInstance, WorkerHolder.Mode.None);
        var row = RarityStatHolderTemplate.Instantiate<RarityStatHolder>(WorkerStatListContainer);
        row.InitGain(resultWorkerInstance);
        statHolders.Add(row);
        Display();
        PlayWorkerMergeAnimation();
    }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    /// <summary>
    /// Every page starts hidden. A merge shown while the last one still plays takes over from it, rather than getting
    /// the rest of its steps.
    /// </summary>
    protected override void DisplayInternal()
    {
        Utils.SetInputState(false);
        StopAllRoutines();
        foreach (var page in (SceneObject[])[GearContainer, MergingGearContainer, ResultGearContainer, WorkerContainer,
                     MergingWorkerContainer, ResultWorkerContainer])
            page.SetActive(false);
    }

    void ClearStatHolders()
    {
        foreach (var row in statHolders)
            row.Owner.Destroy();
        statHolders.Clear();
    }

    void PlayWorkerMergeAnimation() => StartRoutine(Play(WorkerContainer, MergingWorkerContainer,
        [.. MergingWorkerHolders.Select(cell => cell.Owner)], ResultWorkerContainer, ResultWorkerHolder.Owner));

    /// <summary>The inputs pop in one after another, fly into the result's cell, and the result pops out.</summary>
    IEnumerator<Wait> Play(SceneObject page, SceneObject inputPage, SceneObject[] inputs, SceneObject resultPage,
        SceneObject result)
    {
        page.SetActive(true);
        inputPage.SetActive(true);
        resultPage.SetActive(false);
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
