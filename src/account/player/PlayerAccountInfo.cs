using Newtonsoft.Json;

namespace Valdrenn.Account;

/// <summary>The player's public profile.</summary>
public sealed class PlayerAccountInfo(string nickname, string avatar, string country)
{
    public const string DefaultNickname = "Unnamed";
    public const string DefaultAvatar = "NoAvatar";
    public const string DefaultCountry = "XX";

    public PlayerAccountInfo() : this(DefaultNickname, DefaultAvatar, DefaultCountry) { }

    [JsonProperty("nickname")]
    public string Nickname { get; set; } = nickname;

    [JsonProperty("avatar")]
    public string Avatar { get; set; } = avatar;

    [JsonProperty("country")]
    public string Country { get; set; } = country;

    public override string ToString() => $"Nickname: {Nickname}, Avatar: {Avatar}, Country: {Country}";
}
