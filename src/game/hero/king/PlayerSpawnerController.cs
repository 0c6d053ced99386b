/*
 * Places a king in the scene through SpawnPlayer, which picks the template, chooses the place,
 * listens for his death and raises onPlayerSpawn. It runs at scene start, after a death once the
 * screen has faded, and when ForceSetMountInLevel swaps the walker for a rider. In the last two
 * cases Dismiss must first release the old king, because he is also reached through cached
 * singleton instances. Requests for a special place wait in SceneCacheController and are used up
 * by the next spawn that is allowed to honour them.
 */
namespace Valdrenn.Hero;

/// <summary>Brings the king into a scene: at its start, after a death, and anew on horseback.</summary>
public sealed class PlayerSpawnerController : SceneSingleton<PlayerSpawnerController>
{
    const float RespawnDelay = 3;
    const float FadeTime = 0.3f;
    const float FadeDelay = 0.5f;

    static readonly Vector3 BesideQuestLocation = new(5, 0, 5);
    static readonly HashSet<string> HighlightedScenes = [];

    public delegate void OnPlayerSpawn(PlayerController king);

    /// <summary>Raised after every spawn, with the new king.</summary>
    public event OnPlayerSpawn? onPlayerSpawn;

    public bool StartMounted { get; init; }
    public bool RespawnPlayerIfDead { get; init; }
    public bool IgnoreCircleBoundaries { get; init; }
    public bool HighlightPlayerWhenSpawned { get; init; }

    /// <summary>Highlight the king only on the process's first visit to the scene.</summary>
    public bool HighlightPlayerOneTime { get; init; }

    public bool CanSpawnAtSagaMapBuilding { get; init; }
    public bool CanSpawnAtQuestLocation { get; init; }
    public required SceneObject[] PlayerSpawnPoints { get; init; }

    /// <summary>Shown after the king.</summary>
    public SceneObject? HighlightWhenSpawningPlayer { get; init; }

    /// <summary>Show that object only once per save.</summary>
    public bool PersistHighlightWhenSpawningPlayer { get; init; }

    public SceneObject? AttachToPlayer { get; init; }

    /// <summary>
    /// The scene name is part of the key, so a mount forced in one scene leaves the others alone.
    /// </summary>
    static string MountKey => $"force_mount_{Scenes.Active}";

    public bool IsForcedMount() => StartMounted || Database.Instance.GetData(MountKey, false);

    public SceneObject SpawnPlayer()
    {
        var config = AssetSingleton<GameConfig>.Instance;
        var templateId = IsForcedMount() ? config.PlayerMountedTemplate : config.PlayerNotMountedTemplate;
        var template = AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(templateId)
            ?? throw new InvalidOperationException($"There is no king \"{templateId}\".");
        // Comes after the template check because it uses up a pending place request.
        var (position, rotation) = ChoosePlace();

        var king = template.Instantiate<PlayerController>(position: position.Flat(), rotation: rotation);
        // The handler belongs to this one king, so a respawned king gets his own here.
        king.onDeathDelegate += OnPlayerDeath;
        king.IgnoreCircleBoundaries = IgnoreCircleBoundaries;
        // This is an object of the scene and not a template, so the same follower is anchored
        // again to each new king, unless it has been destroyed.
        if (AttachToPlayer is { IsAlive: true } follower)
            AnchorToObject.Follow(follower, king.Owner, Vector3.Zero);
        GameBoostersController.Instance?.EnablePlayerActiveBooster();
        // Listeners run before SpawnPlayer returns. On a change to horseback they still see the
        // rider at his spawn place, since ForceSetMountInLevel moves him afterwards.
        onPlayerSpawn?.Invoke(king);
        return king.Owner;
    }

