/*
 * Runs the opening of a reward as a chain of taps, an animation event and timed tweens.
 * PresentChest sets up a closed chest; the first tap runs OpenChest, whose "Reward" animation
 * calls AnimateDropFromChest to schedule the cells; a second tap runs SkipDrop. The normal and the
 * skipped show both finish in EndDrop, which brings up the buttons. isChestOpen and isSpedUp hold
 * the stage between these calls, and GiveRewards clears them for the next chest.
 */
namespace Valdrenn.Kingdom;

public sealed record ChestMap(string Chest3DId, Template Template);

// The show: a tap opens the chest, the cells drop out one by one, and a second tap skips to the end.
public sealed partial class RewardPanelController
{
    const float SkipSpeed = 10;
    const float SkipHintDelay = 1.5f;
    const float SkipHintFadeSeconds = 0.5f;
    const float LandingScale = 0.75f;

    /// <summary>Far from all that the scene's own camera sees.</summary>
    static readonly Vector3 ChestPosition = new(1000);

    SceneObject? reward3dChestInstance;
    Animator? animator;
    bool isChestOpen;
    /// <summary>
    /// Set by the second tap. It makes further taps do nothing and sends a drop that has not begun
    /// straight to EndDrop.
    /// </summary>
    bool isSpedUp;

    public required IReadOnlyList<ChestMap> ChestMaps { get; init; }
    public required Button OpenOrSpeedupButton { get; init; }
    public required Label OpenOrSpeedupLabel { get; init; }

    /// <summary>At the chest's mouth, where cells appear.</summary>
    public required SceneObject DropFromSpawnPivot { get; init; }

    /// <summary>Of a cell's appearing, and again of its flight.</summary>
    public required float DropFromSpawnAnimationTime { get; init; }

    Animator? ChestAnimator => reward3dChestInstance?.GetInChildren<Animator>();
    FadeGroup TapHint => OpenOrSpeedupButton.Owner.Require<FadeGroup>();

    void PresentChest(string chest3DId)
    {
        // An id with no row in ChestMaps leaves this null; the show then runs without a chest, as
        // its users check for null.
        reward3dChestInstance =
            ChestMaps.FirstOrDefault(row => row.Chest3DId == chest3DId)?.Template.Instantiate(position: ChestPosition);
        animator?.SetTrigger("Reset");
        // The panel's animator outlives the chest, so the speed that an earlier skip set has to be
        // put back.
        animator?.SetFloat(Animator.SpeedParameter, 1);
        ButtonsContainer.SetActive(false);
        RewardComponentContainer.SetActive(false);
        OpenOrSpeedupButton.Owner.SetActive(true);
        Hint("Buttons.TapToOpen", alpha: 1);
    }

    void Hint(string key, float alpha)
    {
        // A fade still pending from the previous hint would otherwise overwrite the alpha set
        // here.
        Tween.Cancel(OpenOrSpeedupButton.Owner);
        (OpenOrSpeedupLabel.Text, TapHint.Alpha) = (DataLoader.Instance.GetLocalized(key), alpha);
    }

    void OnOpenOrSpeedup()
    {
        if (isSpedUp)
            return;
        if (isChestOpen)
            SkipDrop();
        else
            OpenChest();
    }

    void OpenChest()
    {
        // Must be set before the animation can reach AnimateDropFromChest, which returns at once
        // while it is false.
        isChestOpen = true;
        ChestAnimator?.SetTrigger("Select");
        RewardComponentContainer.SetActive(true);
        animator?.SetTrigger("Reward");
        Hint("Buttons.TapToSkip", alpha: 0);
        // The hint starts to show after 1.5 s and is full at 2 s, but a tap skips before that too.
        Tween.Alpha(TapHint, 1, SkipHintFadeSeconds).After(SkipHintDelay);
    }

    /// <summary>The panel's "Reward" animation starts the drop as the chest opens.</summary>
    public void AnimateDropFromChest()
    {
        // Late for a chest that has been granted and closed meanwhile.
        if (!isChestOpen)
            return;
        if (isSpedUp)
        {
            EndDrop();
            return;
        }
        ButtonsContainer.SetActive(false);
        RewardComponentContainerLastObject.SetActive(true);
        var k = 0;
        foreach (var cell in Cells)
        {
            cell.SetActive(false);
            cell.SetParent(DropFromSpawnPivot, keepWorldPose: false);
            cell.Position = DropFromSpawnPivot.Position;
            // Each cell needs two periods, one to appear and one to fly. With a period of 0.2 s
            // and ticks of 0.02 s, cells start at 0, 0.44 and 0.88 s; the added tick leaves a gap
            // between them. Tying the call to the cell lets SkipDrop bring it forward.
            Tween.Call(2 * k++ * (DropFromSpawnAnimationTime + Time.Delta), () => Drop(cell)).On(cell);
        }
        // By now k is the number of cells. The call hangs on the container, so SkipDrop can reach
        // it separately from the cells' own.
        Tween.Call(2 * DropFromSpawnAnimationTime * k, EndDrop).On(RewardComponentContainer);
    }

    void Drop(SceneObject cell)
    {
        var seconds = DropFromSpawnAnimationTime;
        cell.Scaled(0).SetActive(true);
        Tween.Scale(cell, 1, seconds).Eased(Ease.OutBack).OnComplete(() =>
            Tween.Move(cell, RewardComponentContainerLastObject.Position, seconds).Eased(Ease.InOutExpo).OnComplete(() =>
            {
                Land(cell);
                Tween.Scale(cell.Scaled(LandingScale), 1, 3 * seconds).Eased(Ease.OutBack);
                Sounds.Play("pop", rangePitch: false);
            }));
    }

    void Land(SceneObject cell)
    {
        cell.SetParent(RewardComponentContainer, keepWorldPose: false);
        cell.Scaled(1).SetActive(true);
        cell.SetAsLastSibling();
        // Has to follow the cell's own move to the end, so that the marker is last again and the
        // next cell flies to the free place.
        RewardComponentContainerLastObject.SetAsLastSibling();
    }

    /// <summary>What was due to start starts now, so that the cells still on their way come out together.</summary>
    void SkipDrop()
    {
        isSpedUp = true;
        foreach (var cell in Cells)
        {
            Tween.Cancel(cell, runCompletions: true);
            cell.Scaled(1);
        }
        Tween.Cancel(RewardComponentContainer, runCompletions: true);
        ChestAnimator?.SetFloat(Animator.SpeedParameter, SkipSpeed);
        animator?.SetFloat(Animator.SpeedParameter, SkipSpeed);
        // The cancelled container call may have run this already, but a skip before the drop was
        // scheduled has no such call. Running it twice changes nothing.
        EndDrop();
    }

    /// <summary>
    /// Also used after doubling, where the rebuilt cells are shown without a drop.
    /// </summary>
    void EndDrop()
    {
        RewardComponentContainerLastObject.SetActive(false);
        OpenOrSpeedupButton.Owner.SetActive(false);
        ButtonsContainer.SetActive(true);
    }
}
