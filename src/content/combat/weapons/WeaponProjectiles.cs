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

    /// <summary>A long gilded spear of the royal guard, with a blue pennant.</summary>
    public static SceneObject Spear()
    {
        var shaft = Model.Of("Royal spear", null, place =>
        {
            var along = place.Turned(pitch: 90).Up(-1.1f);
            along.Cylinder(0.06f, 1.9f, Palette.Gold, 4).Glowing(0.5f).Cone(0.16f, 0.5f, Palette.Steel, 4);
            along.At(0.16f, 1.45f, 0).Box(0.28f, 0.2f, 0.03f, Palette.Blue);
        }, Material.Vivid);
        return Flying("Spear", shaft.Place(), Palette.Gold, 0.3f, out var trail)
            .With(new RoyalSpearProjectileController { OnHitVFX = WeaponEffects.SpearHit, Trail = trail });
    }

    /// <summary>A hard brown nut with a cap, tumbling as it flies.</summary>
    public static SceneObject Nut()
    {
        var nut = Model.Of("Nut", null, place =>
        {
            place.Sphere(0.3f, Palette.Wood);
            place.Up(0.18f).Frustum(0.3f, 0.22f, 0.14f, Palette.DarkWood, 6).Cylinder(0.04f, 0.12f, Palette.DarkWood, 3);
        }, Material.Vivid);
        return new SceneObject("Nut", nut.Place().With(new Spin { Axis = Vector3.UnitX, Period = 0.35f }))
            .With(new NutsProjectileController { OnHitVFX = WeaponEffects.NutHit, OnHitSFX = "weapon_nut_hit" });
    }

    public static readonly Color Lightning = Color.Hex(0x7FE8FF);
    public static readonly Color Flame = Color.Hex(0xFF7A2A);

    /// <summary>A round black bomb with a burning fuse, that bursts in orange.</summary>
    public static SceneObject Bomb()
    {
        var bomb = Model.Of("Bomb", null, place =>
        {
            place.Sphere(0.42f, Palette.Ink);
            place.At(0.12f, 0.2f, 0.3f).Glowing(0.5f).Sphere(0.1f, Palette.White);
            place.Up(0.38f).Cylinder(0.1f, 0.2f, Palette.Iron, 6).Glowing().Ball(0.12f, Palette.Orange, 4);
        }, Material.Vivid);
        return new SceneObject("Bomb", bomb.Place().With(new Spin { Axis = Vector3.UnitX, Period = 0.6f }))
            .With(new BombsProjectileController { HeightAnimation = 4.5f, OnHitVFX = CombatEffects.Blast, OnDamageVFX = WeaponEffects.BombSmoke, OnHitSFX = "explosion" });
    }

    /// <summary>A glowing rock that trails fire on its slant down from the sky.</summary>
    public static SceneObject Meteor()
    {
        var rock = Model.Of("Meteor", null, place =>
        {
            place.Jittered(0.1f).Glowing(0.3f).Sphere(0.75f, Color.Hex(0x6B3A2A));
            place.At(0.3f, 0.3f, 0.35f).Glowing().Ball(0.28f, Flame, 4);
            place.At(-0.35f, 0.1f, 0.3f).Glowing().Ball(0.2f, Palette.Gold, 4);
        }, Material.Vivid);
        return Flying("Meteor", rock.Place().Holding(Effects.Fire(Flame)), Flame, 1.1f, out var trail)
            .With(new MeteoriteProjectileController { StartHeight = 16, OnHitVFX = WeaponEffects.MeteorImpact, OnDamageVFX = WeaponEffects.BombSmoke, OnHitSFX = "ground_slam_0", Trail = trail });
    }

    /// <summary>A crackling spark that leaves a bright streak from one foe to the next.</summary>
    public static SceneObject Spark()
    {
        var spark = Model.Of("Spark", null, place =>
        {
            place.Glowing().Sphere(0.28f, Palette.White);
            place.Glowing().Shape(Lightning, Outlines.Star(5, 0.6f, 0.15f));
        }, Material.Vivid);
        return Flying("Spark", spark.Place().With(new Spin { Axis = Vector3.UnitZ, Period = 0.2f }), Lightning, 0.45f, out var trail)
            .With(new ChainLightningProjectileController { Trail = trail, OnInitSFX = "zap" });
    }

    /// <summary>A steel star with four points, a blur as it spins.</summary>
    public static SceneObject Shuriken()
    {
        var star = Model.Of("Shuriken", null, place =>
        {
            var flat = place.Turned(pitch: -90);
            flat.Shape(Palette.Steel, Outlines.Star(4, 0.55f, 0.16f));
            flat.Up(0.01f).Dot(0.1f, Palette.Ink);
        }, Material.Vivid);
        return Flying("Shuriken", star.Place().With(new Spin { Period = 0.18f }), Palette.Steel, 0.25f, out var trail)
            .With(new ShurikenProjectileController { OnHitVFX = WeaponEffects.SpearHit, Trail = trail });
    }

    /// <summary>A ball of flame, a unit across before the weapon sizes it.</summary>
    public static SceneObject Fireball()
    {
        var ball = Model.Of("Fireball", null, place =>
        {
            place.Glowing().Sphere(0.5f, Flame);
            place.Glowing().Sphere(0.3f, Palette.Gold);
        }, Material.Vivid);
        return Flying("Fireball", ball.Place().Holding(Effects.Fire(Flame)), Flame, 0.6f, out var trail)
            .With(new FireballsProjectileController { Trail = trail });
    }

    /// <summary>A bent stick of red-painted wood, spinning flat.</summary>
    public static SceneObject Boomerang()
    {
        var stick = Model.Of("Boomerang", null, place =>
        {
            var flat = place.Turned(pitch: -90);
            flat.Shape(Palette.Red, (-0.7f, -0.1f), (0, 0.35f), (0.7f, -0.1f), (0.55f, -0.3f), (0, 0.05f), (-0.55f, -0.3f));
        }, Material.Vivid);
        return Flying("Boomerang", stick.Place().With(new Spin { Period = 0.25f }), Palette.Red, 0.35f, out var trail)
            .With(new BoomerangProjectileController { OnHitVFX = WeaponEffects.SpearHit, Trail = trail });
    }

    /// <summary>A cone of flame that reaches out from the king, a unit long before the weapon sizes it.</summary>
    public static SceneObject Flame_()
    {
        var cone = Model.Of("Breath", null, place =>
        {
            var out_ = place.Turned(pitch: 90);
            out_.Glowing().Frustum(0.15f, 0.5f, 1.2f, Flame, 6);
            out_.Up(0.2f).Glowing().Frustum(0.08f, 0.3f, 0.8f, Palette.Gold, 6);
        }, Material.Vivid);
        return new SceneObject("Flame", cone.Place(), Effects.Fire(Flame).At(0, 0, 1))
            .With(new FireBreathProjectileController());
    }

    /// <summary>A bubbling green puddle, a unit across before the weapon sizes it.</summary>
    public static SceneObject Poison()
    {
        var puddle = Model.Of("Poison puddle", null, place =>
        {
            place.Up(-0.95f).Jittered(0.04f).Disc(0.5f, ProjectileTemplates.Ooze.Darker(0.25f).WithAlpha(0.8f), sides: 14);
            foreach (var bubble in place.Up(-0.94f).Around(5, 0.25f))
                bubble.Disc(0.08f, ProjectileTemplates.Ooze.WithAlpha(0.95f), sides: 7);
        }, Material.Decal);
        return new SceneObject("Poison", puddle.Place()).With(new ToxicTrailProjectileController());
    }

    public static readonly Color Sun = Color.Hex(0xFFF2A8);

    /// <summary>A beam of sunlight with a sparkle at its root.</summary>
    public static SceneObject Sunbeam()
    {
        var beam = new BeamRenderer { Color = Sun.WithAlpha(0.85f) };
        return new SceneObject("Sunbeam", Effects.Twinkle(Sun, 0.6f, rate: 8).As(out var sparkle)).With(beam)
            .With(new LaserProjectileController { LineRenderer = beam, VFX = sparkle, LineLength = 3.2f, LineWidth = 0.7f });
    }

    static SceneObject Flying(string name, SceneObject look, Color glow, float width, out TrailRenderer trail) =>
        new SceneObject(name, look, new SceneObject("Trail").With(trail = new TrailRenderer
        {
            Width = width, Lifetime = 0.22f, StartColor = glow, EndColor = glow.WithAlpha(0),
        }));
}