    /// <summary>Replaces the walking king by a mounted one in the same place, in this scene for good.</summary>
    public SceneObject ForceSetMountInLevel()
    {
        // Must be set before SpawnPlayer, which reads it through IsForcedMount to pick the mounted
        // template.
        Database.Instance.SetData(MountKey, true, save: true);
        var walker = PlayerController.Required;
        Dismiss(walker);
        var rider = SpawnPlayer();
        (rider.Position, rider.LocalRotation) = (walker.Position, walker.Owner.LocalRotation);
        return rider;
    }

    protected override void OnCreateSingleton()
    {
        var king = SpawnPlayer();
        CameraController.Instance?.Position = king.Position;

        // Add comes first so that the visit is recorded even when repeats are allowed. On a second
        // visit it returns false, and the king is highlighted only if HighlightPlayerOneTime is
        // off.
        if (HighlightPlayerWhenSpawned && (HighlightedScenes.Add(Scenes.Active) || !HighlightPlayerOneTime))
            CameraHighlightController.Instance?.Highlight(king);

        var shownKey = $"first_time_h_{Scenes.Active}";
        // Without PersistHighlightWhenSpawningPlayer the saved flag is not consulted and the
        // object is shown at every scene start.
        if (HighlightWhenSpawningPlayer is { } sight
            && !(PersistHighlightWhenSpawningPlayer && Database.Instance.GetData(shownKey, false)))
        {
            CameraHighlightController.Instance?.Highlight(sight);
            Database.Instance.SetData(shownKey, true, save: true);
        }
    }

    /// <summary>
    /// Clears the cached instances by hand before destroying the king, because a new king follows
    /// at once and has to be found in his place.
    /// </summary>
    static void Dismiss(PlayerController king)
    {
        king.SetControl(false);
        king.CleanupInstanceCache();
        king.Owner.Get<PlayerUpgradeStats>()?.CleanupInstanceCache();
        king.Owner.Get<PlayerTroopFollowController>()?.CleanupInstanceCache();
        king.Owner.Destroy();
    }

    /// <summary>A random spawn point, unless the scene that the king comes from has asked for a place.</summary>
    (Vector3 Position, Quaternion Rotation) ChoosePlace()
    {
        // Picked even when a request is pending, so that there is a place to fall back on if the
        // building or quest location is not found.
        var point = Rng.Pick(PlayerSpawnPoints);
        if (CanSpawnAtSagaMapBuilding && SceneCacheController.SpawnPlayerAtSagaMapBuilding)
        {
            point = SceneCacheController.GetSagaMapBuilding()?.SpawnPivot ?? point;
            // Cleared whether or not the building was found, so that the request cannot affect a
            // later spawn.
            SceneCacheController.SpawnPlayerAtSagaMapBuilding = false;
        }

        var position = point.Position;
        if (CanSpawnAtQuestLocation && SceneCacheController.SpawnPlayerAtQuestLocation is { Length: > 0 } locationId)
        {
            // The sum is made before the ?? applies, and a missing location makes the whole sum
            // null, which keeps the earlier position. A location at (10, 0, 20) puts the king at
            // (15, 0, 25). The rotation still comes from the spawn point.
            position = SceneCacheController.GetQuestLocation(locationId)?.Position + BesideQuestLocation ?? position;
            SceneCacheController.SpawnPlayerAtQuestLocation = null;
        }
        return (position, point.LocalRotation);
    }

    void OnPlayerDeath(PlayerController king)
    {
        if (!RespawnPlayerIfDead)
            return;
        king.onDeathDelegate -= OnPlayerDeath;
        Utils.SetInputState(false);
        // The fallen king stays in the scene for 3 seconds and is replaced only in the callback of
        // the fade.
        Tween.Call(RespawnDelay, () => LoadingScreen.Required.Fade(true, () => Respawn(king), FadeTime, FadeDelay)).On(Owner);
    }

    void Respawn(PlayerController fallen)
    {
        Dismiss(fallen);
        Utils.SetInputState(true);
        LoadingScreen.Required.Fade(false, null, FadeTime, FadeDelay);
        // Calls SpawnPlayer alone, so a respawn repeats neither the highlights nor the camera
        // placement of the scene start.
        SpawnPlayer();
    }
}
