namespace Valdrenn.Foundation;

/// <summary>Asks before a rewarded ad is shown.</summary>
public sealed class RVConfirmationPanel : QuestionPanel<RVConfirmationPanel>
{
    public void Show(Action? yesCallback, Action? noCallback) => Ask(yesCallback, noCallback);

    /// <summary>The callback runs while the question is still shown.</summary>
    protected override void Answer(ref Action? callback)
    {
        callback?.Invoke();
        callback = null;
        Container.SetActive(false);
    }
}
