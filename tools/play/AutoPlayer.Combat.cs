namespace Valdrenn.Tools;

// The saga: walking into its building, choosing the next fight, and fighting it as a player would, by walking circles.
public sealed partial class AutoPlayer
{
    /// <summary>How far from the middle of the arena the king circles.</summary>
    const float CircleRadius = 16;

    /// <summary>A fight that lasts longer than this is stuck.</summary>
    const float LongestFight = 900;

    /// <summary>Walks into the saga building, fights the next level, and comes back to the camp. True for a win.</summary>
    public bool FightSaga()
    {
        var building = SceneCacheController.GetSagaMapBuilding() ?? throw new PlayException("The camp has no saga building.");
        game.Walk(building.SpawnPivot.Position + Vector3.UnitZ * 2, within: 1.5f);
        // The last steps by hand: walking on would take the saga, once open, for a panel in the way.
        for (var steps = 0; !SceneCacheController.IsAnyPanelOpen; steps++)
        {
            if (steps > 10)
                throw new PlayException("The saga building does not open.");
            game.Steer(-Vector2.UnitY, seconds: 0.3f);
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
        var won = PlayCombat();
        game.Until(() => Scenes.Active == SceneNames.Camp && LoadingScreen.Instance is not { IsActive: true }, within: 20);
        game.Until(() =>
        {
            game.AwaitKing();
            return !RoguelikeCombatCampRewardHandlerController.IsResultPending;
        }, within: 20, what: "the fight's result to be paid");
        return won;
    }

    /// <summary>Takes the cards as they come and circles the arena until the run is won or lost. A loss retreats.</summary>
    public bool PlayCombat()
    {
        var run = RoguelikeCombatController.Required;
        var won = false;
        var lost = false;
        RoguelikeCombatController.onCombatEnd += OnEnd;
        try
        {
            var turn = 1f;
            for (var since = game.Clock.GetUtcNow(); !won && !lost;)
            {
                if ((game.Clock.GetUtcNow() - since).TotalSeconds > LongestFight)
                    throw new PlayException($"The fight is not over after {LongestFight} s, at {run.GetLevelProgress()} kills.");
                if (TakeCombatPanel())
                    continue;
                if (!GameDriver.IsKingFree)
                {
                    game.Wait(0.2f);
                    continue;
                }
                // Round and round the middle, against the clock, and out a little when the horde closes in.
                var king = GameDriver.King.Position;
                var radial = king.Flat().Length() < 0.5f ? Vector3.UnitX : king.Flat().Normalized();
                var along = new Vector3(-radial.Z, 0, radial.X) * turn;
                var drift = (CircleRadius - king.Flat().Length()) / CircleRadius * radial;
                game.Steer((along + drift).XZ(), seconds: 0.5f);
            }
        }
        finally
        {
            RoguelikeCombatController.onCombatEnd -= OnEnd;
        }
        if (lost)
        {
            game.Until(() => CombatPanelsController.Required.LeaveButton.IsActiveAndEnabled, within: 10);
            game.Tap(CombatPanelsController.Required.LeaveButton);
        }
        return won;

        void OnEnd(bool win) => (won, lost) = (win, !win);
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
