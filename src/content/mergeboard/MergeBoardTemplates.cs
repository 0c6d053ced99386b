/*
 * Maps the merge board's ids to functions that build its objects and effects. Rows and EffectRows
 * give tables of factories, so an object is built when its factory runs and not when the table is
 * made. Goods and crates keep their look in a child object that is also handed to their
 * ItemInstance, while collider and input sit on the parent. Helpers are not in the tables:
 * MergeBoardScene builds them directly through Helper.
 */
namespace Valdrenn.Content;

/// <summary>The board's cells, goods, crates, platform, helpers and effects, by id.</summary>
public static class MergeBoardTemplates
{
    /// <summary>
    /// MergeBoardScene hands these ids to its grid and platform managers, so Rows must keep an
    /// entry for each.
    /// </summary>
    public const string FieldCell = "merge_cell";
    public const string CrateCell = "merge_crate_cell";
    public const string Platform = "merge_platform";

    /// <summary>
    /// A cell is 1.6 wide, so its edge lies 0.8 from the centre; at 0.72 the counter stays just
    /// inside.
    /// </summary>
    static readonly Vector3 StackWidgetOffset = new(0, 0.1f, -0.72f);
    static readonly Vector3 CrateWidgetOffset = new(0, 0, -1.25f);
    /// <summary>
    /// Platforms stand 2.3 apart, so 0.95 to the side keeps the mark short of the midpoint at 1.15.
    /// </summary>
    static readonly Vector3 PlatformWidgetOffset = new(0.95f, -0.3f, -0.7f);

    /// <summary>
    /// Gives 20 entries: two cells, the platform, two crates and 15 goods from three families of
    /// five. The goods come from the same Families table as the items in MergeBoardSettings.Create,
    /// which keeps the ids in step.
    /// </summary>
    public static IEnumerable<ObjectTemplateMap.Entry> Rows() =>
    [
        new(FieldCell, () => Cell(MergeItemModels.FieldCell)),
        new(CrateCell, () => Cell(MergeItemModels.CrateCell)),
        new(Platform, OrderPlatformStand),
        new(MergeBoardSettings.Crate, () => Crate(MergeItemModels.Crate, render => new ItemInstance { Render = render })),
        new(MergeBoardSettings.AdCrate, () => Crate(MergeItemModels.AdCrate,
                render => new RVCrateItemInstance { Render = render, FallbackFamilyId = "orchard" })
            .With(new ContextUIAttacher { ContextUIId = MergeBoardWidgets.AdCrate, Offset = CrateWidgetOffset })),
        .. MergeBoardSettings.Families.SelectMany(family => family.Levels.Select(level =>
            new ObjectTemplateMap.Entry(level.Id, () => Good(level.Id, level.Model, family.Colour)))),
    ];

    /// <summary>
    /// The sound is attached to the effect itself, so whoever spawns it by id need not ask for the
    /// sound as well.
    /// </summary>
    public static IEnumerable<VFXConfig.VFXMap> EffectRows() =>
    [
        EffectCatalog.OneShot("confetti_small", () => Effects.Confetti(count: 24).Scaled(0.6f)
            .Holding(Effects.Sparkle(Palette.Gold, radius: 0.6f, count: 8))
            .With(new EnableAudio { SFX = "merge_confetti" })),
        EffectCatalog.OneShot("confetti", () => Effects.Celebration(radius: 3).With(new EnableAudio { SFX = "merge_order" }),
            seconds: 0.2f),
    ];

    /// <summary>The helpers that tap for the player while their time runs.</summary>
    public static SceneObject Helper(string villager, Vector3 at, float turn)
    {
        // The with expression makes a resized copy and leaves the villager's own model as it was.
        var figure = (VillagerModels.Of(villager) with { Size = 0.65f }).Build();
        var walker = new SceneObject(villager, figure.Root).At(at).Turned(turn);
        // The agent is added before the worker because WorkerController takes it when created.
        walker.With(new NavigationAgent { Speed = 4.5f, Radius = 0.9f }, out var agent);
        walker.With(new WorkerController { navigationAgent = agent }, out var worker);
        return walker.With(new HelperLook { Worker = worker, Agent = agent, Animator = figure.Animator });
    }

    /// <summary>
    /// Both looks are built into the cell and handed to CellInstance, light at index 0 and dark at
    /// index 1; keep that order.
    /// </summary>
    static SceneObject Cell(Func<bool, Model> look)
    {
        var light = look(false).Place();
        var dark = look(true).Place();
        return new SceneObject("Cell", light, dark).With(new CellInstance { Renders = [light, dark] });
    }

    /// <summary>The display item sits on it, a little raised.</summary>
    static SceneObject OrderPlatformStand() =>
        new SceneObject("Order platform", MergeItemModels.Platform.Place().At(0, -0.38f, 0))
            .With(new OrderPlatform { animationTime = 0.7f, animationHeight = 2.5f, aniamtionDelay = 0.2f })
            .With(new ContextUIAttacher { ContextUIId = MergeBoardWidgets.Platform, Offset = PlatformWidgetOffset });

    static SceneObject Good(string id, Model model, Color family)
    {
        // The plinth carries the family's colour, and the model stands 0.1 above the plinth's
        // origin.
        var render = new SceneObject("Render", MergeItemModels.Plinth(family).Place(), model.Place().At(0, 0.1f, 0).Scaled(1.2f));
        // The collider is 1.3 wide in a 1.6 cell, which leaves 0.3 between neighbours, so a tap in
        // the gap hits neither.
        return new SceneObject(id, render)
            .With(BoxCollider.Standing(1.3f, 1, 1.3f), new InputSelectable { IsOneShot = true, onSelectSFX = "merge_pull" })
            .With(new ItemInstance { Render = render })
            .With(new ContextUIAttacher { ContextUIId = MergeBoardWidgets.Stack, Offset = StackWidgetOffset });
    }

    /// <summary>
    /// The item component comes from a function because the two crates use different types, and
    /// both need the render object that is only made in here.
    /// </summary>
    static SceneObject Crate(Model model, Func<SceneObject, ItemInstance> kind)
    {
        var render = new SceneObject("Render", model.Place());
        return new SceneObject("Crate", render)
            .With(BoxCollider.Standing(1.3f, 1.2f, 1.3f), new InputSelectable { IsOneShot = true, onSelectSFX = "merge_spill" })
            .With(kind(render));
    }

    /// <summary>Runs while the helper walks, and swings its tool at each tap.</summary>
    sealed class HelperLook : Component
    {
        public required WorkerController Worker { get; init; }
        public required NavigationAgent Agent { get; init; }
        public required Animator Animator { get; init; }

        /// <summary>
        /// Worker and Animator belong to the same walker, so a tap swings the tool of the helper
        /// that made it.
        /// </summary>
        protected override void OnCreate() => Worker.onTap += () => Animator.SetTrigger("Attack");

        /// <summary>
        /// The squared speed is compared, which spares a root: 0.05 means about 0.22 a second, far
        /// below the agent's speed of 4.5. Slight drift therefore does not start the run.
        /// </summary>
        protected override void Tick() => Animator.SetBool("Run", Agent.Velocity.LengthSquared() > 0.05f);
    }
}
