namespace Valdrenn.Tools;

// The treasure tower: once it opens, the player sails to it, climbs a floor, chests first and fights where he must, and
// leaves with the bag.
public sealed partial class AutoPlayer
{
    /// <summary>One climb: a lost one would wait hours for its tokens.</summary>
    const int MostClimbs = 1;

    int climbs;

    /// <summary>A floor of the tower was cleared.</summary>
    public bool HasClearedTowerFloor { get; private set; }

    bool IsTowerDue => !HasClearedTowerFloor && climbs < MostClimbs && TowerWorldTileController.IsOpen()
        && (IsAtSea || GameDriver.IsKingFree);

    /// <summary>Climbs the tower's first floor, and is back on the map with what it paid.</summary>
    public void ClimbTower()
    {
        Doing = "the treasure tower";
        SetSail();
        var tower = World.Find<TowerWorldTileController>() ?? throw new PlayException("The map has no tower.");
        if (tower.Region is { } region && !region.IsExplored())
        {
            ExploreToward(tower);
            return;
        }
        game.OpenTowerGate();
        var gate = TowerEntryPanel.Required;
        if (!GameDriver.CanTap(gate.EnterButton) && !GameDriver.CanTap(gate.ResumeButton))
        {
            // The tokens are still coming back.
            game.Tap(gate.CloseButton);
            game.Clock.Advance(TimeSpan.FromSeconds(Math.Max(1, TowerEntryPanel.GetTokenResetTimeDiff())));
            return;
        }
        climbs++;
        var entered = PlayTime;
        game.EnterTower();
        while (!IsFloorCleared() && Scenes.Active == SceneNames.Tower && TowerExitPanel.Instance?.IsOpen() != true)
            EnterNextNode();
        if (TowerExitPanel.Instance is { } exit && exit.IsOpen())
        {
            Report("lost a fight in the tower, and left with nothing");
            game.Until(() => GameDriver.CanTap(exit.ExitButtonNoReward), within: 3, what: "the way out of the tower");
            game.Tap(exit.ExitButtonNoReward);
        }
        else
        {
            HasClearedTowerFloor = true;
            Report($@"TOWER floor 1 cleared in {PlayTime - entered:h\:mm\:ss}");
            game.Until(() => GameDriver.CanTap(TowerNextFloorPanel.Required.ExitButton), within: 3);
            game.Tap(TowerNextFloorPanel.Required.ExitButton);
            game.TakeReward();
        }
        game.Until(() => IsAtSea && LoadingScreen.Instance is not { IsActive: true }, within: 15, what: "the map");
        AwaitControl();

        static bool IsFloorCleared() =>
            TowerNextFloorPanel.Instance?.IsOpen() == true || TowerNextBonusFloorPanel.Instance?.IsOpen() == true;
    }

    /// <summary>A chest where there is one within reach, else the fight, fought as any other.</summary>
    void EnterNextNode()
    {
        var node = TowerLayoutController.Required.GetActiveNodes().OrderBy(node => node.Data?.type == TowerNodeType.Chest ? 0 : 1)
            .FirstOrDefault() ?? throw new PlayException("The tower's floor offers no node.");
        game.TapNode(node);
        if (node.Data?.type != TowerNodeType.Combat)
        {
            game.Wait(1.5f);
            return;
        }
        game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10,
            what: "the tower's fight");
        game.Wait(1.5f);
        var run = RoguelikeCombatController.Required;
        Doing = $"the treasure tower's {node.Data?.id}, to {run.GetLevelTarget()} kills";
        var started = PlayTime;
        TakeFirstCard();
        var won = PlayCombat();
        report?.Invoke($@"{PlayTime:h\:mm\:ss} the tower's {node.Data?.id} {(won ? "won" : "lost")} at {run.GetLevelProgress()} of {run.GetLevelTarget()} kills in {PlayTime - started:h\:mm\:ss}");
        AwaitLeavingFight();
        game.AwaitTower();
    }

    /// <summary>
    /// The run's first card, chosen as a player who keeps away from the horde chooses it: a weapon that reaches from afar.
    /// </summary>
    void TakeFirstCard() => game.Until(() =>
    {
        if (CombatAbilitySelectionPanelController.Instance is { } cards && cards.IsOpen()
            && World.FindAll<CombatAbilityComponent>().FindAll(card => GameDriver.CanTap(card.SelectButton)) is { Count: > 0 } shown)
        {
            var pick = shown.Find(card => card.CombatWeaponData?.type is { } type && !CloseWeapons.Contains(type)) ?? shown[0];
            game.Tap(pick.SelectButton);
            game.Wait(0.3f);
            return true;
        }
        TakeCombatPanel();
        return RoguelikeCombatController.Required.Enemies.Count > 0 && !SceneCacheController.IsAnyPanelOpen;
    }, within: 30, what: "the fight's first card");

    static readonly CombatWeaponType[] CloseWeapons =
        [CombatWeaponType.AURA, CombatWeaponType.GROUND_STRIKE, CombatWeaponType.FIRE_BREATH, CombatWeaponType.TOXIC_TRAIL];
}
