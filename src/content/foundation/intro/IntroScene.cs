/*
 * Builds the intro scene: a stack of tilted picture cards over a caption, driven by
 * IntroSlidesPanel, which leads on to the camp. The cards start inactive and share one stage. When
 * a card becomes active, its LivingPicture clears the stage, builds its diorama there with a
 * camera, and lets that camera draw into a texture of the card's own.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The story that a new game opens with: living pictures that land on each other, over a caption.</summary>
public static class IntroScene
{
    const float PictureWidth = 900;
    const float PictureHeight = 1040;
    const float ViewSize = 11.5f;

    /// <summary>
    /// In order of showing. The diorama is kept as a method and not as a built scene, so nothing of
    /// it exists until its slide appears.
    /// </summary>
    static readonly (string Caption, Template Diorama, float Tilt)[] Story =
    [
        ("Intro.GoldenDays", StoryDioramas.GoldenDays, 1.5f),
        ("Intro.Blight", StoryDioramas.TheBlight, -2),
        ("Intro.LastClearing", StoryDioramas.TheLastClearing, 2.5f),
        ("Intro.Rebuild", StoryDioramas.Rebuilding, -1),
        ("Intro.ToArms", StoryDioramas.ToArms, 0.5f),
    ];

    public static Scene Build()
    {
        // Made before the slides, because each picture keeps a reference to it, and returned with
        // the scene below.
        var stage = new SceneObject("Stage");
        // An array, so that each card is made once: the view and the panel must hold the same
        // containers.
        Slide[] slides =
            [.. Story.Select(page => new Slide(page.Caption, Picture(stage, page.Diorama).Turned(0, roll: page.Tilt)))];
        var view = Layer(UiLayer.Panels,
            LoadingView.Backdrop(),
            Column(
                Box([.. slides.Select(slide => slide.Container)]).Sized(PictureWidth, PictureHeight),
                Gap(),
                // Typed from the left, every line from one margin: centred lines would each start elsewhere as they come.
                Card(Text(TextRole.Body with { Size = 50 }, out var caption).Aligned(Anchors.Left).Wide()).Padded(48, 30, 46)
                    .Sized(Theme.DialogWidth, 380),
                Row(Icon("hand", 72).Pulsing(), Notice("Intro.TapToContinue"))).Spaced(2 * Theme.Gap));
        return
        [
            GameAssets.Registry(),
            new SceneObject("Services").With(new AutoDestroyController()),
            GameAudio.Music("music_intro"),
            stage,
            LoadingView.Build(startsShown: false),
            view.With(new IntroSlidesPanel
            {
                Slides = slides,
                Description = caption,
                CharacterDisplayDelay = 0.03f,
                NextSceneLoad = SceneNames.Camp,
                DialogSkipSFX = "button_click",
                DialogTypeSFX = "type_tick",
                NextSlideSFX = "page",
            }),
        ];
    }

    static SceneObject Picture(SceneObject stage, Template diorama)
    {
        var frame = Card(Preview(out var image, PictureWidth, PictureHeight)).Padded(24, 24, 36).Free().Named("Slide").LyingOnParent()
            .Inactive();
        return frame.With(new LivingPicture { Stage = stage, Diorama = diorama, Image = image });
    }

    /// <summary>Takes the stage over when its slide appears. The slides beneath keep their last frame.</summary>
    sealed class LivingPicture : Component
    {
        public required SceneObject Stage { get; init; }
        public required Template Diorama { get; init; }
        public required RawImage Image { get; init; }

        protected override void OnActivate()
        {
            // The list is a copy, so destroying children cannot disturb the loop over them.
            foreach (var earlier in Stage.Children.ToList())
                earlier.Destroy();
            var lens = CameraRigs.Lens(ViewSize, out var camera).At(0, 2, 0);
            // The texture matches the screen's pixels: at a scale factor of 0.5, 900 by 1040 units
            // become 450 by 520 pixels.
            var pixels = new Vector2(PictureWidth, PictureHeight) * Canvas.ScaleFactor;
            // A new texture for each slide, since reusing one would overwrite the picture on the
            // slide beneath.
            Image.Texture = camera.Target = new((int)pixels.X, (int)pixels.Y);
            (camera.Background, camera.ShowsLandscape) = (Theme.Night, true);
            // The lens hangs on the diorama, so the next slide's clearing removes the camera too,
            // and this texture then keeps its last frame.
            Diorama().Holding(lens).Instantiate(Stage);
        }
    }
}
