/*
 * Assembles the harbour and the dormitory as scene objects by adding colliders, layers,
 * controllers and widget attachers to the finished models. Positions come in as ground points, and
 * the harbour's parts are separate objects, so the ship can be moved without her dock.
 */
namespace Valdrenn.Content;

/// <summary>The places of the camp that wait for a player level.</summary>
public static class LandmarkTemplates
{
    const float ShipsHeading = 62;

    /// <summary>The ship leaves the camp once she has been announced; her pond and her dock stay.</summary>
    public static Scene Harbour(Vector2 at, float radius, Vector2 landing) =>
    [
        HarbourModels.Shore(radius).Place().At(at.OnGround()).Solid(radius),
        HarbourModels.Dock.Place().At(landing.OnGround()),
        Ship((landing - at).OnGround()).At(at.OnGround()),
    ];

    public static SceneObject Dormitory(Vector2 at) =>
        new SceneObject("Dormitory", CampBuildings.Dormitory.Place())
            .At(at.OnGround()).OnLayer(GameLayers.Terrain).With(BoxCollider.Standing(6, 3, 3.6f))
            .With(new DormitoryBuilding(), new ContextUIAttacher { ContextUIId = CampWidgets.Dormitory, Offset = new(0, 4, 0) });

    /// <summary>
    /// The landing is relative to the pond's centre, where the ship's object stands. Only the hull
    /// child is turned and rocked, so the trigger and the widget on the parent keep their place at
    /// the dock.
    /// </summary>
    static SceneObject Ship(Vector3 landing)
    {
        var hull = HarbourModels.Ship.Place().At(0, 0, 0.3f).Turned(ShipsHeading)
            .With(new Spin { Axis = Vector3.UnitZ, Swing = 1.5f, Period = 5 });
        return new SceneObject("Royal ship", hull).OnLayer(GameLayers.KingZone)
            .With(new BoxCollider { Center = landing + Vector3.UnitY, Size = new(7, 2, 5), IsTrigger = true })
            .With(new SailingBuildingController { CameraZoom = 13, ZoomDuration = 2.5f })
            .With(new ContextUIAttacher { ContextUIId = CampWidgets.Sailing, Offset = landing + new Vector3(4.2f, 1, 1.5f) });
    }
}
