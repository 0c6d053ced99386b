namespace Valdrenn.Missions;

/// <summary>A giver's portrait on the HUD. A flag unfolds beside it when there is news of his quest.</summary>
public sealed class QuestButton : Component
{
    public const string Start = "start", Update = "update", Complete = "complete";

    const float UnfoldSeconds = 0.5f;
    const float ShownSeconds = 3;
    const float FoldSeconds = 0.3f;

    static readonly Vector3 Folded = new(0, 1, 1);

    QuestData? questData;

    public required Button Button { get; init; }
    public required Image Character { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject CompletedContainer { get; init; }
    public required QuestAnimationContainer[] QuestAnimations { get; init; }
    public required Image QuestUpdateImage { get; init; }

    public void Setup(QuestData quest, bool animateStart)
    {
        (questData, Character.Sprite) = (quest, quest.GetCharacter());
        Button.Clicked += OpenQuestPanel;
        ShowState(quest.IsOrderFilled());
        if (animateStart)
            OnAnimate(Start);
    }

    public void OnWalletChange(string produceId, int amount)
    {
        if (amount <= 0 || questData is null || !questData.orders.Exists(line => line.id == produceId))
            return;
        var isCompleted = questData.IsOrderFilled();
        ShowState(isCompleted);
        QuestUpdateImage.Sprite = Utils.GetItemIcon(produceId);
        OnAnimate(isCompleted ? Complete : Update);
    }

    public void OpenQuestPanel()
    {
        if (questData is not null)
            QuestPanel.Instance?.Display(questData, canCollect: false);
    }

    static void Unfold(FadeGroup flag)
    {
        (flag.Alpha, flag.Owner.LocalScale) = (0, Folded);
        Tween.Alpha(flag, 1, UnfoldSeconds);
        Tween.Scale(flag.Owner, 1, UnfoldSeconds).Eased(Ease.OutBack).OnComplete(() =>
        {
            Tween.Alpha(flag, 0, FoldSeconds).After(ShownSeconds);
            Tween.Scale(flag.Owner, Folded, FoldSeconds).After(ShownSeconds).Eased(Ease.InBack)
                .OnComplete(() => flag.Owner.SetActive(false));
        });
    }

    void ShowState(bool isCompleted)
    {
        ActiveContainer.SetActive(!isCompleted);
        CompletedContainer.SetActive(isCompleted);
    }

    void OnAnimate(string trigger)
    {
        // Goods come in a piece at a time, and a flag that began anew with each would only flicker and chime.
        if (Array.Exists(QuestAnimations, flag => flag.trigger == trigger && flag.container.Owner.IsActive))
            return;
        foreach (var (own, flag) in QuestAnimations)
        {
            Tween.Cancel(flag.Owner);
            flag.Owner.SetActive(own == trigger);
            if (own == trigger)
                Unfold(flag);
        }
        Sounds.Play("success", rangePitch: true);
    }

    public sealed record QuestAnimationContainer(string trigger, FadeGroup container);
}
