/*
 * Pictures combat, from a whole run with its panels to the saga map and sheets of enemies and
 * weapons. The played pictures seed the save first, then steer the king or tap buttons, with an
 * AutoPlayer to deal with panels that open by themselves in combat. Each picture depends on the
 * state that the steps before it left, so a panel is closed before the next one is called up. The
 * sheets need no booted scene and become pictures when their methods end.
 */
namespace Valdrenn.Tools;

static class CombatPictures
{
    /// <summary>A run from its first panel to its end, as the player sees it.</summary>
    [Picture("combat")]
    static void Run(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Combat, () => GameDriver.SeedLevel(10));
        var player = new AutoPlayer(game);
        game.Wait(1.5f);
        studio.Snap("lesson");
        game.Wait(2);
        game.Tap(CombatInfoController.Required.CloseButton);
        game.Wait(1.5f);
        studio.Snap("cards");
        // The condition also acts: each check lets the player take an open panel. That call must
        // stay first, since && would skip it while enemies are too few, and an open panel could
        // then hold up the run.
        game.Until(() => player.TakeCombatPanelOrNothing() && RoguelikeCombatController.Required.Enemies.Count >= 30
            && !SceneCacheController.IsAnyPanelOpen, within: 30);
        game.Wait(0.3f);
        studio.Snap("start");
        var run = RoguelikeCombatController.Required;
        run.AddCombatWeaponController(CombatWeaponType.ROYAL_SPEAR, 2);
        run.AddCombatWeaponController(CombatWeaponType.NUT, 2);
        // Each step turns the heading by 0.5 radians, from 0 to 5.5 over twelve steps, so the king
        // runs nearly a full circle and stays close to where he began.
        for (var i = 0; i < 12; i++)
            game.Steer(new Vector2(MathF.Cos(i * 0.5f), MathF.Sin(i * 0.5f)), seconds: 0.5f);
        studio.Snap("fight");
        foreach (var type in (CombatWeaponType[])[CombatWeaponType.FIRE_BALLS, CombatWeaponType.ROTATING_LASER,
            CombatWeaponType.CHAIN_LIGHTNING, CombatWeaponType.BOMB, CombatWeaponType.TOXIC_TRAIL])
            run.AddCombatWeaponController(type, 3);
        for (var i = 0; i < 10; i++)
        {
            // A panel may open between steps, so it is taken and the king is free again before he
            // is steered on.
            game.Until(() => player.TakeCombatPanelOrNothing() && GameDriver.IsKingFree, within: 20);
            game.Steer(new Vector2(MathF.Cos(i * 0.7f), MathF.Sin(i * 0.7f)), seconds: 0.4f);
        }
        studio.Snap("arsenal");

        var pause = CombatPausePanelController.Required;
        game.Tap(pause.PauseButton);
        game.Wait(0.6f);
        studio.Snap("pause");
        game.Tap(pause.ResumeButton);

        CombatChestOfferPanelController.Required.Display();
        game.Wait(1.5f);
        studio.Snap("chest");
        game.Tap(CombatChestOfferPanelController.Required.CloseButton);

        // The huge hit brings up the losing panel. The king must be revived and back under control
        // before the same run can be won, which is why the loss is pictured first.
        GameDriver.King.HPController.Hit(100000, null);
        game.Wait(1);
        studio.Snap("lose");
        game.Tap(CombatPanelsController.Required.ReviveButton);
        game.AwaitKing();
        run.ForceWinCombatLevel();
        game.Wait(0.4f);
        studio.Snap("win");
    }

    /// <summary>The palisaded ruins, the horde pressing on one palisade and breaking another, and the gem hoard's ad.</summary>
    [Picture("combat-palisades")]
    static void Palisades(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Combat, () =>
        {
            GameDriver.SeedLevel(12);
            Database.Instance.SetData("combat_level_index", 12, save: true);
            Database.Instance.SetData("combat_info_show", true, save: true);
        });
        var player = new AutoPlayer(game);
        game.Until(() => player.TakeCombatPanelOrNothing() && RoguelikeCombatController.Required.Enemies.Count >= 20
            && !SceneCacheController.IsAnyPanelOpen, within: 30);
        var wall = World.FindAll<WallController>().First(wall => wall.Owner.IsActiveInHierarchy);
        // Flat drops the height before the vector is normalized, so the distances below are
        // measured along the ground.
        var outward = wall.Owner.Forward.Flat().Normalized();
        // Puts the king 5 units behind the wall and the hoard 2 units behind him, 7 from the wall,
        // so the palisade lies between them and the outside.
        GameDriver.King.Position = wall.Position - outward * 5;
        var hoard = (AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(CombatPickups.AdItemId)
            ?? throw new PlayException("No gem hoard.")).Instantiate();
        hoard.Position = GameDriver.King.Position - outward * 2;
        game.Wait(3);
        // Without a suffix the file takes the picture's plain name.
        studio.Snap();
    }

    [Picture("saga")]
    static void Saga(Studio studio)
    {
        var game = studio.Game;
        game.BootCamp(level: 6, () => Database.Instance.SetData("combat_level_index", 4, save: true));
        var building = SceneCacheController.GetSagaMapBuilding() ?? throw new PlayException("No saga building.");
        // Stops within one unit of a point 3 units north of the building's spawn pivot.
        game.Walk(building.SpawnPivot.Position + Vector3.UnitZ * 3, within: 1);
        game.Wait(1);
        studio.Snap("building");
        SagaMapPanelController.Required.Display();
        game.Wait(1);
        studio.Snap("page");
        // Picks the first node whose active container is showing; Find gives null if there is
        // none, and the tap then fails.
        game.Tap(World.FindAll<SagaMapNodeController>().Find(node => node.ActiveContainer.IsActiveInHierarchy)!.OnSelectButton);
        game.Wait(0.8f);
        studio.Snap("level");
        // The selection panel is closed first, so that the map's own button can be tapped to turn
        // to the next page.
        game.Tap(SagaMapNodeSelectionPanelController.Required.CloseButton);
        game.Tap(SagaMapPanelController.Required.RightButton);
        game.Wait(0.8f);
        studio.Snap("locked-page");
    }

    /// <summary>
    /// Builds only the first template of each row, so a row's further templates do not appear.
    /// </summary>
    [Picture("combat-enemies")]
    static void Enemies(Studio studio) => studio.Sheet(
        // The runner ends itself off screen, which a sheet cannot hold.
        [.. CombatEnemies.Rows().Where(row => row.id != CombatEnemies.RunnerId).Select(row => row.templates[0]())], columns: 4, cell: 5);

    /// <summary>
    /// The four projectiles fill the first row of four columns, so the pickups start on the second.
    /// </summary>
    [Picture("combat-weapons")]
    static void Weapons(Studio studio) => studio.Sheet(
        [WeaponProjectiles.Bolt(), WeaponProjectiles.WandBolt(), WeaponProjectiles.Spear(), WeaponProjectiles.Nut(),
            .. CombatPickups.Rows().Select(row => row.templates[0]())], columns: 4, cell: 3);
}
