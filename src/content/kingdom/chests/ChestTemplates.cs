namespace Valdrenn.Content;

/// <summary>The chests that lie about the world or are thrown to the king.</summary>
public static class ChestTemplates
{
    public const string AdChest = "ad_chest";
    public const string GearChest = "gear_chest";
    public const string Trail = "chest_trail";

    static readonly Vector3 WidgetOffset = new(0, 2.8f, 0);

    /// <summary>
    /// The ad chest's gift sits just over its lid, so that where the chest lands beside a building's patch it leaves
    /// the name and the level written there in sight.
    /// </summary>
    static readonly Vector3 GiftOffset = new(0, 1.5f, 0);

    public static IEnumerable<ObjectTemplateMap.Entry> Rows() =>
        [new(AdChest, Thrown), new(GearChest, ThrownGear), new("raid_chest", RaidPrize)];

    public static IEnumerable<VFXConfig.VFXMap> Effects() => [new(Trail, () => Content.Effects.Trail(Palette.Gold))];

    /// <summary>Opens once per save, and holds just what it was given.</summary>
    public static SceneObject Treasure(uint uniqueId, Vector2 at, params GuaranteedResource[] contents)
    {
        var (chest, model, twinkle) = Filled(uniqueId);
        return chest.At(at.OnGround()).With(new ChestController
        {
            SpawnPivot = model, Animator = model.Require<Animator>(), GuaranteedResources = contents, RewardOneTime = true,
            OpenAnimDelay = ChestModels.OpeningSeconds, ActiveWhenInCircle = [twinkle], DestroyWhenRewarded = [twinkle],
        });
    }

    /// <summary>
    /// Holds the level's produce and a share of what grows on the healed land. Never looked up in the save, so all of them
    /// can share one id.
    /// </summary>
    static SceneObject RaidPrize()
    {
        var (chest, model, twinkle) = Filled(uniqueId: 42900);
        return chest.With(new ChestRandomProduceController
        {
            SpawnPivot = model, Animator = model.Require<Animator>(), OpenAnimDelay = ChestModels.OpeningSeconds,
            ActiveWhenInCircle = [twinkle], DestroyWhenRewarded = [twinkle],
        });
    }

    static (SceneObject Chest, SceneObject Model, SceneObject Twinkle) Filled(uint uniqueId)
    {
        var chest = Chest(ChestKind.Wooden, ChestWidgets.Marker, out var model)
            .Holding(Content.Effects.Twinkle(Palette.Lamplight).At(0, 1, 0).As(out var twinkle))
            .With(new UniqueID(uniqueId), new AutoDestroy { autoStart = false, destroyAfter = 2.5f, checkForParticles = false })
            .With(new HighlightableObject { CameraZoom = 11, PunchScaleOnHighlight = false });
        return (chest, model, twinkle);
    }

    /// <param name="offerId">Also the id of the product that it sells.</param>
    public static SceneObject Offer(uint uniqueId, Vector2 at, string offerId) =>
        Chest(ChestKind.Legendary, ChestWidgets.Sale, out _).Holding(Content.Effects.Twinkle(Palette.Gold).At(0, 1, 0))
            .At(at.OnGround())
            .With(new UniqueID(uniqueId), new ChestIAPController { OfferId = offerId, ProductId = offerId });

    static SceneObject ThrownGear() => Chest(ChestKind.Legendary, ChestWidgets.Gear, out _).With(new ChestGearController());

    static SceneObject Thrown() => Chest(ChestKind.Epic, ChestWidgets.Offer, out _, GiftOffset).With(new ChestRVController());

    static SceneObject Chest(ChestKind kind, string widget, out SceneObject model, Vector3? widgetOffset = null) =>
        new SceneObject("Chest", ChestModels.Build(kind).As(out model))
            .OnLayer(GameLayers.KingZone)
            .With(new SphereCollider { Radius = 2.4f, IsTrigger = true },
                new ContextUIAttacher { ContextUIId = widget, Offset = widgetOffset ?? WidgetOffset });
}
