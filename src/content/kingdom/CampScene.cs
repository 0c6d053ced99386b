/*
 * Assembles the camp from shared services, a following camera, the harvesting HUD and meadow
 * ground.
 */
namespace Valdrenn.Content;

public static class CampScene
{
    public static Scene Build() =>
    [
        .. SceneGroups.Services(SceneNames.Camp, "music_camp"),
        CameraRigs.Following(),
        .. HudViews.Harvesting(),
        new GroundBuilder(Biome.Meadow).Build(),
    ];
}
