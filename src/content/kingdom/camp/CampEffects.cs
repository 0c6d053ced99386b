namespace Valdrenn.Content;

/// <summary>The effects that the settings name: highlights, construction and boosters.</summary>
public static class CampEffects
{
    public static VFXConfig.VFXMap[] Rows() =>
    [
        EffectCatalog.OneShot("highlight", () =>
            new("Highlight", Effects.Sparkle(Palette.Lamplight), Effects.Ring(Palette.White, 2))),
        EffectCatalog.OneShot("building_highlight", () => Effects.Celebration(3.5f)),
        EffectCatalog.OneShot("building_smoke", BuildingDust, seconds: 0.9f),
        new("construction", () => CampBuildings.Scaffolding(5, 5).Place()),
        new("construction_done", () =>
            CampBuildings.Wrapped.Place().Holding(Effects.Twinkle(radius: 3.2f, rate: 8).At(0, 2.5f, 0))
                .With(new ToonMaterialFlasher())),
        EffectCatalog.OneShot("insta_harvest", () => SwingArc.Build(Palette.Gold)),
        EffectCatalog.OneShot("speed_boost", () => Effects.Trail(Palette.Magic, width: 1), seconds: 1),
        EffectCatalog.OneShot("player_boost", () => Effects.Aura(Palette.Gold, 1.4f), seconds: 1),
        EffectCatalog.OneShot("workers_boost", () => Effects.Aura(Palette.Magic, 1), seconds: 1),
    ];

    /// <summary>From the wave's showing: the land's growth, and a while to look at it.</summary>
    const float HealingWaveSeconds = 5;

    /// <summary>The front of the healing: a band of light, one unit across, that the land circle stretches.</summary>
    public static SceneObject HealingWave() => Model.Of("Healing wave", null, m =>
    {
        var (light, clear) = (Palette.Lamplight.WithAlpha(0.55f), Palette.Lamplight.WithAlpha(0));
        m.Up(0.1f).Veil(0.42f, 0.5f, 0, clear, light, sides: 64);
        m.Veil(0.5f, 0.5f, 3.5f, light, clear, sides: 64);
    }, Material.Transparent).Place()
        // It goes out by itself once the land has grown and been looked at.
        .With(new AutoDestroy
        {
            destroyAfter = HealingWaveSeconds, disableInsteadOfDestroy = true, unparentIfDisabled = false, checkForParticles = false,
        });

    /// <summary>The mist over the blighted land; the land circle gives it its ring and its thickness.</summary>
    public static SceneObject Clouds() => new SceneObject("Clouds")
        .At(0, 1.5f, 0)
        .With(new ParticleSystem
        {
            Look = ParticleLooks.Glow with
            {
                Material = Material.Transparent with { Pattern = Pattern.Spot },
                Colors = [Palette.White.WithAlpha(0.55f), Color.Hex(0xE4DDF0).WithAlpha(0.5f)],
                Size = (8, 15),
                SizeOverLife = ParticleLooks.Swell,
                AlphaOverLife = ParticleLooks.FadeInAndOut,
                Spin = (2, 8),
            },
            Loops = true,
            Burst = 60,
            Outward = (0, 0.4f),
            Upward = (0, 0.3f),
            Acceleration = new(0.15f, 0, 0.05f),
            Lifetime = (7, 11),
        })
        .With(new CloudCircleController { BaseParticleCount = 20 });

    static SceneObject BuildingDust() => new SceneObject("Building dust")
        .With(new ParticleSystem
        {
            Look = ParticleLooks.Puff with { Colors = [Palette.White, Palette.Plaster], Size = (1.1f, 2) },
            Loops = true,
            Burst = 14,
            Rate = 12,
            Radius = 3.2f,
            RadiusThickness = 0.25f,
            Outward = (0.3f, 1.6f),
            Upward = (0.8f, 3),
            Drag = 1.5f,
            Lifetime = (0.7f, 1.2f),
        });
}
