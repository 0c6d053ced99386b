namespace Valdrenn.Content;

/// <summary>What the king's weapons send flying. Each has its own shape and colour, so that a glance tells them apart.</summary>
public static class WeaponProjectiles
{
    public static readonly Color BoltGlow = Color.Hex(0xFFE9A8);
    public static readonly Color WandGlow = Color.Hex(0xB58CFF);

    /// <summary>A short, heavy bolt with a pale streak behind it.</summary>
    public static SceneObject Bolt()
    {
        var shaft = Model.Of("Crossbow bolt", null, place => place.Turned(pitch: 90).Up(-0.55f)
            .Frustum(0.16f, 0.05f, 0.22f, Palette.Red, 3).Cylinder(0.05f, 0.65f, Palette.DarkWood, 4)
            .Cone(0.14f, 0.35f, Palette.Steel, 4), Material.Vivid);
        return Flying("Bolt", shaft.Place(), BoltGlow, 0.35f, out var trail)
            .With(new CrossbowProjectileController { OnHitVFX = WeaponEffects.BoltHit, Trail = trail });
    }

    /// <summary>A violet star that seeks the nearest foe and bursts on it.</summary>
    public static SceneObject WandBolt()
    {
        var orb = Model.Of("Wand bolt", null, place =>
        {
            place.Glowing(0.9f).Sphere(0.32f, WandGlow);
            place.Glowing(0.6f).Shape(Color.White, Outlines.Star(4, 0.55f, 0.16f));
        }, Material.Vivid);
        return Flying("Wand bolt", orb.Place().With(new Spin { Axis = Vector3.UnitZ, Period = 0.4f }), WandGlow, 0.55f, out var trail)
            .With(new MagicWandProjectileController { OnHitVFX = WeaponEffects.WandBurst, OnHitSFX = "weapon_wand_hit", Trail = trail });
    }

    static SceneObject Flying(string name, SceneObject look, Color glow, float width, out TrailRenderer trail) =>
        new SceneObject(name, look, new SceneObject("Trail").With(trail = new TrailRenderer
        {
            Width = width, Lifetime = 0.22f, StartColor = glow, EndColor = glow.WithAlpha(0),
        }));
}
