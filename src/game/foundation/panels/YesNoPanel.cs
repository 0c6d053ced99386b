namespace Valdrenn.Foundation;

/// <summary>A question. An answer's callback is cleared after it ran, so a follow-up question has to wait a frame.</summary>
public sealed class YesNoPanel : SceneSingleton<YesNoPanel>
{
    Action? yesCallback;
    Action? noCallback;

    public required SceneObject Container { get; init; }
    public required Button YesButton { get; init; }
    public required Button NoButton { get; init; }
    public required Label Title { get; init; }
    public required Label Description { get; init; }

    public void Show(string title, string description, Action? yesCallback, Action? noCallback = null)
    {
        (Title.Text, Description.Text, this.yesCallback, this.noCallback) = (title, description, yesCallback, noCallback);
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
        Container.SetActive(false);
        callback?.Invoke();
        callback = null;
    }
}
