/*
 * Plays a fixed row of slides, each a picture that flies in and a caption that is typed out.
 * ShowNextSlide starts a slide; LateTick then types on and reads taps, but stands still while
 * animating is set. A tap on an unfinished caption completes it; otherwise it brings the next
 * slide or, after the last, fades out and loads the next scene.
 */
namespace Valdrenn.Foundation;

/// <param name="Description">The key of its caption.</param>
public sealed record Slide(string Description, SceneObject Container);

/// <summary>Tells the story slide by slide. A tap completes the caption, and the next one moves on.</summary>
public sealed class IntroSlidesPanel : Component
{
    const float FlyInTime = 0.5f;

    /// <summary>
    /// Stands before the first slide. ShowNextSlide raises it to 0 as its first step, and
    /// GetCurrentSlide works only from then on.
    /// </summary>
    int index = -1;
    bool animating;

    public required float CharacterDisplayDelay { get; init; }
    public required string NextSceneLoad { get; init; }
    public required Slide[] Slides { get; init; }
    public required Label Description { get; init; }
    [Names(ContentKind.Sound)]
    public required string DialogSkipSFX { get; init; }
    [Names(ContentKind.Sound)]
    public required string DialogTypeSFX { get; init; }
    [Names(ContentKind.Sound)]
    public required string NextSlideSFX { get; init; }

    Typewriter Caption => field ??= new(Description, CharacterDisplayDelay, DialogTypeSFX, randomPitch: false);

    public Slide GetCurrentSlide() => Slides[index];

    protected override void OnCreate()
    {
        foreach (var slide in Slides)
            slide.Container.SetActive(false);
    }

    protected override void OnBegin() => ShowNextSlide();

    protected override void LateTick()
    {
        if (animating)
            return;
        UpdateText();
        if (!Pointer.WentUp)
            return;

        Sounds.Play(DialogSkipSFX, rangePitch: false);
        if (!Caption.IsComplete)
            Caption.Complete();
        else if (index == Slides.Length - 1)
            CloseDialog();
        else
            ShowNextSlide();
    }

    /// <summary>
    /// Needs a slide to be left, which LateTick checks. The pictures of earlier slides stay active.
    /// </summary>
    void ShowNextSlide()
    {
        index++;
        GetCurrentSlide().Container.SetActive(true);
        UpdateUI();
        FlyIn(GetCurrentSlide().Container);
        Sounds.Play(NextSlideSFX, rangePitch: false);
    }

    void UpdateUI()
    {
        Caption.Begin(DataLoader.Instance.GetLocalized(GetCurrentSlide().Description));
        UpdateText();
    }

    /// <summary>At most one more character a call.</summary>
    void UpdateText() => Caption.Step();

    void FlyIn(SceneObject picture)
    {
        SetAnimating(true);
        // The resting place is read next as the goal of the flight, so the layout must be settled
        // first.
        picture.Require<UiRect>().LayOutNow();
        var (place, angles) = (picture.LocalPosition, picture.LocalEulerAngles);
        picture.Position += Vector3.UnitX * Screen.Width;
        picture.LocalEulerAngles = angles + Vector3.UnitZ * 180;
        Tween.MoveLocal(picture, place, FlyInTime).Eased(Ease.OutExpo);
        // Both tweens last equally long, so the end of this one can give input back for both.
        Tween.Rotate(picture, angles, FlyInTime).Eased(Ease.OutExpo).OnComplete(() => SetAnimating(false));
    }

    void SetAnimating(bool isAnimating)
    {
        animating = isAnimating;
        Utils.SetInputState(!isAnimating);
    }

    void CloseDialog()
    {
        // Stays set, so that no further tap can start a second load during the fade.
        animating = true;
        LoadingScreen.Required.Fade(true, () => Scenes.Load(NextSceneLoad));
    }
}
