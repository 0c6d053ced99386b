namespace Valdrenn.Tools;

// The first warlord: found by exploring his region, then his sabotage, his siege and the fight at his gate.
public sealed partial class AutoPlayer
{
    /// <summary>A lost fight starts the siege over; a player goes home to grow stronger and tries again, but not for ever.</summary>
    const int MostAssaults = 6;

    static WarlordController Campaign => WarlordController.Instance;

    static WarlordData FirstWarlord => DataLoader.Instance.GetWarlordData(0) ?? throw new PlayException("There are no warlords.");

    /// <summary>From wherever the king is, until the first warlord is beaten and the map has told of it.</summary>
    public void DefeatFirstWarlord()
    {
        Doing = "the first warlord";
        for (var assault = 1; !Campaign.IsDefeated(FirstWarlord); assault++)
        {
            if (assault > MostAssaults)
                throw new PlayException($"{MostAssaults} assaults were not enough for {FirstWarlord.id}.");
            if (assault > 1)
                Regroup();
            if (Scenes.Active is not (SceneNames.Sabotage or SceneNames.Siege))
                StartOrContinueConflict();
            if (Scenes.Active == SceneNames.Sabotage)
                PlaySabotage();
            BuildSiege();
            Assault();
        }
        AwaitScene(SceneNames.Map);
        game.AwaitMap(() => !RoguelikeCombatCampRewardHandlerController.IsResultPending && WarlordOverviewPanel.Instance?.IsOpen() == true);
        game.AwaitMap();
        Report($"WARLORD {FirstWarlord.id} defeated");
    }

    /// <summary>On the map: his region explored, his stronghold chosen, and his siege begun from his panel.</summary>
    public void StartOrContinueConflict()
    {
        AwaitControl();
        SetSail();
        var tile = World.FindAll<WarlordTileController>().Single(tile => tile.WarlordData == FirstWarlord);
        while (!Campaign.IsDiscovered(FirstWarlord))
            ExploreToward(tile);
        game.AwaitMap();
        game.CloseMapCard();
        game.BringIntoView(tile);
        game.TapOnMap(tile);
        var widget = game.WidgetOf<WarlordContextUI>(tile);
        if (Campaign.IsInProgress(FirstWarlord))
            game.TapWhenStill(widget.SiegeButton);
        else
        {
            game.TapWhenStill(widget.OpenButtons[0]);
            game.Until(() => WarlordOverviewPanel.Required.IsOpen(), within: 5, what: "the warlords' overview");
            game.Wait(0.6f);
            game.Tap(WarlordOverviewPanel.Required.WarlordHolders[0].EnterButton);
            game.Until(() => WarlordPanel.Required.IsOpen(), within: 5, what: "the warlord's panel");
            game.Wait(0.6f);
            game.Tap(WarlordPanel.Required.StartSiegeButton);
        }
        game.Until(() => Scenes.Active is SceneNames.Sabotage or SceneNames.Siege, within: 10, what: "the conflict to begin");
        AwaitScene(Scenes.Active);
    }

    /// <summary>After a lost fight: home from the siege by its travel post, stronger in the camp, and back the same way.</summary>
    void Regroup()
    {
        if (Scenes.Active == SceneNames.Siege)
            TravelFromPost(post => post.ToValdrennButton, SceneNames.Camp);
        GrowStronger();
        Doing = "the first warlord";
        GoHome();
        TravelFromPost(post => post.ToSiegeButton, SceneNames.Siege);
    }

    /// <summary>Walks up to the scene's travel post, whose card opens as the king comes near, and takes one of its ways.</summary>
    void TravelFromPost(Func<WarlordQuickTravelContextUI, Button> way, string to)
    {
        game.AwaitKing();
        var post = World.Find<WarlordQuickTravelController>() is { Owner.IsActive: true } found
            ? found : throw new PlayException($"\"{Scenes.Active}\" has no travel post.");
        var card = game.WidgetOf<WarlordQuickTravelContextUI>(post);
        game.Walk(post.Position - Vector3.UnitZ * 2, within: 1);
        StandUntil(() => card.Container.IsActive, "the travel post's card");
        game.TapWhenStill(way(card));
        AwaitScene(to);
        game.AwaitKing();
    }

    /// <summary>One step towards the tile's region: its tiles show once it is explored.</summary>
    void ExploreToward(TileController tile)
    {
        if (tile.Region is not { } region || region.IsExplored())
        {
            game.Wait(0.5f);
            return;
        }
        if (region.IsExplorationUncollected())
            Collect(region);
        else if (region.isVisible && !region.IsExplorationOngoing() && TroopController.Required.TroopCount >= region.GetUnits())
            Send(region);
        else if (region.IsExplorationOngoing())
        {
            game.Clock.Advance(TimeSpan.FromSeconds(region.GetRemainingTime() + 1));
            game.Wait(0.5f);
        }
        else
            Explore();
    }

