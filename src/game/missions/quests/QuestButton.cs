/*
 * Shows whether the order of one quest is filled, and plays a short flag when that quest starts,
 * takes in goods or is filled. Setup must come first, since without a quest Refresh,
 * OnWalletChange and OpenQuestPanel do nothing. A wallet gain goes through OnWalletChange to
 * Refresh, which swaps the containers and then has OnAnimate unfold the flag whose trigger
 * matches.
 */
namespace Valdrenn.Missions;

/// <summary>A giver's portrait on the HUD. A flag unfolds beside it when there is news of his quest.</summary>
public sealed class QuestButton : Component
{
    public const string Start = "start", Update = "update", Complete = "complete";

    const float UnfoldSeconds = 0.5f;
    const float ShownSeconds = 3;
    const float FoldSeconds = 0.3f;

    /// <summary>
    /// Only the width goes to 0, so the flag opens sideways at full height.
    /// </summary>
    static readonly Vector3 Folded = new(0, 1, 1);

    QuestData? questData;
    bool isCompleted;

    public required Button Button { get; init; }
    public required Image Character { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject CompletedContainer { get; init; }
    public required QuestAnimationContainer[] QuestAnimations { get; init; }
    public required Image QuestUpdateImage { get; init; }

    public void Setup(QuestData quest, bool animateStart)
    {
        questData = quest;
        isCompleted = quest.IsOrderFilled();
        Character.Sprite = quest.GetCharacter();
        Button.Clicked += OpenQuestPanel;
        // Forced, because isCompleted was set just above: unforced, Refresh would see no change
        // and leave the containers as they were.
        Refresh(animate: false, "", force: true);
        if (animateStart)
            OnAnimate(Start, "");
    }

    public void Refresh(bool animate, string produceId, bool force)
    {
        if (questData is null)
            return;
        var filled = questData.IsOrderFilled();
        if (filled != isCompleted || force)
        {
            isCompleted = filled;
            ActiveContainer.SetActive(!filled);
            CompletedContainer.SetActive(filled);
        }
        // Runs after isCompleted is brought up to date, so the delivery that fills the order plays
        // Complete and not Update.
        if (animate)
            OnAnimate(isCompleted ? Complete : Update, produceId);
    }

    public void OnWalletChange(string produceId, int amount)
    {
        if (amount > 0 && questData is not null && questData.orders.Exists(line => line.id == produceId))
            Refresh(animate: true, produceId, force: false);
    }

    public void OpenQuestPanel()
    {
        if (questData is not null)
            QuestPanel.Instance?.Display(questData, canCollect: false);
    }

    public void OnAnimate(string trigger, string produceId)
    {
        // An empty id, as Setup passes for Start, leaves the picture as it is.
        if (!string.IsNullOrEmpty(produceId))
            QuestUpdateImage.Sprite = Utils.GetItemIcon(produceId);
        foreach (var (own, flag) in QuestAnimations)
        {
            // A flag that starts again must not be folded away by the fold its last showing left waiting.
            Tween.Cancel(flag.Owner);
            flag.Owner.SetActive(own == trigger);
            if (own == trigger)
                Unfold(flag);
        }
        Sounds.Play("success", rangePitch: true);
    }

    static void Unfold(FadeGroup flag)
    {
        (flag.Alpha, flag.Owner.LocalScale) = (0, Folded);
        Tween.Alpha(flag, 1, UnfoldSeconds);
        Tween.Scale(flag.Owner, 1, UnfoldSeconds).Eased(Ease.OutBack).OnComplete(() =>
        {
            // The wait counts from the end of the unfolding: folding begins at 0.5 + 3 = 3.5
            // seconds and ends at 3.8.
            Tween.Alpha(flag, 0, FoldSeconds).After(ShownSeconds);
            Tween.Scale(flag.Owner, Folded, FoldSeconds).After(ShownSeconds).Eased(Ease.InBack)
                .OnComplete(() => flag.Owner.SetActive(false));
        });
    }

    public sealed record QuestAnimationContainer(string trigger, FadeGroup container);
}
