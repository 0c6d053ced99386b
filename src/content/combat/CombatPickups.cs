/*
 * Builds the objects a collectable spawn can place in the arena, and sets how often each comes.
 * Rows maps an id to a factory that joins a shape, a glow and a CombatCollectable component
 * through PickUp; Spawners names the same ids with intervals and counts. The shapes are static
 * models, made once and placed anew for each object, except the chest, which is assembled on every
 * call. PickUp gives them all the same height, bob and trigger, so what a pickup does rests in the
 * component handed to it.
 */
namespace Valdrenn.Content;

/// <summary>What lies about the arena for the king to walk over: each floats, turns and glows in a colour of its own.</summary>
public static class CombatPickups
{
    /// <summary>
    /// Rows and Spawners both go through these constants: an id missing from Rows has no template
    /// in this table, and one missing from Spawners has no timer in that list.
    /// </summary>
    public const string BlueprintId = "combat_blueprint";
    public const string ChestId = "combat_chest";
    public const string ClearId = "combat_clear";
    public const string FreezeId = "combat_freeze";
    public const string HealId = "combat_heal";
    public const string ItemId = "combat_gems";
    public const string AdItemId = "combat_gem_hoard";
    public const string SlowId = "combat_slow";

    /// <summary>
    /// Each colour serves both a pickup's model and its aura. Static initialisers run in textual
    /// order, so these stay above the models that read them.
    /// </summary>
    static readonly Color Frost = Color.Hex(0x8FD8FF);
    static readonly Color Hourglass = Color.Hex(0xC7A6FF);

    /// <summary>
    /// Everything is built inside the lambdas, so each call yields its own scene object and
    /// component. The two gem rows share CombatItem and differ in amount, 3 against 15, in IsRV and
    /// in the hoard's widget.
    /// </summary>
    public static ObjectTemplateMap.Entry[] Rows() =>
    [
        new(BlueprintId, () => PickUp("Blueprint", Scroll, Palette.Blue, new CombatBlueprint { ScaleAmount = 0.5f, VFX = CombatEffects.PickUp })),
        new(ChestId, () => PickUp("Chest", LittleChest(), Palette.Gold, new CombatChest { VFX = CombatEffects.PickUp })),
        new(ClearId, () => PickUp("Clear", Bomb, Palette.Red, new CombatClear { VFX = CombatEffects.Blast, IngoreCollectionLevelComplete = true })),
        new(FreezeId, () => PickUp("Freeze", Shard, Frost, new CombatFreeze { FreezeTime = 6, VFX = CombatEffects.PickUp })),
        new(HealId, () => PickUp("Heal", Heart.Place(), Palette.Red, new CombatHP { HPHealMaxPerc = 0.25f, VFX = CombatEffects.PickUp },
            swing: 40)),
        new(ItemId, () => PickUp("Gems", Gem, Tone.Magic.Light, new CombatItem { ItemId = ItemIds.Gems, Amount = 3, VFX = CombatEffects.PickUp })),
        new(AdItemId, () => PickUp("Gem hoard", Hoard, Tone.Magic.Light,
            new CombatItem { ItemId = ItemIds.Gems, Amount = 15, IsRV = true, VFX = CombatEffects.PickUp })
            .With(new ContextUIAttacher { ContextUIId = HudCardViews.RVWidget, AutoAttach = false, Offset = new(0, 3.4f, 0) })),
        new(SlowId, () => PickUp("Slow", Glass, Hourglass, new CombatTime { SlowAmount = 0.5f, SlowTime = 10, VFX = CombatEffects.PickUp })),
    ];

