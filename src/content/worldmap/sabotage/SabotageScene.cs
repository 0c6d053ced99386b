using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>
/// A sabotage of a warlord's camp: one yard after the other, each with a lock to open. The HUD comes before the controller,
/// which loads the first yard as it is created and tells the HUD so.
/// </summary>
public static class SabotageScene
{
    /// <summary>As many steps as the longest list of presets that a warlord has.</summary>
    const int MostPresets = 3;

    const float Diameter = 48;

    public static Scene Build() =>
    [
        .. SceneGroups.Services(SceneNames.Sabotage, "music_combat"),
        CameraRigs.Following(),
        .. StoreView.Build(),
        .. AdPacingViews.Build(),
        .. OfferViews.Build(),
        .. HudViews.Harvesting(),
        // The yards take no goods: only the gems, for the store, stay on the bar above the puzzle.
        new SceneObject("Goods shown").With(new ShowOnlyInventoryItemsController { ShowOnlyItems = [GameConfig.HCItemId] }),
        .. Hud(),
        HealedLand(),
        KingTemplates.Spawner(new Vector3(0, 0, -10)),
        Ground(),
        .. Beyond(),
        new SceneObject("Sabotage").With(new SabotageController { Presets = SabotagePresets.All }),
    ];

    /// <summary>The room that the steps take at the top of the HUD.</summary>
    const float StepsHeight = 164;

    static SceneObject[] Hud()
    {
        var steps = new SceneObject[MostPresets];
        var progress = Column(
                Row([
                    .. steps.Select((_, i) => Step(Icon("key", 60)).As(out steps[i])),
                    Step(Icon("swords", 60)).As(out var siege),
                ]).Spaced(Theme.SmallGap).Tight(),
                Bar(out var bar, Tone.Gold, height: 28).Sized(420))
            .Tight().Padded(26, 14, 20).On(Shapes.Card).Named("Steps");
        var task = Column(Ribbon(Tone.Danger, Tag("UI.Sabotage.Title")), Body(out var description).AtMost(width: 760))
            .Tight().Padded(30, 8, 24).On(Shapes.Card).As(out var active);
        var done = Column(Banner("UI.Sabotage.Done").Tinted(Theme.Highlight),
                Button(out var next, Tone.Go, Icon("arrow", Theme.SmallIcon), Caption("UI.Sabotage.Next")).Pulsing())
            .Tight().Inactive().As(out var complete);
        // The steps lie on a holder that covers the screen, whose middle they fly to and back; their place in the column stays.
        var flying = Box(progress.Pinned(Anchors.Top, y: -Theme.ScreenMargin - StepsHeight / 2).Pivoted(Anchors.Center))
            .Covering().Named("Steps").With(new InHudLayer());
        var top = Column(Box().Sized(height: StepsHeight).Named("Steps' place"), task, done).Spaced(48).Named("Sabotage HUD");
        var hud = new SabotageHUD
        {
            ActiveTaskContainer = active, CompleteTaskContainer = complete, TaskDescriptionLabel = description,
            CompletePresetButton = next, HintButton = Hint(out var hint), ExitButton = Exit(out var exit),
            PresetContainers = steps, SiegeContainer = siege, ProgressContainer = progress, Progress = bar,
        };
        return
        [
            flying,
            top.With(hud).Holding(hint.Docked(Dock.BottomRight, 0), exit.Docked(Dock.BottomLeft, 0)).Docked(Dock.Top, 0),
        ];

        static SceneObject Step(SceneObject icon) => Box(icon).On(Shapes.Plate(Tone.Muted)).Sized(96, 96);

        static Button Hint(out SceneObject view)
        {
            view = HudButton(out var button, "key", "UI.Sabotage.Hint", Tone.Gold);
            return button;
        }

        static Button Exit(out SceneObject view)
        {
            view = HudButton(out var button, "close", "Buttons.Leave", Tone.Danger);
            return button;
        }
    }

    static SceneObject HealedLand() => new SceneObject("Healed land",
            new SceneObject("Mask").With(new LandCircle()).As(out var mask))
        .With(new CircleLandController { Diameter = Diameter * 2, HealingMasks3D = mask });

    static SceneObject Ground() => new GroundBuilder(Biome.Meadow with { Lushness = 0.2f }, seed: 31) { Reach = 70 }
        .Path(3.4f, (0, -14), (0, 0), (0, 10))
        .Path(2.4f, (-14, -4), (0, -2), (14, 0))
        .Mown(0, 0, 14)
        .Build();

    /// <summary>The warlord's land all round: dead trees and rocks beyond the stockade.</summary>
    static IEnumerable<SceneObject> Beyond()
    {
        for (var i = 0; i < 18; i++)
        {
            var (angle, distance) = (i * 2.399f, 24 + i % 4 * 5);
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            yield return (i % 2 == 0 ? SabotageModels.Tent : SabotageModels.Campfire).Place().Named("Camp").At(at.OnGround())
                .Turned(i * 41);
        }
    }
}
