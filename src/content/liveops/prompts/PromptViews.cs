/*
 * Builds the rating dialog and the surveyor who stands in the scene. His bubble is not part of
 * that scene: Widgets offers it under SurveyWidget, and his ContextUIAttacher carries the same id,
 * which is the only link between the two here. The controllers receive the store and survey pages
 * as plain constants.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>What asks something of the player: the rating prompt, and the stranger with his survey.</summary>
public static class PromptViews
{
    public const string SurveyWidget = "form_context_ui";

    /// <summary>The game's page in the store, and the survey's.</summary>
    public const string StorePage = "https://play.valdrenn.example/store";
    public const string SurveyPage = "https://play.valdrenn.example/survey";

    static readonly Person Surveyor = new("surveyor")
    {
        Hat = Hats.Beret,
        HatColor = Palette.Blue,
        Hair = Palette.Straw,
        HasGlasses = true,
        Whiskers = Whiskers.Moustache,
        Shirt = Palette.White,
        Sleeves = Palette.Blue,
        Scarf = Palette.Gold,
        OffHandTool = ToolModels.Basket,
    };

    /// <summary>
    /// SurveyBubble is passed as a method, so the bubble is not built until something calls it.
    /// </summary>
    public static IEnumerable<ContextUIMap> Widgets() => [new(SurveyWidget, SurveyBubble)];

    public static Scene Build(Vector2 surveyorAt) => [Review(), Stranger(surveyorAt)];

    /// <summary>
    /// The stars are part of the picture only: each has its own StarUI, and ReviewPopup is given no
    /// reference to them.
    /// </summary>
    static SceneObject Review() =>
        Dialog(out var container,
                Title("UI.Review.Title", Tone.Gold),
                CloseButton(out var close),
                Box(Rays(420), Row(Star(120), Star(150), Star(120)).Tight()).Sized(height: 260),
                Body("UI.Review.Ask"),
                Button(out var review, "UI.Review.Rate", Tone.Gold))
            .Named("Review")
            .With(new ReviewPopup
            {
                Container = container.Owner,
                AnimationTime = 0.2f,
                CloseButton = close,
                ReviewButton = review,
                AndroidStoreLink = StorePage,
            });

    /// <summary>A star of the rating, lit.</summary>
    static SceneObject Star(float size) =>
        Box(Icon("star", size).As(out var lit), Icon("star", size).Tinted(Theme.Veil).Inactive().As(out var unlit))
            .With(new StarUI { ActiveState = lit, InactiveState = unlit });

    static SceneObject Stranger(Vector2 at)
    {
        var figure = Surveyor.Build();
        // Scale and turn sit on the inner "Body", so the aura, the trigger box and the bubble's
        // offset, which belong to the outer object, keep their own measures. Scaling the outer
        // object instead would move the bubble and widen the trigger.
        return new SceneObject("Surveyor", new SceneObject("Body", figure.Root).Scaled(1.1f).Turned(200),
                Effects.Aura(Palette.Blue))
            .At(at.OnGround())
            .OnLayer(GameLayers.KingZone)
            .With(BoxCollider.Standing(6, 3, 6, trigger: true),
                new ContextUIAttacher { ContextUIId = SurveyWidget, Offset = new(0, 3.8f, 0), AutoAttach = false },
                new FormCharacterController { FormAddress = SurveyPage });
    }

    static SceneObject SurveyBubble() =>
        Widget(out var container,
                Bubble(Note("UI.Survey.Ask").AtMost(width: 560), SmallButton(out var ok, "UI.Survey.Ok")))
            .With(new FormContextUI { Container = container, OkButton = ok });
}
