/*
 * Spawns the ship when the scene's singleton is created, then turns the camera highlight on it and
 * on a second object. SpawnPlayer finds the ship's template through the id in GameConfig and
 * throws if none exists, so a wrong id stops the spawn before anything is placed. The record of a
 * shown highlight is kept in the saved Database.
 */
namespace Valdrenn.Hero;

/// <summary>Puts the king's ship into a scene that is sailed and not walked.</summary>
public sealed class PlayerSailSpawnerController : SceneSingleton<PlayerSailSpawnerController>
{
    public bool HighlightPlayerWhenSpawned { get; init; }

    /// <summary>Highlight the ship only once per save.</summary>
    public bool HighlightOneTime { get; init; }

    public SceneObject? HighlightWhenSpawningPlayer { get; init; }
    public Template[] AttachToPlayer { get; init; } = [];
    public required SceneObject SpawnPosition { get; init; }

    public SceneObject SpawnPlayer()
    {
        var templateId = AssetSingleton<GameConfig>.Instance.PlayerSailTemplate;
        var template = AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(templateId)
            ?? throw new InvalidOperationException($"There is no ship \"{templateId}\".");
        var ship = template.Instantiate(position: SpawnPosition.Position.Flat(), rotation: SpawnPosition.Rotation);
        // These are templates, so a spawn makes new copies of them for its own ship.
        foreach (var follower in AttachToPlayer)
            AnchorToObject.Follow(follower.Instantiate(), ship, Vector3.Zero);
        return ship;
    }

    protected override void OnCreateSingleton()
    {
        var ship = SpawnPlayer();
        var shownKey = $"first_time_{Scenes.Active}";
        // The saved flag counts only with HighlightOneTime. Its key holds the scene name, so each
        // scene has its own first time.
        if (HighlightPlayerWhenSpawned && !(HighlightOneTime && Database.Instance.GetData(shownKey, false)))
        {
            CameraHighlightController.Instance?.Highlight(ship);
            Database.Instance.SetData(shownKey, true, save: true);
        }
        CameraHighlightController.Instance?.Highlight(HighlightWhenSpawningPlayer);
    }
}
