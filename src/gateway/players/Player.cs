using Google.Protobuf.WellKnownTypes;

namespace Valdrenn.Gateway;

/// <summary>One player, as stored.</summary>
sealed class Player
{
    public required string Id { get; init; }
    public required string Nickname { get; set; }
    public string Avatar { get; set; } = "NoAvatar";
    public string CountryCode { get; set; } = "XX";
    public required DateTimeOffset CreatedAt { get; init; }
    public required DateTimeOffset ModifiedAt { get; set; }

    /// <summary>The linked account ids, by provider.</summary>
    public Dictionary<string, string> Links { get; init; } = [];

    /// <summary>Digests of the refresh tokens that are still good, oldest first.</summary>
    public List<string> RefreshTokens { get; init; } = [];

    public bool Holds(Identity identity) => Links.GetValueOrDefault(identity.Provider) == identity.AccountId;

    public PlayerInfo ToProfile() => new() { Nickname = Nickname, Avatar = Avatar, CountryCode = CountryCode };

    public PlayerAccount ToAccount() => new()
    {
        PlayerInfo = ToProfile(),
        CreatedAt = CreatedAt.ToTimestamp(),
        ModifiedAt = ModifiedAt.ToTimestamp(),
        ProviderCredentials =
        {
            Links.ToDictionary(link => link.Key, link => new ProviderCredential { Linked = true, AccountId = link.Value }),
        },
    };
}