    /// <summary>
    /// Heal leaves SpawnAmounts unset and so keeps the type's default; the other rows set 1 to 3.
    /// </summary>
    public static CollectableSpawnScriptable[] Spawners() =>
    [
        new() { CollectableSpawnTemplateId = HealId, CollectableSpawnInterval = new(14, 22) },
        new() { CollectableSpawnTemplateId = ChestId, CollectableSpawnInterval = new(40, 60), SpawnAmounts = 1 },
        new() { CollectableSpawnTemplateId = ClearId, CollectableSpawnInterval = new(45, 70), SpawnAmounts = 1 },
        new() { CollectableSpawnTemplateId = FreezeId, CollectableSpawnInterval = new(30, 45), SpawnAmounts = 2 },
        new() { CollectableSpawnTemplateId = SlowId, CollectableSpawnInterval = new(25, 40), SpawnAmounts = 2 },
        new() { CollectableSpawnTemplateId = BlueprintId, CollectableSpawnInterval = new(35, 55), SpawnAmounts = 1 },
        new() { CollectableSpawnTemplateId = ItemId, CollectableSpawnInterval = new(20, 35), SpawnAmounts = 3 },
        new() { CollectableSpawnTemplateId = AdItemId, CollectableSpawnInterval = new(50, 80), SpawnAmounts = 1 },
    ];

    static Model Scroll { get; } = Model.Of("Blueprint roll", null, m =>
    {
        m.Turned(roll: 90).Cylinder(0.32f, 1.2f, Color.Hex(0xCFE3FF), 8);
        m.Turned(roll: 90).Up(-0.1f).Cylinder(0.36f, 0.12f, Palette.Blue, 8);
        m.Turned(roll: 90).Up(0.98f).Cylinder(0.36f, 0.12f, Palette.Blue, 8);
    }, Material.Vivid);

    /// <summary>The camp's wooden chest, at a size to pick up, fidgeting as it does there.</summary>
    static SceneObject LittleChest() => new SceneObject("Little chest", ChestModels.Build(ChestKind.Wooden).At(0, -0.3f, 0))
        .Scaled(0.62f);

    static Model Bomb { get; } = Model.Of("Blast bomb", null, m =>
    {
        m.Sphere(0.55f, Palette.Ink);
        // Starts at 0.5, inside the ball's radius of 0.55, so that no gap shows where the ball
        // curves away.
        m.Up(0.5f).Cylinder(0.14f, 0.25f, Palette.Iron, 6);
        m.Up(0.8f).Glowing().Sphere(0.14f, Palette.Orange);
    }, Material.Vivid);

    static Model Shard { get; } = Model.Of("Frost shard", null, m =>
    {
        m.Glowing(0.6f).Frustum(0.4f, 0, 1.1f, Frost, 4);
        // Turned over on the same base, so the halves meet at the origin: 1.1 up and 0.5 down make
        // 1.6 in all.
        m.Turned(pitch: 180).Glowing(0.6f).Frustum(0.4f, 0, 0.5f, Frost, 4);
    }, Material.Vivid);

    /// <summary>A plump heart, rounded by three layers, with a gleam on each face: it reads from any side it turns.</summary>
    static Model Heart { get; } = Model.Of("Heart", null, m =>
    {
        const float Size = 1.05f;

        // Leant back, to face a camera that looks down on it.
        m = m.Turned(pitch: 25);
        // Each layer has a smaller outline but a greater depth than the last, 0.32, 0.5, then
        // 0.62, so it stands out of both faces instead of being buried.
        m.Extrude(Palette.Red.Darker(0.3f), 0.32f, HeartOutline(Size));
        m.Glowing(0.3f).Extrude(Palette.Red, 0.5f, HeartOutline(Size * 0.88f));
        m.Glowing(0.3f).Extrude(Palette.Red.Lighter(0.16f), 0.62f, HeartOutline(Size * 0.66f));
        (float X, float Y)[] gleam = [.. Enumerable.Range(0, 8).Select(i => MathF.SinCos(i * MathF.Tau / 8))
            .Select(turn => (turn.Sin * 0.06f, turn.Cos * 0.1f))];
        // The thickest layer ends at 0.62 / 2 = 0.31 on either side, so 0.315 lays the gleam just
        // on its face. Change that depth and this must move with it.
        foreach (var side in (float[])[-1, 1])
            m.At(-0.2f * Size, 0.12f * Size, side * 0.315f).Glowing().Turned(roll: 30).Extrude(Palette.White, 0.01f, gleam);
    }, Material.Vivid);

