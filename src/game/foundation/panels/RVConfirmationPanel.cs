namespace Valdrenn.Foundation;

/// <summary>Asks before a rewarded ad is shown.</summary>
public sealed class RVConfirmationPanel : SceneSingleton<RVConfirmationPanel>
{
    Action? yesCallback;
    Action? noCallback;

    public required SceneObject Container { get; init; }
    public required Button YesButton { get; init; }
    public required Button NoButton { get; init; }

    public void Show(Action? yesCallback, Action? noCallback)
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

    void Answer(ref Action? callback)
    {
        callback?.Invoke();
        callback = null;
        Container.SetActive(false);
    }
}
