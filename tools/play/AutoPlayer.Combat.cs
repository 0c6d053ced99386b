namespace Valdrenn.Tools;

// The saga: walking into its building, choosing the next fight, and fighting it as a player would, by walking circles.
public sealed partial class AutoPlayer
{
    /// <summary>How far from the middle of the arena the king circles.</summary>
    const float CircleRadius = 16;

    /// <summary>With no kill for this long, the horde is out of the weapons' reach.</summary>
    const float LongestLull = 20;

    /// <summary>How near a hunting king comes to the nearest enemy: within the aura's reach, the shortest of all.</summary>
    const float HuntReach = 3.5f;

    /// <summary>A fight that lasts longer than this is stuck.</summary>
    const float LongestFight = 900;

    /// <summary>Walks into the saga building, fights the next level, and comes back to the camp. True for a win.</summary>
    public bool FightSaga()
    {
        var building = SceneCacheController.GetSagaMapBuilding() ?? throw new PlayException("The camp has no saga building.");
        // The return point lies before the door, and the zone between the two.
        var inwards = (building.Position - building.SpawnPivot.Position).XZ().Normalized();
        game.Walk(building.SpawnPivot.Position - inwards.OnGround() * 2, within: 1.5f);
        // The last steps by hand: walking on would take the saga, once open, for a panel in the way.
        for (var steps = 0; !SceneCacheController.IsAnyPanelOpen; steps++)
        {
            if (steps > 10)
                throw new PlayException("The saga building does not open.");
            game.Steer(inwards, seconds: 0.3f);
        }
        game.Until(() => SagaMapPanelController.Instance?.IsOpen() == true, within: 2, what: "the saga to show");
        game.Wait(0.6f);
        var node = World.FindAll<SagaMapNodeController>().Find(node => node.ActiveContainer.IsActiveInHierarchy)
            ?? throw new PlayException("The saga offers no level to fight.");
        game.Tap(node.OnSelectButton);
        game.Wait(0.4f);
        game.Tap(SagaMapNodeSelectionPanelController.Required.FightButton);
        game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10);
        // The loading screen lifts after a moment.
        game.Wait(1.5f);
        var (run, started) = (RoguelikeCombatController.Required, PlayTime);
        TakeFirstCard();
        var won = PlayCombat();
        report?.Invoke($@"{PlayTime:h\:mm\:ss} saga level {run.LevelData.level} {(won ? "won" : "lost")} at {run.GetLevelProgress()} of {run.GetLevelTarget()} kills in {PlayTime - started:h\:mm\:ss}");
        AwaitReturnToCamp();
        return won;
    }

    /// <summary>A saga level; lost, it sends the player to the king's panel before he tries again.</summary>
    void FightSagaOrStrengthen()
    {
        if (!FightSaga())
            Strengthen();
    }

    /// <summary>Back in the camp from a fight, with its result paid.</summary>
    public void AwaitReturnToCamp()
    {
        AwaitLeavingFight();
        // A scene starts under the loading screen, before its fade away has begun.
        game.Until(() => Scenes.Active == SceneNames.Camp && LoadingScreen.Instance?.Container.Owner.IsActive == false, within: 20);
        game.Until(() =>
        {
            game.AwaitKing();
            return !RoguelikeCombatCampRewardHandlerController.IsResultPending;
        }, within: 20, what: "the fight's result to be paid");
    }

    /// <summary>Out of the fight that has ended. An ad can come with its end, and the fade away waits until it is closed.</summary>
    void AwaitLeavingFight() => game.Until(() => Scenes.Active != SceneNames.Combat || TakeCombatPanel() && false || TakeInterruption(),
        within: 30, what: "the fight to be left");

    /// <summary>Takes the cards as they come and circles the arena until the run is won or lost. A loss retreats.</summary>
    public bool PlayCombat()
    {
        var run = RoguelikeCombatController.Required;
        var won = false;
        var lost = false;
        RoguelikeCombatController.onCombatEnd += OnEnd;
        try
        {
            var (kills, lastKill) = (0, game.Clock.GetUtcNow());
            for (var since = game.Clock.GetUtcNow(); !won && !lost;)
            {
                if (run.GetLevelProgress() != kills)
                    (kills, lastKill) = (run.GetLevelProgress(), game.Clock.GetUtcNow());
                if ((game.Clock.GetUtcNow() - since).TotalSeconds > LongestFight)
                {
                    GiveUp();
                    throw new PlayException($"The fight is not over after {LongestFight} s, at {run.GetLevelProgress()} kills.");
                }
                if (TakeCombatPanel())
                    continue;
                if (!GameDriver.IsKingFree)
                {
                    // An ad, a dialog or a panel of the camp's kind: the same ways out as anywhere. The run's own cards can
                    // come up meanwhile, dealt under the fade that opens the fight or at the end of a stage.
                    if (GameDriver.King.HPController.IsDead())
                        game.Wait(0.2f);
                    else
                        game.AwaitKing(answer: TakeCombatPanel);
                    continue;
                }
                game.Steer(Escape(run, hunting: (game.Clock.GetUtcNow() - lastKill).TotalSeconds > LongestLull), seconds: 0.4f);
            }
        }
        finally
        {
            RoguelikeCombatController.onCombatEnd -= OnEnd;
        }
        if (lost)
        {
            // What the loss brings up over its panel, a dialog, a card or an ad, is seen to first.
            var leave = CombatPanelsController.Required.LeaveButton;
            game.Until(() => GameDriver.CanTap(leave) || TakeCombatPanel() && false || TakeInterruption(), within: 30,
                what: "the way out of the lost fight");
            game.Tap(leave);
        }
        return won;

        void OnEnd(bool win) => (won, lost) = (win, !win);
    }

    /// <summary>
    /// Away from the crowd that presses nearest, around the middle of the arena rather than into its rim, as a player
    /// who keeps the horde behind him does. Hunting, when nothing has fallen for a while, he walks into the nearest
    /// enemy instead: a king who only ever runs away outpaces the whole horde, and with short-reaching weapons his fight
    /// never ends.
    /// </summary>
    static Vector2 Escape(RoguelikeCombatController run, bool hunting)
    {
        var king = GameDriver.King.Position.Flat();
        var away = Vector3.Zero;
        var nearest = (Distance: float.MaxValue, Way: Vector3.Zero);
        foreach (var enemy in run.Enemies)
        {
            var from = king - enemy.Position.Flat();
            var distance = MathF.Max(from.Length(), 0.5f);
            if (distance < 14)
                away += from / (distance * distance * distance);
            if (distance < nearest.Distance)
                nearest = (distance, -from);
        }
        if (hunting && nearest.Distance is > HuntReach and < float.MaxValue)
            return nearest.Way.XZ();
        var radial = king.Length() < 0.5f ? Vector3.UnitX : king.Normalized();
        var around = new Vector3(-radial.Z, 0, radial.X) * 0.02f;
        var inward = -radial * MathF.Max(0, king.Length() - CircleRadius) * 0.01f;
        var way = away + around + inward;
        return way.LengthSquared() < 1e-8f ? around.XZ() : way.XZ();
    }

    /// <summary>Takes the cards but never walks: how a fight goes for a king who lets the horde come to him.</summary>
    public bool PlayCombatStandingStill()
    {
        bool? result = null;
        RoguelikeCombatController.onCombatEnd += OnEnd;
        try
        {
            game.Until(() => TakeCombatPanel() && false || result is not null, within: LongestFight, what: "the fight to end");
        }
        finally
        {
            RoguelikeCombatController.onCombatEnd -= OnEnd;
        }
        return result == true;

        void OnEnd(bool win) => result = win;
    }

    /// <summary>Leaves through the pause panel, so that the player thinks again in the camp.</summary>
    public void GiveUp()
    {
        var pause = CombatPausePanelController.Required;
        if (!pause.IsOpen() && GameDriver.CanTap(pause.PauseButton))
            game.Tap(pause.PauseButton);
        game.Until(() => GameDriver.CanTap(pause.LeaveButton), within: 5, what: "the way out of the fight");
        game.Tap(pause.LeaveButton);
        game.Until(() => Scenes.Active != SceneNames.Combat, within: 10, what: "the fight to be left");
    }

    /// <summary>Deals with a panel of the run if one is up. Always true, for waits that go on until the run is free.</summary>
    public bool TakeCombatPanelOrNothing()
    {
        TakeCombatPanel();
        return true;
    }

    /// <summary>Whatever panel a run puts up: the first card, no to offers, and the lesson closed.</summary>
    bool TakeCombatPanel()
    {
        if (CombatAbilitySelectionPanelController.Instance is { } cards && cards.IsOpen()
            && World.FindAll<CombatAbilityComponent>().Find(card => GameDriver.CanTap(card.SelectButton)) is { } card)
        {
            game.Tap(card.SelectButton);
            game.Wait(0.3f);
            return true;
        }
        Button?[] ways =
        [
            CombatInfoController.Instance?.CloseButton,
            CombatNewAbilityPanelController.Instance?.DeclineButton,
            CombatStartOfferPanelController.Instance?.DeclineButton,
            CombatChestOfferPanelController.Instance?.CloseButton,
            CombatPausePanelController.Instance?.ResumeButton,
        ];
        if (ways.FirstOrDefault(button => button is not null && GameDriver.CanTap(button)) is not { } way)
            return game.ReadDialog();
        game.Tap(way);
        game.Wait(0.3f);
        return true;
    }
}
