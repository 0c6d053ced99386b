namespace Valdrenn.Foundation;

/// <summary>A question. An answer's callback is cleared after it ran, so a follow-up question has to wait a frame.</summary>
public sealed class YesNoPanel : QuestionPanel<YesNoPanel>
{
    public required Label Title { get; init; }
    public required Label Description { get; init; }

    public void Show(string title, string description, Action? yesCallback, Action? noCallback = null)
    {
        (Title.Text, Description.Text) = (title, description);
        Ask(yesCallback, noCallback);
    }

    /// <summary>The question is hidden before the callback runs.</summary>
    protected override void Answer(ref Action? callback)
    {
        Container.SetActive(false);
        callback?.Invoke();
        callback = null;
    }
}
