namespace Valdrenn.Tools;

static class TreasureTowerPictures
{
    static void Seed(int level)
    {
        GameDriver.SeedLevel(level);
        Database.Instance.SetData("troop_capacity", 65, save: true);
        Database.Instance.SetData("exploredRegions", MapPlan.Regions.Take(6).Select(region => region.UniqueId).ToArray(), save: true);
        Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
        Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
    }

    /// <summary>The tower's hex on the map, locked and open, and its gate with a full stack of tokens and with one spent.</summary>
    [Picture("tower-gate")]
    static void Gate(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () => Seed(19));
        game.AwaitMap();
        var tile = World.Find<TowerWorldTileController>()!;
        game.BringIntoView(tile);
        game.Wait(1);
        studio.Snap("tile");
        game.OpenTowerGate();
        game.Wait(0.5f);
        studio.Snap("full");
        InventoryController.Instance.RemoveStacks("tower_token", 2);
        game.Wait(1);
        studio.Snap("counting");
    }

    /// <summary>A locked tower, below its level.</summary>
    [Picture("tower-locked")]
    static void Locked(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () => Seed(15));
        game.AwaitMap();
        game.BringIntoView(World.Find<TowerWorldTileController>()!);
        game.Wait(1);
    }

    /// <summary>The first floor: the help as it pops in, then the nodes within reach, and a floor half climbed.</summary>
    [Picture("tower-floor")]
    static void Floor(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () => Seed(19));
        game.AwaitMap();
        game.OpenTowerGate();
        game.Tap(TowerEntryPanel.Required.EnterButton);
        game.Until(() => TowerInfoPanel.Instance?.IsOpen() == true && TowerInfoPanel.Required.Container.IsActive, within: 10);
        game.Wait(2);
        studio.Snap("help");
        game.AwaitTower();
        game.Wait(1);
        studio.Snap("start");
        // The floor's first fork offers a chest on most floors; a fight would leave the tower for the arena.
        if (TowerLayoutController.Required.GetActiveNodes().FirstOrDefault(node => node.Data?.type == TowerNodeType.Chest) is { } chest)
        {
            game.TapNode(chest);
            game.Wait(0.4f);
            studio.Snap("burst");
            game.AwaitTower();
            game.Wait(1.5f);
            studio.Snap("climbed");
        }
        game.Tap(TowerHUD.Required.InventoryButton);
        game.Wait(1);
        studio.Snap("bag");
        game.Tap(TowerInventoryPanel.Required.CloseButton);
        game.Wait(0.5f);
        // The guardian at the top, where the camera comes as a player drags it up the column.
        TowerSelectionController.Required.FocusOnNode(TowerLayoutController.Required.Nodes[^1], cache: false, snap: true, delay: 0);
        game.Wait(1);
        studio.Snap("guardian");
    }

    /// <summary>The ways out: leaving with the bag, the die variant after a lost fight, and a cleared floor.</summary>
    [Picture("tower-panels")]
    static void Panels(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () =>
        {
            Seed(19);
            Database.Instance.SetData(TowerInfoPanel.ShownKey, true, save: true);
            Database.Instance.SetData(TowerController.MaxFloorKey, 4, save: true);
        });
        game.AwaitMap();
        game.OpenTowerGate();
        game.EnterTower();
        var session = TowerController.Required.CurrentSession!;
        session.CollectedRewards.AddRange([new("coin", 180), new("hc_currency", 12), new("stone", 60)]);
        game.Tap(TowerHUD.Required.ExitButton);
        game.Wait(1);
        studio.Snap("leave");
        TowerExitPanel.Required.Close();
        TowerExitPanel.Required.DisplayWithData(session.CollectedRewards, rollRewards: true, die: true);
        game.Wait(1);
        studio.Snap("die");
        TowerExitPanel.Required.Close();
        TowerNextFloorPanel.Required.Display();
        game.Wait(1);
        studio.Snap("cleared");
        TowerNextFloorPanel.Required.Close();
        TowerNextBonusFloorPanel.Required.Display();
        game.Wait(1);
        studio.Snap("vault-ahead");
    }

    /// <summary>The vault between floors, with its ad, its gift and its purchase.</summary>
    [Picture("tower-vault")]
    static void Vault(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Tower, () =>
        {
            Seed(19);
            Database.Instance.SetData(TowerInfoPanel.ShownKey, true, save: true);
            Database.Instance.SetData(TowerController.CurrentFloorKey, 5, save: true);
            Database.Instance.SetData(TowerController.SessionKey, TowerController.CreateSession(isBonus: true), save: true);
        });
        game.AwaitTower();
        game.Wait(1.5f);
    }
}
