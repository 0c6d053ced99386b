using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The pointing hands of the lessons.</summary>
public static class TutorialHands
{
    /// <summary>
    /// A hand that points at the button, inside the place that the rules show and hide. It is the lesson's step
    /// <paramref name="stepId"/>: once the button is tapped while the hand shows, the hand is gone for good, also after a
    /// restart.
    /// </summary>
    /// <param name="whileUsable">The hand shows only while the button can be tapped, and not merely while its place does.</param>
    public static SceneObject Pointing(string stepId, Button button, float size = 72, bool whileUsable = false)
    {
        var hand = Icon("hand", size).Bobbing().Named("Hand").With(new Finger { EventCompletionId = stepId })
            .Holding(Rim(button));
        var place = Box(hand).Untouchable().Named("Pointing hand");
        return place.With(whileUsable
            ? new FingerButtonActivator { fingerEventId = stepId, TargetFinger = hand, DeactivateWhenClicked = button }
            : new FingerActivator
            {
                fingerEventId = stepId, TargetFinger = hand, ActivateWhenActiveObject = place, DeactivateWhenClicked = button,
            });
    }

    /// <summary>
    /// A bright rim a little larger than the button, round it wherever the hand stands: it comes and goes with the hand.
    /// </summary>
    static SceneObject Rim(Button button)
    {
        var rim = Surface(Shapes.Halo).Free().Untouchable().Named("Rim");
        return rim.With(
            new CopyRectTransformSize
            {
                targetRectTransform = button.Rect, sizeType = CopyRectTransformSize.SizeType.Both, Offset = new(RimMargin),
            },
            new AnchorUI { AnchorTo = button.Rect, AnchorFor = rim, AnchorPivot = Anchors.Center - button.Rect.Pivot });
    }

    /// <summary>How much wider and higher than its button the rim is.</summary>
    const float RimMargin = 28;

    /// <summary>
    /// A hand that points at a place of the world, inside the place that the rules show and hide. It is the lesson's step
    /// <paramref name="stepId"/>, which the place's <see cref="Selecting(string)"/> completes: once the place is chosen
    /// while the hand shows, the hand is gone for good, also after a restart.
    /// </summary>
    public static SceneObject PointingAtPlace(string stepId, float size = 72) =>
        Box(Icon("hand", size).Bobbing().Named("Hand").With(new Finger { EventCompletionId = stepId })).Untouchable()
            .Named("Pointing hand");

    /// <summary>What a place of the world carries to be chosen by a press and to complete the step of its hand.</summary>
    /// <remarks>The press makes no sound of its own: the place sounds as it is chosen.</remarks>
    public static Component[] Selecting(string stepId) =>
    [
        BoxCollider.Standing(1.8f, 1, 1.8f, trigger: true), new InputSelectable { IsOneShot = true, onSelectSFX = "" },
        new FingerSelectable { fingerEventId = stepId },
    ];
}
