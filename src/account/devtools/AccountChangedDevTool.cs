namespace Valdrenn.Account;

/// <summary>Asks whether to follow a provider to its new account.</summary>
public sealed class AccountChangedDevTool : Component
{
    AccountChangeDetection? _accountChangeDetection;

    /// <summary>How long the good news stays before the dialog closes.</summary>
    public int DelayOnChangedInSeconds { get; init; } = 3;

    public required Label DescriptionText { get; init; }
    public required Label NotificationText { get; init; }
    public required Button ChangeButton { get; init; }
    public required Button CancelButton { get; init; }

    /// <summary>Every return from pause reports the change anew, so the dialog may be open already.</summary>
    public void Open(AccountChangeDetection accountChangeDetection, AccountChangeDetectedData detectedData)
    {
        _accountChangeDetection = accountChangeDetection;
        NotificationText.Owner.SetActive(false);
        Unbind();
        ChangeButton.Clicked += () => ChangeAccount(detectedData);
        CancelButton.Clicked += CancelChange;
        Owner.SetActive(true);
        ChangeButton.Interactable = CancelButton.Interactable = true;
        DescriptionText.Text = $"Account changed: {detectedData.Provider.GetProviderName()} => {detectedData.CurrentPlayerID}";
    }

    public void Close()
    {
        Owner.SetActive(false);
        Unbind();
    }

    public void ChangeAccount(AccountChangeDetectedData accountChangeDetectedData) =>
        ChangeAccountAsync(accountChangeDetectedData).Forget();

    public void CancelChange() => Close();

    async Task ChangeAccountAsync(AccountChangeDetectedData change)
    {
        if (_accountChangeDetection is not { } detection)
            return;
        // Both stay off after a failure, until the next detection opens the dialog again.
        ChangeButton.Interactable = CancelButton.Interactable = false;
        var player = await detection.PerformAccountChangeAsync(change.Provider, change.CurrentPlayerID);
        NotificationText.Owner.SetActive(true);
        NotificationText.Text = player is null
            ? "Login failed!!!"
            : $"Successfully logged-in as {player.Account?.AccountInfo?.Nickname}";
        if (player is null)
            return;
        await MainThread.Delay(TimeSpan.FromSeconds(DelayOnChangedInSeconds));
        Close();
    }

    void Unbind()
    {
        ChangeButton.RemoveAllListeners();
        CancelButton.RemoveAllListeners();
    }
}
