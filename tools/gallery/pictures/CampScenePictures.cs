namespace Valdrenn.Tools;

/// <summary>The camp as a player finds it, and its map as it is at later levels.</summary>
static class CampScenePictures
{
    [Picture("camp-start")]
    static void Start(Studio studio)
    {
        studio.Game.Boot(SceneNames.Camp);
        studio.Game.AwaitKing();
        studio.Game.Wait(2);
    }

    /// <summary>The resource bar with a counter for every good.</summary>
    [Picture("camp-goods")]
    static void Goods(Studio studio)
    {
        studio.Game.Boot(SceneNames.Camp);
        studio.Game.AwaitKing();
        foreach (var (item, index) in DataLoader.Instance.ItemData.Values.Where(item => item.showOnHUD).Select((item, i) => (item, i)))
            InventoryController.Instance.AddStacks(item.id, index % 3 == 0 ? 1_250_000 : 5 + index * 37);
        studio.Game.Wait(2);
    }

    [Picture("camp-played")]
    static void Played(Studio studio)
    {
        studio.Game.Boot(SceneNames.Camp);
        var player = new AutoPlayer(studio.Game);
        foreach (var level in new[] { 1, 2, 4, 7 })
        {
            player.PlayUntil(() =>
                AutoPlayer.Level >= level && GameDriver.IsKingFree && !CircleLandController.Required.IsAnimating);
            studio.Snap($"level-{level}");
        }
    }

    /// <summary>The camera's one visit to a far lake, when the healing land reaches it.</summary>
    [Picture("camp-lake")]
    static void Lake(Studio studio)
    {
        studio.Game.BootCamp(level: 7);
        var (lake, rig) = (World.Roots.First(each => each.Name == "West lake"), CameraController.Required);
        var player = PlayerLevelXPController.Instance;
        player.AddXP(player.LevelXPData.xpThreshold - player.currentXP);
        // The level's own dialogs come first.
        bool IsThere() => rig.Position.FlatDistance(lake.Position) < 1;
        while (!IsThere())
        {
            studio.Game.Until(() => IsThere() || DialogPanelController.Instance?.IsActive() == true, within: 30);
            studio.Game.ReadDialog();
        }
        studio.Game.Wait(0.6f);
    }

    [Picture("camp-map")]
    static void Map(Studio studio)
    {
        studio.Game.Boot(SceneNames.Camp);
        PlayerLevelXPController.Instance.Override(10, 0);
        Database.Instance.SetData($"saved_diameter_{SceneNames.Camp}", CampPlan.FullRadius * 2, save: false);
        Scenes.Load(SceneNames.Camp);
        studio.Game.Wait(2);
        CameraController.Required.Camera.OrthographicSize = CampPlan.FullRadius / MathF.Min(Screen.Aspect, 1.3f);
    }

    /// <summary>The clouds over the blight, round land healed to the fourth level.</summary>
    [Picture("camp-clouds")]
    static void Clouds(Studio studio)
    {
        studio.Game.BootCamp(4);
        studio.Game.Wait(6);
        // The king's camera would ease back to his own size while the widgets settle: he stands, and the view stays wide,
        // with the healed land across the screen.
        GameDriver.King.SetControl(false);
        CameraController.Required.Camera.OrthographicSize =
            CircleLandController.Required.GetDiameter() / 2 / MathF.Min(Screen.Aspect, 1.3f);
        studio.Game.Wait(0.1f);
        // The widgets that the wider view brings together step apart.
        studio.AwaitWidgetsAtRest(within: 3);
    }
}
