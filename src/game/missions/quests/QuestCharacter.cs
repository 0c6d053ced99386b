namespace Valdrenn.Missions;

/// <summary>A quest's giver. He strolls about his spot, and turns to the king when he comes near.</summary>
public sealed class QuestCharacter : HighlightableObject, IQuestVisual
{
    public const string TradeTemplateId = "quest_trade_controller";

    /// <summary>Seconds per world unit.</summary>
    const float WalkTime = 0.3f;

    const float WalkCircleRadius = 12;

    Vector3 basePosition;
    Stroll? stroll;
    bool isLookingAtPlayer;

    /// <summary>The camera visits him once, when he first appears.</summary>
    public bool HighlightWhenSpawned { get; init; }

    public SceneObject[] ActiveWhenHighlightStart { get; init; } = [];
    public SceneObject[] ActiveWhenHighlightEnd { get; init; } = [];
    public bool IsWalking { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>The piece of him that moves and turns.</summary>
    public required SceneObject WalkTransform { get; init; }

    public QuestData? questData { get; private set; }

    /// <summary>Only the giver of a trade has one.</summary>
    public QuestTradeController? QuestTradeController { get; private set; }

    /// <summary>A giver rolls the dice of his quest, so that he walks the same about whichever spot the quest takes.</summary>
    Stroll Stroll => stroll ??= new(WalkTransform, Animator, WalkTime, IsWalking ? WalkCircleRadius : 0, staysOnHealedLand: true,
        questData is { } quest ? Dice.Of(quest.id) : null);

    public QuestData GetQuest() => questData ?? throw new InvalidOperationException($"{this} was given no quest.");

    public bool IsPlayerNearby() => KingProximity.IsNear(Position);

    public void Setup(QuestData data, QuestLocation location)
    {
        questData = data;
        basePosition = WalkTransform.Position;
        // He comes into the world just before this, and has begun a stroll on dice of his spot: it starts again on his own.
        stroll = null;
        if (Owner.IsActiveInHierarchy)
            Behave();
        if (data.type == QuestType.TRADE)
        {
            QuestTradeController = ObjectTemplateMap.GetTemplate(TradeTemplateId)?.Instantiate<QuestTradeController>(Owner);
            QuestTradeController?.Initialize(data, location.Id);
        }
        Owner.Require<ContextUIAttacher>().AttachContextUI();
    }

    public override void Highlight()
    {
        base.Highlight();
        ActiveWhenHighlightStart.SetActive(true);
        Tween.Call(ZoomDuration, () => ActiveWhenHighlightEnd.SetActive(true)).On(Owner);
    }

    protected override void OnActivate()
    {
        StopAllRoutines();
        StartRoutine(WalkAround());
    }

    protected override void OnBegin() => TryHighlight();

    protected override void Tick()
    {
        if (IsPlayerNearby() == isLookingAtPlayer)
            return;
        isLookingAtPlayer = !isLookingAtPlayer;
        Behave();
    }

    void Behave()
    {
        StopAllRoutines();
        StartRoutine(isLookingAtPlayer ? LookAtPlayer() : WalkAround());
    }

    IEnumerator<Wait> WalkAround() => Stroll.Around(() => basePosition);

    IEnumerator<Wait> LookAtPlayer()
    {
        Stroll.Halt();
        while (PlayerController.Instance is { } king)
        {
            Stroll.TurnTowards(king.Position - WalkTransform.Position);
            yield return Wait.NextFrame;
        }
    }

    void TryHighlight()
    {
        if (!HighlightWhenSpawned)
            return;
        var key = $"highlighted_quest_{GetQuest().id}";
        var wasIntroduced = Database.Instance.GetData(key, false);
        ActiveWhenHighlightStart.SetActive(false);
        ActiveWhenHighlightEnd.SetActive(wasIntroduced);
        if (wasIntroduced)
            return;
        Database.Instance.SetData(key, true, save: true);
        CameraHighlightController.Instance?.Highlight(this);
    }
}
