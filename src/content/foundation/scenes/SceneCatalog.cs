namespace Valdrenn.Content;

/// <summary>Every scene, in build order. A game with nothing to resume starts in the one after the boot.</summary>
public static class SceneCatalog
{
    /// <param name="firstScene">Where the boot leads, if not its own way.</param>
    public static void Register(string? firstScene)
    {
        Scenes.Register(SceneNames.Boot, () => BootScene.Build(firstScene));
        Scenes.Register(SceneNames.Camp, CampScene.Build);
        Scenes.Register(SceneNames.Map, MapScene.Build, MapScene.Preparation);
        Scenes.Register(SceneNames.Intro, IntroScene.Build);
        Scenes.Register(SceneNames.Combat, CombatScene.Build);
        Scenes.Register(SceneNames.Tower, TowerScene.Build);
        Scenes.Register(AccountScene.Name, AccountScene.Build);
        Scenes.Register(SceneNames.MergeBoard, MergeBoardScene.Build);
        Scenes.Register(SceneNames.Sabotage, SabotageScene.Build);
        Scenes.Register(SceneNames.Siege, SiegeScene.Build);
        OutpostScene.Register();
    }
}
