namespace Valdrenn.Kingdom;

/// <summary>One piece of produce. It pops out of its node, lies about for a moment, and flies to whoever harvested it.</summary>
public sealed class HarvestableProduceController : Component
{
    const float SidewaysSpeed = 5;
    const float UpwardSpeed = 30;
    const float ThrownSpin = 100;
    const float SelectedSpin = 10;
    const float SpeedGain = 50;

    static readonly Vector3 ChestHeight = new(0, 2, 0);

    HarvesterController? harvesterController;
    float acceleration = 10;

    public float AnimationForceMult { get; set; } = 1;

    /// <summary>Seconds left until it starts to fly.</summary>
    public float CollectionDelay { get; set; } = 2.2f;

    public string id { get; private set; } = "";

    Body rg => field ??= Owner.Require<Body>();

    /// <summary>A piece of the item, or none for an item that has no piece to show.</summary>
    public static HarvestableProduceController? Create(string itemId, Vector3 position) =>
        TemplateOf(itemId)?.Instantiate<HarvestableProduceController>(position: position);

    /// <inheritdoc cref="Create(string, Vector3)"/>
    public static HarvestableProduceController? Create(ItemData item, Vector3 position) =>
        TemplateOf(item)?.Instantiate<HarvestableProduceController>(position: position);

    /// <summary>One of the models of an item's produce, or none for an item that has no produce.</summary>
    public static Template? TemplateOf(string itemId) =>
        DataLoader.Instance.TryGetItemData(itemId, out var item) ? TemplateOf(item) : null;

    /// <inheritdoc cref="TemplateOf(string)"/>
    public static Template? TemplateOf(ItemData item) =>
        item.produceTemplate != "" ? AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(item.produceTemplate) : null;

    public static void DisableShadows(SceneObject piece) =>
        piece.GetAllInChildren<MeshRenderer>().ForEach(renderer => renderer.CastsShadow = false);

    public void Spawn(string itemId, Vector3 fromPos, HarvesterController collector, bool animateSpawn)
    {
        (id, harvesterController, Position) = (itemId, collector, fromPos);
        if (!animateSpawn)
        {
            DisablePhysics();
            DisableShadows(Owner);
            return;
        }
        rg.Velocity += (Rng.OnUnitSphere * SidewaysSpeed) with { Y = AnimationForceMult * UpwardSpeed };
        rg.AngularVelocity += Rng.OnUnitSphere * ThrownSpin;
    }

    /// <summary>Lifts the piece out of the physics, with a little spin.</summary>
    public void Select()
    {
        DisablePhysics();
        rg.AngularVelocity += Rng.OnUnitSphere * SelectedSpin;
        DisableShadows(Owner);
    }

    /// <summary>Leaves only the look, for a pile or a worker's back.</summary>
    public void Cleanup()
    {
        Owner.Get<Collider>()?.RemoveFromOwner();
        rg.RemoveFromOwner();
        RemoveFromOwner();
    }

    protected override void Tick() => UpdateCollectionTime();

    protected override void PhysicsTick() => MoveToHarvestCollector();

    void DisablePhysics()
    {
        rg.DetectCollisions = false;
        rg.UseGravity = false;
    }

    void UpdateCollectionTime()
    {
        if (harvesterController is null || CollectionDelay <= 0 || (CollectionDelay -= Time.Delta) > 0)
            return;
        if (Utils.IsVisible(Position))
            Select();
        else
            DisablePhysics();
    }

    void MoveToHarvestCollector()
    {
        if (CollectionDelay > 0 || harvesterController is not { } collector)
            return;
        if (!collector.IsAlive)
        {
            Owner.Destroy();
            return;
        }

        var target = collector.GetCollectPivot().Position + ChestHeight;
        var way = target - rg.Position;
        if (way.LengthSquared() < 1)
        {
            Arrive(collector);
            return;
        }
        // Never past the target: at full speed a step is longer than the target is wide.
        rg.Velocity = way.Normalized() * MathF.Min(acceleration, way.Length() / Time.Delta);
        acceleration += Time.Delta * SpeedGain;
    }

    void Arrive(HarvesterController collector)
    {
        if (Utils.IsVisible(Position))
            Sounds.Play("pop", rangePitch: false);
        collector.AddStacks(this, 1);
        if (collector.IsPlayer)
            HarvesterController.ReportHarvest(id, 1);
    }
}
