namespace Valdrenn.Account;

/// <summary>A form for the player's profile. It checks nothing itself, and sends what it shows.</summary>
public sealed class ChangePlayerInfoDevTool : Component
{
    OrvexLogin? _orvexLogin;

    public required Label RequestResultLabel { get; init; }
    public required Button ChangePlayerInfoButton { get; init; }
    public required TextInput NicknameInputField { get; init; }
    public required TextInput AvatarInputField { get; init; }
    public required Dropdown CountryDropdown { get; init; }
    public required Button CloseButton { get; init; }
    public Color SuccessColor { get; init; } = new(0, 1, 0);
    public Color ErrorColor { get; init; } = new(1, 0, 0);

    public void Open(OrvexLogin? orvexLogin)
    {
        _orvexLogin = orvexLogin;
        Owner.SetActive(true);
        RequestResultLabel.Text = "";
        CountryDropdown.Options = CountryCodes.GetCountries();
        RefreshPlayerInfo();
        Unbind();
        ChangePlayerInfoButton.Clicked += ChangeNicknameButtonClicked;
        ChangePlayerInfoButton.Interactable = true;
        CloseButton.Clicked += Close;
    }

    public void Close()
    {
        Owner.SetActive(false);
        Unbind();
    }

    static string Explain(SetAccountInfoResult failure) => failure switch
    {
        SetAccountInfoResult.NicknameAlreadyInUse => "Requested nickname is already in use.",
        SetAccountInfoResult.EmptyOrNullNickname => "Nickname cannot be empty or null.",
        SetAccountInfoResult.NetworkError => "Error doing the request.",
        SetAccountInfoResult.PlayerNotLogged => "You need to be logged in in order to change the nickname.",
        SetAccountInfoResult.InvalidArgument => "Invalid argument when changing the player info.",
        _ => "Unknown error when changing the nickname",
    };

    void Unbind()
    {
        ChangePlayerInfoButton.Clicked -= ChangeNicknameButtonClicked;
        CloseButton.Clicked -= Close;
    }

    void RefreshPlayerInfo()
    {
        if (_orvexLogin is null || !_orvexLogin.IsLogged(out var player))
        {
            ShowError("You are not logged in.");
            return;
        }
        if (player.Account?.AccountInfo is not { } info)
            return;
        NicknameInputField.Text = info.Nickname;
        AvatarInputField.Text = info.Avatar;
        CountryDropdown.SetWithoutNotify(CountryCodes.GetCountryCodeIndex(info.Country));
    }

    void ChangeNicknameButtonClicked() => SendAsync().Forget();

    async Task SendAsync()
    {
        var info = new PlayerAccountInfo(NicknameInputField.Text, AvatarInputField.Text, GetCountryCode());
        ChangePlayerInfoButton.Interactable = false;
        var result = _orvexLogin is null ? SetAccountInfoResult.PlayerNotLogged : await _orvexLogin.SetPlayerInfo(info);
        ChangePlayerInfoButton.Interactable = true;
        if (result != SetAccountInfoResult.Success)
        {
            ShowError(Explain(result));
            return;
        }
        RefreshPlayerInfo();
        ShowSuccess("Player information updated successfully.");
    }

    string GetCountryCode() => CountryCodes.GetCountryCode(CountryDropdown.Options[CountryDropdown.Value]);

    void ShowSuccess(string success) => (RequestResultLabel.Text, RequestResultLabel.Color) = (success, SuccessColor);

    void ShowError(string error) => (RequestResultLabel.Text, RequestResultLabel.Color) = (error, ErrorColor);
}
