namespace Valdrenn.Tools;

/// <summary>A change of scene: its name, the scene that it leads to, and the call that the game's button makes.</summary>
public sealed record SceneChange(string Name, string To, Action Start);

public sealed partial class GameDriver
{
    /// <summary>The changes that a player makes most, from the camp back to it: map, outpost, map, camp, fight, camp.</summary>
    public static IEnumerable<SceneChange> SceneTour()
    {
        yield return new("camp_map", SceneNames.Map, () => LoadingScreen.Required.ChangeScene(SceneNames.Map, SceneType.Sail));
        var outpost = World.FindAll<WorldOutpostController>().FirstOrDefault()
            ?? throw new PlayException("The map has no outpost.");
        yield return new("map_outpost", outpost.OutpostData.harvestLevel, outpost.Dock);
        yield return new("outpost_map", SceneNames.Map, () => LoadingScreen.Required.ChangeScene(SceneNames.Map, SceneType.Sail));
        yield return new("map_camp", SceneNames.Camp,
            () => LoadingScreen.Required.ChangeScene(SceneNames.Camp, SceneType.Harvest));
        yield return new("camp_combat", SceneNames.Combat,
            () => LoadingScreen.Required.ChangeScene(SceneNames.Combat, SceneType.RoguelikeCombat));
        yield return new("combat_camp", SceneNames.Camp, () => RoguelikeCombatController.Required.Leave());
    }

    /// <summary>Makes the change, and steps until the new scene has faded in.</summary>
    /// <param name="step">Steps one frame; the default is <see cref="Step"/>.</param>
    public void Make(SceneChange change, Action? step = null)
    {
        step ??= () => Step();
        change.Start();
        StepUntil(() => Scenes.Active == change.To);
        // The new scene starts its fade on its first frame.
        StepUntil(() => LoadingScreen.Instance is { IsActive: false });

        void StepUntil(Func<bool> done)
        {
            var waited = 0.0;
            do
            {
                if (waited > 30)
                    throw new PlayException($"Waited 30 s in \"{Scenes.Active}\" in vain for {change.Name}.");
                step();
                waited += FrameTime.TotalSeconds;
            }
            while (!done());
        }
    }
}
