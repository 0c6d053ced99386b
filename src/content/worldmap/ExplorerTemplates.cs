namespace Valdrenn.Content;

/// <summary>The army on its way across the map: the royal ship on water, three soldiers on land, and its arrow.</summary>
public static class ExplorerTemplates
{
    const float ShipScale = 0.12f, SoldierScale = 0.22f;

    public static ObjectTemplateMap.Entry[] Rows() => [new("explorer_unit", Unit)];

    static SceneObject Unit()
    {
        var soldiers = Enumerable.Range(0, 3).Select(_ => TroopModels.Footman.Build()).ToArray();
        var land = new SceneObject("Soldiers", [.. soldiers.Select((soldier, i) =>
            soldier.Root.At((i - 1) * 0.32f, 0.3f, -(i % 2) * 0.25f).Scaled(SoldierScale))]).Inactive();
        var ship = HarbourModels.Ship.Place().Scaled(ShipScale).Turned(180)
            .With(new Spin { Axis = Vector3.UnitZ, Swing = 3, Period = 3 });
        return new SceneObject("Explorer", ship, land,
                GuideTemplates.GroundArrow(width: 0.5f).As(out var arrow))
            .With(new ExplorerUnitController
            {
                Arrow = arrow.Require<ArrowDirectionController>(), WaterUnit = ship, LandUnit = land,
                Runners = [.. soldiers.Select(soldier => soldier.Animator)],
            });
    }
}
