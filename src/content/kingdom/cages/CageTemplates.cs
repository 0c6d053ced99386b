/*
 * Builds a caged villager as one scene object, and the offer that opens over it. The bars are
 * modelled once and placed anew for each cage. Cage and offer are joined only by WidgetId: Widgets
 * lists Offer under it, and the cage's attacher asks for it.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The blight's cages, with a frightened villager behind the bars.</summary>
public static class CageTemplates
{
    const string WidgetId = "cage_context_ui";
    const float Radius = 1.6f;
    const float Height = 3.2f;

    static readonly Model Bars = Model.Standing("Cage", null, m =>
    {
        var floor = m.Cylinder(Radius + 0.3f, 0.25f, Palette.DarkWood);
        foreach (var bar in floor.Around(10, Radius))
            bar.Box(0.12f, Height, 0.12f, Palette.Iron);
        // Ten beams on a ring of 1.6 × 0.95 = 1.52 lie about 0.95 apart, less than their width of
        // 1.1, so they overlap into a closed rim.
        foreach (var beam in floor.Up(Height).Around(10, Radius * 0.95f))
            beam.Box(1.1f, 0.22f, 0.24f, Palette.Blight).Cone(0.16f, 0.5f, Palette.Steel);
        floor.At(0, 1, -Radius - 0.1f).Box(0.55f, 0.5f, 0.2f, Palette.Gold);
    });

    public static IEnumerable<ContextUIMap> Widgets() => [new(WidgetId, Offer)];

    /// <summary>
    /// opensByAd only sets IsRV; the price of 20 reaches the controller either way, and Offer
    /// builds both buttons.
    /// </summary>
    public static SceneObject Cage(uint uniqueId, Vector2 at, string captiveId, bool opensByAd)
    {
        var captive = VillagerModels.Build(captiveId);
        captive.Animator.SetBool("Scared", true);
        // The captive is raised by 0.25, the thickness of the floor in Bars, so that it stands on
        // it; change both together.
        return new SceneObject("Cage", Bars.Place(), captive.Root.At(0, 0.25f, 0).Turned(180))
            .At(at.OnGround()).OnLayer(GameLayers.Terrain)
            .With(new UniqueID(uniqueId), CapsuleCollider.Standing(Radius + 0.2f, Height))
            .With(new ContextUIAttacher { ContextUIId = WidgetId, Offset = new(0, Height + 2, 0), AutoAttach = false })
            .With(new CageWorkerController { IsRV = opensByAd, WorkerCount = 1, HCPricePerWorker = 20 });
    }

    static SceneObject Offer() =>
        Widget(out var container,
            Bubble(
                Ribbon(Tone.Danger, Tag("UI.Cage.Title")),
                Tally("worker", out var count),
                AdButton(out var ad, "UI.Cage.Free"),
                PriceButton(out var gems, out var price)))
        .With(new CageContextUI { Container = container.With(new KeptInView()), WorkerCount = count, RVButton = ad, HCButton = gems, HCPrice = price });
}
