using System.Globalization;

namespace Valdrenn.Content;

/// <summary>Stands in for a full-screen ad: it counts down, and can be closed at any time.</summary>
public sealed class PlaceholderAd : Component
{
    public const float Length = 3;

    float remaining = Length;
    int shownSeconds;
    bool clicked;

    public required SceneObject Countdown { get; init; }
    public required Image Dial { get; init; }
    public required Label Seconds { get; init; }
    public required Button Poster { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>Takes the countdown's place at the end.</summary>
    public required Button DoneButton { get; init; }

    public required Action<AdOutcome> Closed { get; init; }

    bool HasEnded => remaining <= 0;

    protected override void OnCreate()
    {
        Poster.Clicked += () => clicked = true;
        CloseButton.Clicked += Close;
        DoneButton.Clicked += Close;
    }

    protected override void Tick()
    {
        remaining -= Time.UnscaledDelta;
        Countdown.SetActive(!HasEnded);
        DoneButton.Owner.SetActive(HasEnded);
        if (HasEnded)
            return;
        Dial.FillAmount = 1 - remaining / Length;
        if ((int)MathF.Ceiling(remaining) is var seconds && seconds != shownSeconds)
            Seconds.Text = (shownSeconds = seconds).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Closes the ad as the button on show would: the reward counts once the countdown has run out.</summary>
    public void Dismiss() => Close();

    void Close()
    {
        Owner.Destroy();
        Closed(new(WatchedToEnd: HasEnded, clicked));
    }
}
