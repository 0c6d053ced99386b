namespace Valdrenn.Content;

/// <summary>The king, on foot and on his own horse.</summary>
public static class KingTemplates
{
    public const string OnFootId = "king";
    public const string MountedId = "king_mounted";

    /// <summary>The side of the king and of all who serve him.</summary>
    public const string Team = "player";

    const string SwingEffectId = "king_swing";
    const string UpgradeEffectId = "king_upgrade";
    const string HurtEffectId = "king_hurt";

    /// <summary>No crowd shoves him about.</summary>
    const float Mass = 30;

    public static ObjectTemplateMap.Entry[] Rows() => [new(OnFootId, OnFoot), new(MountedId, Mounted)];

    public static VFXConfig.VFXMap[] EffectRows() =>
    [
        EffectCatalog.OneShot(SwingEffectId, () => SwingArc.Build(Color.White), SwingArc.Seconds),
        EffectCatalog.OneShot(UpgradeEffectId, () => Effects.Sparkle(radius: 1.2f, count: 20)),
        EffectCatalog.OneShot(HurtEffectId, () => Effects.HitSpark(Palette.Red)),
    ];

    /// <summary>Brings the king into the scene at that place, facing the player.</summary>
    public static SceneObject Spawner(Vector3 at) => new SceneObject("King's spawner").At(at).Turned(180).As(out var point)
        .With(new PlayerSpawnerController
        {
            PlayerSpawnPoints = [point], RespawnPlayerIfDead = true, CanSpawnAtSagaMapBuilding = true,
            CanSpawnAtQuestLocation = true,
        });

    public static SceneObject OnFoot() => King(speed: 7.5f, radius: 0.6f, "run", hasHorse: false);

    public static SceneObject Mounted() => King(speed: 10.5f, radius: 0.8f, "gallop", hasHorse: true);

    static SceneObject King(float speed, float radius, string steps, bool hasHorse)
    {
        var figure = KingModel.Build(PlayerUpgradeStats.GetTier());
        var king = new SceneObject("King", figure.Root).OnLayer(GameLayers.King);
        // A swing is drawn two units above its pivot, and belongs at the height of his hands.
        var swingPivot = new SceneObject("Swing pivot").At(0, -1.1f, 0);
        var stats = new PlayerUpgradeStats
        {
            RenderTextureCamera = KingPreview.Rig().As(out var preview),
            UpgradeVFX = UpgradeEffectId,
            LevelUpAnimTrigger = "LevelUp",
            TierUpAnimTrigger = "TierUp",
            GearRenders = hasHorse ? [.. KingOutfit.Worn(figure), KingOutfit.Horses(king)] : KingOutfit.Worn(figure),
        };
        king.SetLayerInChildren(GameLayers.King);
        // A widget of its own, as the king's health bar is his.
        var room = new SceneObject("Room").With(new ContextUIAttacher { ContextUIId = KingWidgets.Room });
        return king.Holding(swingPivot, preview, room).With(
            new TierLook(figure),
            new Body { Mass = Mass },
            CapsuleCollider.Standing(radius),
            new NPCController { MovementSpeed = speed, Acceleration = 14, Grip = 16, Animator = figure.Animator },
            new HPController
            {
                HP = 100, TeamTag = Team, FlashOnHit = true, OnHitVFX = HurtEffectId, OnHitSFX = "hurt",
                OnDeathSFX = "fail_0"
            },
            new PlayerController { RunSFX = steps },
            new PlayerMeleeAttackController { AttackVFX = SwingEffectId, AttackSFX = "swing", Pivot = swingPivot },
            new HarvesterController
            {
                IsPlayer = true,
                SyncWithGlobalInventory = true,
                HarvestVFX = SwingEffectId,
                HarvestSFX = "swing",
                Pivot = swingPivot,
            },
            stats,
            new PlayerTroopFollowController(),
            new ContextUIAttacher { ContextUIId = FightWidgets.AllyHealth, Offset = new(0, 7 * radius, 0) },
            new Horsemanship(figure.Animator),
            new HighlightableObject());
    }

    /// <summary>Dresses the king for his tier, which grows grander with each one.</summary>
    sealed class TierLook(Figure figure) : Component
    {
        int worn = PlayerUpgradeStats.GetTier();

        protected override void Tick()
        {
            if (PlayerUpgradeStats.GetTier() is var tier && tier != worn)
                figure.Wear(KingModel.Of(worn = tier).Parts);
        }
    }
}
