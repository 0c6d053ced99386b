namespace Valdrenn.Foundation;

/// <summary>
/// Keeps the label on its object in the current language. Without a key, or with one that has no text, it leaves the
/// label alone.
/// </summary>
public sealed class LocalizedLabel : Component
{
    [LocalizedString]
    public string Key { get; init; } = "";

    Label Text => field ??= Owner.Require<Label>();

    public void Localize(string key, params ReadOnlySpan<object?> args)
    {
        if (DataLoader.Instance.TryGetLocalized(key, out var text, args))
            Text.Text = text;
    }

    protected override void OnCreate()
    {
        if (Key == "")
            return;
        OnLanguageChange();
        LocalizationService.onLanguageChange += OnLanguageChange;
    }

    protected override void OnRemove()
    {
        if (Key != "")
            LocalizationService.onLanguageChange -= OnLanguageChange;
    }

    void OnLanguageChange() => Localize(Key);
}
