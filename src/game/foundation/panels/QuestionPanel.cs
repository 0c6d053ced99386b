namespace Valdrenn.Foundation;

/// <summary>
/// What the two-button questions share: a yes and a no, each with a callback that the panel forgets once it has run.
/// Each question says in <see cref="Answer"/> whether it hides before or after the callback.
/// </summary>
public abstract class QuestionPanel<T> : SceneSingleton<T> where T : QuestionPanel<T>
{
    Action? yesCallback;
    Action? noCallback;

    public required SceneObject Container { get; init; }
    public required Button YesButton { get; init; }
    public required Button NoButton { get; init; }

    /// <summary>Replaces both callbacks, dropping the earlier ones unrun, and shows the panel.</summary>
    protected void Ask(Action? yesCallback, Action? noCallback)
    {
        (this.yesCallback, this.noCallback) = (yesCallback, noCallback);
        Container.SetActive(true);
    }

    protected override void OnCreateSingleton()
    {
        Container.SetActive(false);
        YesButton.Clicked += OnYes;
        NoButton.Clicked += OnNo;
    }

    void OnYes() => Answer(ref yesCallback);

    void OnNo() => Answer(ref noCallback);

    /// <summary>Runs the pressed answer's callback, clears it once it has returned, and hides the panel.</summary>
    protected abstract void Answer(ref Action? callback);
}
