namespace Valdrenn.Account;

/// <summary>The profile as the backend stored it.</summary>
public sealed class SetPlayerInfoResponse(string nickname, string avatar, string country) : ServerResponse
{
    public static readonly ErrorType NicknameAlreadyUsedError = new("NicknameAlreadyUsedError", "The nickname is already used.");

    public SetPlayerInfoResponse() : this("", "", "") { }

    public string Nickname { get; } = nickname;
    public string Avatar { get; } = avatar;
    public string Country { get; } = country;
}
