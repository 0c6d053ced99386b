namespace Valdrenn.Foundation;

/// <summary>
/// A message with one button. Like all the small dialogs it shows at once, and does not count as an open panel.
/// </summary>
public sealed class ConfirmationPanel : SceneSingleton<ConfirmationPanel>
{
    Action? yesCallback;

    public required SceneObject Container { get; init; }
    public required Button ConfirmationButton { get; init; }
    public required Label Title { get; init; }
    public required Label Description { get; init; }

    public void Show(string title, string description, Action? yesCallback = null)
    {
        (Title.Text, Description.Text, this.yesCallback) = (title, description, yesCallback);
        Open();
    }

    public void ShowLocalized(string titleKey, string descriptionKey, Action? yesCallback = null) =>
        Show(DataLoader.Instance.GetLocalized(titleKey), DataLoader.Instance.GetLocalized(descriptionKey), yesCallback);

    public void Open() => Container.SetActive(true);

    public void Close() => Container.SetActive(false);

    protected override void OnCreateSingleton()
    {
        Close();
        ConfirmationButton.Clicked += Onconfirmation;
    }

    void Onconfirmation()
    {
        yesCallback?.Invoke();
        yesCallback = null;
        Close();
    }
}
