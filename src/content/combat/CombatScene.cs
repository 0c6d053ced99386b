namespace Valdrenn.Content;

/// <summary>
/// The arena of a roguelike run: a round of healed ground in the blight, one of three looks, with the horde coming in from
/// just beyond the view.
/// </summary>
public static class CombatScene
{
    public const float Diameter = 130;

    public static Scene Build() =>
    [
        .. Field(SceneNames.Combat),
        .. StoreView.Build(),
        AdPacingViews.Banner(),
        HudViews.Joystick(),
        HealCard(),
        .. CombatViews.All(),
        FightWidgets.HitFrame(),
        StoryDialogView.Create(CampDialogs.Create()),
        // The gems spent and the ads watched in a fight count for the day's tasks.
        DailyTaskViews.Listener(),
    ];

    /// <summary>The arena and its run, without a panel: a run that finds none starts its fight at once.</summary>
    public static Scene Field(string sceneName) =>
    [
        .. SceneGroups.Services(sceneName, "music_combat"),
        CameraRigs.Following(),
        HealedLand(),
        new SceneObject("King's spawner").At(0, 0, 0).As(out var point)
            .With(new PlayerSpawnerController { PlayerSpawnPoints = [point], RespawnPlayerIfDead = false }),
        Ground(),
        CombatArenas.All(out var turning, out var looks),
        new SceneObject("Run").With(new RoguelikeCombatController { Environment = turning, CombatEnvironment = looks }),
    ];

    /// <summary>The wounded king's health back for an ad, and the field cleared around him.</summary>
    public static SceneObject HealCard() => HudCardViews.Combat(
        () => RoguelikeCombatController.Required.IsLevelKillsDone(),
        () => RoguelikeCombatController.Required.DestroyAllEnemies(includeElites: false, countKills: false, addSpawnDelay: 2));

    static SceneObject HealedLand() => new SceneObject("Healed land",
            new SceneObject("Mask").With(new LandCircle()).As(out var mask))
        .With(new CircleLandController { Diameter = Diameter, HealingMasks3D = mask });

    static SceneObject Ground()
    {
        var ground = new GroundBuilder(Biome.Meadow, seed: 7)
            .Path(4, (-70, 0), (-30, 4), (0, 0), (30, -4), (70, 0))
            .Path(3.2f, (0, -70), (-3, -30), (0, 0), (4, 30), (0, 70))
            .Mown(0, 0, 9);
        return ground.Build();
    }
}
