/*
 * Assembles a large gem tree that can be harvested, together with the hit effect and the floating
 * widget that it refers to by id. Tree wires the looks, the collider and the sounds into a
 * GoldenTreeController, while Widgets and EffectRows supply the rows that carry the same two ids.
 * Those rows have to be registered before the tree's ids can lead anywhere. View lays out the
 * widget's bubbles and hands each one to GoldenTreeContextUI.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

public static class GoldenTreeTemplates
{
    const string WidgetId = "golden_tree_context_ui";
    const string HitEffect = "golden_tree_hit";
    /// <summary>
    /// Scales only the models that Look places. The twinkle at 5, the chips at 4, the widget at 5.6
    /// and the trunk's collider are given in unscaled units, so a new size means adjusting those by
    /// hand.
    /// </summary>
    const float Size = 1.8f;

    public static IEnumerable<ContextUIMap> Widgets() => [new(WidgetId, View)];

    public static IEnumerable<VFXConfig.VFXMap> EffectRows() =>
        [EffectCatalog.OneShot(HitEffect, () => new("Hit", Effects.Chips(Palette.Gold, count: 14).At(0, 4, 0)))];

    /// <summary>
    /// Starts with the laden look on and the stump off. The blighted look is an empty object: it
    /// gives the controller something to switch, yet draws nothing.
    /// </summary>
    public static SceneObject Tree(Vector2 at) =>
        new SceneObject("Golden tree",
                new SceneObject("Laden", Look(HarvestStage.Full, Palette.Gold),
                    Effects.Twinkle(Palette.Lamplight, radius: 3).At(0, 5, 0))
                    .As(out var laden),
                Look(HarvestStage.Stump, Palette.Straw).Inactive().As(out var bare),
                new SceneObject("Blighted").As(out var blighted))
            .At(at.OnGround()).OnLayer(GameLayers.Harvestable)
            .With(CapsuleCollider.Standing(1), out var trunk)
            .With(new HighlightableObject(), new ContextUIAttacher { ContextUIId = WidgetId, Offset = new(0, 5.6f, 0) })
            .With(new GoldenTreeController
            {
                Id = ItemIds.Gems,
                HarvestStacks = 1,
                SpawnProducePerHarvest = 45,
                RemainingGems = 150,
                RemainingResources = 440,
                Collider = trunk,
                ReadyRender = laden,
                DepletedRender = bare,
                OutOfCircleRender = blighted,
                HarvestVFX = HitEffect,
                HarvestSFX = "pluck",
                OnDepleteSFX = "success",
            });

    static SceneObject Look(HarvestStage stage, Color leaves) =>
        TreeModels.Fruit(stage: stage, fruit: Palette.Gem, leaves: leaves).Place().Scaled(new Vector3(Size));

    /// <summary>
    /// Holds three bubbles side by side in one container: blows left, time to wait, and the offer.
    /// The product's id is read from the config when a widget is built, not when the class loads.
    /// </summary>
    static SceneObject View() =>
        Widget(out var container,
            Bubble(Row(Icon("axe", 60), Figure(out var hits)).Tight()).As(out var laden),
            Bubble(Row(Icon("clock", 60), Figure(out var wait)).Tight()).As(out var resting),
            Bubble(
                Ribbon(Tone.Gold, Tag("UI.GoldenTree.Title")),
                Row().As(out var rewards),
                Button(out var buy, Tone.Go, Caption(out var price))).As(out var offer))
        .With(new GoldenTreeContextUI
        {
            Container = container, HitContainer = laden, HitLabel = hits, CooldownContainer = resting, CooldownLabel = wait,
            ActiveContainer = offer, RewardContainer = rewards, RewardController = RewardCells.Controller,
            PurchaseButton = buy, PriceLabel = price, IapId = AssetSingleton<GameConfig>.Instance.GoldenTreeIAPId,
        });
}
