namespace Valdrenn.Content;

/// <summary>
/// The war pavilion at the edge of the camp, where the saga of fights is planned: a striped tent, a map table and the
/// standards of the fights to come. Walking in opens the saga.
/// </summary>
public static class SagaBuilding
{
    const float DoorYaw = 90;

    static readonly Color Crimson = Color.Hex(0xB0234A);

    static Model Pavilion { get; } = Model.Standing("War pavilion", null, m =>
    {
        var ground = m.Turned(CampBuildings.Yaw);
        ground.At(0, 0, -0.6f).Plinth(6.2f, 5.4f, 0.25f).Pavilion(2.3f, Crimson);
        // The map table stands before the door, where the king stands to open the saga.
        var table = ground.At(0, 0, -3.4f);
        foreach (var leg in table.Row(2, 1.6f))
            leg.Box(0.14f, 0.9f, 0.14f, Palette.DarkWood);
        table.Up(0.9f).Box(2.1f, 0.12f, 1.1f, Palette.Wood);
        table.Up(1.02f).Turned(8).Glowing(0.3f).Box(1.6f, 0.02f, 0.8f, Palette.Heartwood);
        table.At(-0.4f, 1.05f, 0.1f).Glowing(0.6f).Ball(0.07f, Palette.Red, 4);
        table.At(0.35f, 1.05f, -0.15f).Glowing(0.6f).Ball(0.07f, Palette.Blue, 4);
        foreach (var (i, pole) in ground.At(0, 0, 3.6f).Row(2, 5.4f).Index())
        {
            pole.Box(0.12f, 3.4f, 0.12f, Palette.DarkWood);
            pole.Up(3.3f).Banner(i == 0 ? Palette.Gold : Palette.Blue, 1.5f);
        }
        foreach (var spear in ground.At(2.8f, 0, 1.8f).Row(3, 0.35f))
            spear.Turned(roll: 8).Cylinder(0.05f, 2.4f, Palette.DarkWood, 4).Cone(0.1f, 0.35f, Palette.Steel, 4);
        ground.At(-2.8f, 0, 2).Lantern();
    });

    /// <summary>
    /// The pavilion with its zone before its door, where the king stands to open the saga and comes back from a fight.
    /// The door looks west, to the camp, and is seen from the side.
    /// </summary>
    public static SceneObject Build(Vector2 at)
    {
        var pivot = new SceneObject("Return point").At(0, 0, -6.4f);
        var walls = new SceneObject("Walls").OnLayer(GameLayers.Terrain).With(BoxCollider.Standing(4.4f, 3, 4.4f));
        return new SceneObject("Saga building", Pavilion.Place(), pivot, walls)
            .At(at.OnGround()).Turned(DoorYaw).OnLayer(GameLayers.KingZone)
            .With(new BoxCollider { Center = new(0, 1, -3.9f), Size = new(4.6f, 2, 3), IsTrigger = true })
            .With(new SagaMapBuildingController { SpawnPivot = pivot, CameraZoom = 12, ZoomDuration = 2 })
            .With(new ContextUIAttacher { ContextUIId = SagaViews.BuildingWidget, Offset = new(0, 7, 0) });
    }
}