    /// <summary>Yard after yard: keys that can be reached, then the locks that they open, until the sabotage ends.</summary>
    public void PlaySabotage()
    {
        game.AwaitKing();
        var (yard, since) = (SabotageController.Instance?.CurrentPreset, PlayTime);
        while (Scenes.Active == SceneNames.Sabotage)
        {
            PlaySabotageStep();
            if (SabotageController.Instance?.CurrentPreset != yard)
                (yard, since) = (SabotageController.Instance?.CurrentPreset, PlayTime);
            else if (PlayTime - since > Patience)
                throw new PlayException($"The sabotage stays in {yard?.Owner.Name ?? "no yard"} "
                    + $"(yard {SabotageController.Instance?.GetSabotageData()?.PresetIndex} of {SabotageController.Instance?.GetSabotageData()?.Presets.Length}, "
                    + $"loading screen {LoadingScreen.Instance?.IsActive}).");
        }
    }

    /// <summary>One step of a sabotage: a key picked up, a lock opened, or the next yard. Always true, for waits.</summary>
    public bool PlaySabotageStep()
    {
        if (SabotageController.Instance?.CurrentPreset is not { } preset || LoadingScreen.Instance is { IsActive: true })
        {
            // An ad can come between two yards, and the fade waits until it is closed.
            if (World.Find<PlaceholderAd>() is not null)
                game.AwaitKing();
            else
                game.Wait(0.3f);
        }
        else if (preset.Objective.IsUnlocked())
        {
            game.AwaitKing();
            TapWhenShown(SabotageHUD.Required.CompletePresetButton);
            game.Until(() => SabotageController.Instance?.CurrentPreset != preset || Scenes.Active != SceneNames.Sabotage,
                within: 10, what: "the next yard");
            game.Wait(1);
        }
        else
            OpenNextLock(preset);
        return true;
    }

    public void OpenNextLock(SabotagePresetController preset)
    {
        game.AwaitKing();
        var carried = GameDriver.King.Owner.Get<PlayerKeyController>();
        var gate = World.FindAll<LockController>()
            .Where(gate => !gate.IsUnlocked() && carried?.HasKey(gate.KeyId) == true)
            .FirstOrDefault(gate => Route.Find(Here, Front(gate), 1) is not null);
        if (gate is not null)
        {
            game.Walk(Front(gate), within: 1);
            game.Steer(Vector2.UnitY, 0.6f);
            game.Wait(0.5f);
            return;
        }
        var key = World.FindAll<KeyController>().Where(key => !IsCarried(key))
            .OrderBy(key => key.Position.FlatDistance(Here))
            .FirstOrDefault(key => Route.Find(Here, key.Position, 0.8f) is not null)
            ?? throw new PlayException($"No key can be reached in {preset.Owner.Name}.");
        game.Walk(key, within: 0.8f);
        game.Wait(0.5f);

        bool IsCarried(KeyController key) => key.Position.Y > 5;
    }

    /// <summary>The gates of the yards all face south, where the king comes from.</summary>
    static Vector3 Front(LockController gate) => gate.Position - Vector3.UnitZ * 2;

    /// <summary>Brings any of the siege resources to each box, and sees every construction through.</summary>
    public void BuildSiege()
    {
        AwaitScene(SceneNames.Siege);
        game.AwaitKing();
        var siege = SiegeController.Required;
        while (!siege.IsComplete)
        {
            game.AwaitKing();
            var building = siege.SiegeBuildingControllers.First(building => !building.isMaxLevel);
            if (building.isAnimating)
                game.Wait(0.5f);
            else if (building.isUpgradeOngoing)
                Finish(building);
            else if (SiegeShortfall(building) > 0)
                Gather(AssetSingleton<GameConfig>.Instance.SiegeResourceRotation
                    .MinBy(item => World.FindAll<HarvestableController>().Where(node => node.Id == item && node.CanHarvest())
                        .Select(node => node.Position.FlatDistance(Here)).DefaultIfEmpty(float.MaxValue).Min()) ?? "");
            else
            {
                game.Walk(to: BoxOf(building));
                StandUntil(building.IsOrderFull, $"{building} to take the goods");
            }
        }
    }

    static int SiegeShortfall(BuildingSiegeController building)
    {
        var lines = building.CachedCurrentOrder;
        if (lines.Count == 0)
            return 0;
        return lines[0].targetAmount - lines.Sum(line => line.currentAmount + GameDriver.Held(line.itemId));
    }

    /// <summary>The attack from the siege HUD, and the fight; a loss leads back to a siege to build again.</summary>
    public void Assault()
    {
        game.AwaitKing();
        TapWhenShown(SiegeHUD.Required.AttackButton);
        game.Until(() => WarlordPanel.Instance?.IsOpen() == true, within: 5, what: "the warlord's panel");
        game.Wait(0.6f);
        game.Tap(WarlordPanel.Required.StartCombatButton);
        game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10);
        game.Wait(1.5f);
        var (started, warlord) = (PlayTime, Campaign.GetOngoingConflict()?.WarlordId);
        var run = RoguelikeCombatController.Required;
        TakeFirstCard();
        var won = PlayCombat();
        Report($@"fight with {warlord} {(won ? "won" : "lost")} at {run.GetLevelProgress()} of {run.GetLevelTarget()} kills in {PlayTime - started:h\:mm\:ss}");
        AwaitLeavingFight();
        AwaitScene(Scenes.Active);
    }

    /// <summary>In the scene, once its loading screen has lifted: its first frame has run, and what it shows first is up.</summary>
    public void AwaitScene(string scene) =>
        game.Until(() => Scenes.Active == scene && LoadingScreen.Instance?.Container.Owner.IsActive == false, within: 20,
            what: $"\"{scene}\" to show");
}
