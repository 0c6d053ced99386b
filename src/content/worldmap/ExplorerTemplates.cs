namespace Valdrenn.Content;

/// <summary>
/// The king's ship at her mooring by the home camp, and the army on its way across the map: a longboat on water, three
/// soldiers on land, and its arrow.
/// </summary>
public static class ExplorerTemplates
{
    public const string KingsShipId = "player_sail";

    const float ShipScale = 0.15f, SoldierScale = 0.22f;

    public static ObjectTemplateMap.Entry[] Rows() => [new("explorer_unit", Unit), new(KingsShipId, KingsShip)];

    /// <summary>A rowing boat with one square sail in the army's blue.</summary>
    static readonly Model Longboat = Model.Of("Longboat", null, m =>
    {
        var hull = m.Up(0.02f).Glowing(0.15f);
        hull.Lathe(Palette.DarkWood, 6, (0.14f, 0), (0.26f, 0.12f)).Scaled(1, 1, 2.4f);
        hull.At(0, 0.12f, 0).Box(0.42f, 0.03f, 1.1f, Palette.Plank);
        hull.At(0, 0.14f, 0).Cylinder(0.02f, 0.62f, Palette.DarkWood, 4);
        hull.At(0, 0.44f, 0.03f).Panel(0.44f, 0.3f, Palette.Blue);
        hull.At(0, 0.44f, 0.035f).Panel(0.44f, 0.06f, Palette.White);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            for (var i = 0; i < 3; i++)
                hull.At(side * 0.24f, 0.16f, (i - 1) * 0.3f).Turned(yaw: 90 * side).Dot(0.07f, i % 2 == 0 ? Palette.Red : Palette.Gold, 6);
    });

    static SceneObject KingsShip() =>
        new SceneObject("King's ship", HarbourModels.Ship.Place().Scaled(ShipScale).Turned(180)
            .With(new Spin { Axis = Vector3.UnitZ, Swing = 2, Period = 4 }));

    static SceneObject Unit()
    {
        var soldiers = Enumerable.Range(0, 3).Select(_ => TroopModels.Footman.Build()).ToArray();
        var land = new SceneObject("Soldiers", [.. soldiers.Select((soldier, i) =>
            soldier.Root.At((i - 1) * 0.32f, 0.3f, -(i % 2) * 0.25f).Scaled(SoldierScale))]).Inactive();
        var ship = Longboat.Place().With(new Spin { Axis = Vector3.UnitZ, Swing = 3, Period = 3 });
        return new SceneObject("Explorer", ship, land,
                GuideTemplates.GroundArrow(width: 0.5f).As(out var arrow))
            .With(new ExplorerUnitController
            {
                Arrow = arrow.Require<ArrowDirectionController>(), WaterUnit = ship, LandUnit = land,
                Runners = [.. soldiers.Select(soldier => soldier.Animator)],
            });
    }
}
