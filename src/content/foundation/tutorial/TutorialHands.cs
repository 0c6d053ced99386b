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
        var hand = Icon("hand", size).Bobbing().Named("Hand").With(new Finger { EventCompletionId = stepId });
        var place = Box(hand).Untouchable().Named("Pointing hand");
        return place.With(whileUsable
            ? new FingerButtonActivator { fingerEventId = stepId, TargetFinger = hand, DeactivateWhenClicked = button }
            : new FingerActivator
            {
                fingerEventId = stepId, TargetFinger = hand, ActivateWhenActiveObject = place, DeactivateWhenClicked = button,
            });
    }
}