    /// <summary>A heart's edge, about <paramref name="size"/> wide, its point down and its middle at the origin.</summary>
    static (float X, float Y)[] HeartOutline(float size)
    {
        // A multiple of four, so that samples hit the widest points and the tip: i = 7 gives x =
        // 16, i = 14 gives t = π. The full turn is left out, so the first point is not repeated.
        const int Points = 28;
        // The curve's x runs from -16 to 16, so dividing by 32 makes size its width.
        var scale = size / 32;
        // The + 2 centres the height: y would run from -17 at the tip to about 12 at the lobes,
        // and runs from -15 to about 14 instead.
        return
        [
            .. Enumerable.Range(0, Points).Select(i => i * MathF.Tau / Points).Select(t => (
                16 * MathF.Pow(MathF.Sin(t), 3) * scale,
                (13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t) + 2) * scale)),
        ];
    }

    static Model Gem { get; } = Model.Of("Gem", null, m =>
    {
        m.Glowing(0.6f).Frustum(0.45f, 0.3f, 0.3f, Tone.Magic.Light, 6);
        m.Turned(pitch: 180).Glowing(0.6f).Cone(0.45f, 0.6f, Tone.Magic.Main, 6);
    }, Material.Vivid);

    /// <summary>Three gems on a little cushion: more than the single gem, and worth an ad.</summary>
    static Model Hoard { get; } = Model.Of("Gem hoard", null, m =>
    {
        m.Scaled(1, 0.35f, 1).Sphere(0.7f, Palette.Red);
        foreach (var (spot, i) in m.Around(3, 0.32f).Select((spot, i) => (spot, i)))
        {
            spot.Up(0.3f).Turned(pitch: 14).Glowing(0.6f).Frustum(0.3f, 0.2f, 0.2f, Tone.Magic.Light, 6);
            // 194 is 14 + 180, which keeps the point on the same tilted axis as its crown. The
            // index lengthens the points: 0.4, 0.45, 0.5.
            spot.Up(0.3f).Turned(pitch: 194).Glowing(0.6f).Cone(0.3f, 0.4f + 0.05f * i, Tone.Magic.Main, 6);
        }
    }, Material.Vivid);

    static Model Glass { get; } = Model.Of("Hourglass", null, m =>
    {
        m.Cylinder(0.4f, 0.1f, Palette.Wood, 6);
        // Each Up counts from m, not from the part before, so the heights are running sums: 0.1,
        // then 0.55, then 1. A taller part means moving those above it.
        m.Up(0.1f).Glowing(0.5f).Frustum(0.32f, 0.05f, 0.45f, Hourglass, 6);
        m.Up(0.55f).Glowing(0.5f).Frustum(0.05f, 0.32f, 0.45f, Hourglass, 6);
        m.Up(1).Cylinder(0.4f, 0.1f, Palette.Wood, 6);
    }, Material.Vivid);

    /// <summary>
    /// Leaves swing null, so these models turn right round. The heart calls the other overload
    /// directly because it needs a swing, the chest because it is already a scene object.
    /// </summary>
    static SceneObject PickUp(string name, Model model, Color glow, CombatCollectable kind) =>
        PickUp(name, model.Place(), glow, kind);

    /// <param name="swing">Degrees to either side that it rocks, for one that would be lost edge-on; else it turns round.</param>
    static SceneObject PickUp(string name, SceneObject look, Color glow, CombatCollectable kind, float? swing = null) =>
        new SceneObject(name,
                look.At(0, 1.3f, 0).With(new Spin { Period = 2.5f, Swing = swing }, new Bob { Height = 0.25f, Period = 1.6f }),
                Effects.Aura(glow, 1.1f))
            .OnLayer(GameLayers.KingZone)
            .With(new SphereCollider { Radius = 1.6f, Center = new(0, 1, 0), IsTrigger = true }, kind);
}
