using System.Security.Cryptography;
using LinkError = v1.LinkResponse.Types.Error;
using SignInError = v1.AuthenticationResponse.Types.Error;
using UnlinkError = v1.UnlinkResponse.Types.Error;

namespace Valdrenn.Gateway;

/// <summary>The rules of the accounts. Every change is on the disk before it is answered.</summary>
sealed class Players(PlayerFile file, TimeProvider clock)
{
    const int MostSessions = 8;
    const int MostProfilesPerFetch = 100;
    const int LongestNickname = 24;
    const int LongestAvatar = 64;

    readonly List<Player> all = file.Read();

    /// <summary>Held by a call for as long as it works on the players.</summary>
    public Lock Gate { get; } = new();

    public Player? Find(string id) => all.Find(player => player.Id == id);

    public AuthenticationResponse SignIn(Identity? proven, bool create)
    {
        if (proven is not { } identity)
            return new() { Error = SignInError.WrongCredentials };
        if (HolderOf(identity) is { } known)
            return Welcome(known);
        return create ? Welcome(Create(identity), created: true) : new() { Error = SignInError.PlayerNotFound };
    }

    /// <summary>Uses the refresh token up.</summary>
    public AuthenticationResponse Refresh(string refreshToken)
    {
        var digest = Identities.Digest(refreshToken);
        if (all.Find(player => player.RefreshTokens.Contains(digest)) is not { } holder)
            return new() { Error = SignInError.WrongCredentials };
        holder.RefreshTokens.Remove(digest);
        return Welcome(holder);
    }

    /// <summary>Ends every successful sign-in and refresh, and stores what they changed.</summary>
    public string IssueRefreshToken(string playerId)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        var tokens = all.First(player => player.Id == playerId).RefreshTokens;
        tokens.Add(Identities.Digest(token));
        if (tokens.Count > MostSessions)
            tokens.RemoveAt(0);
        file.Write(all);
        return token;
    }

    public LinkResponse Link(Player player, Identity? proven)
    {
        if (proven is not { } identity)
            return new() { Error = LinkError.WrongCredentials };
        if (player.Links.ContainsKey(identity.Provider))
            return new() { Error = LinkError.CredentialTypeAlreadyLinked };
        if (HolderOf(identity) is not null)
            return new() { Error = LinkError.CredentialLinkedToOtherPlayer };
        player.Links[identity.Provider] = identity.AccountId;
        Store(player);
        return new();
    }

    public UnlinkResponse Unlink(Player player, string provider)
    {
        if (!player.Links.ContainsKey(provider))
            return new() { Error = UnlinkError.CredentialIsNotLinked };
        if (player.Links.Count == 1)
            return new() { Error = UnlinkError.LastLinkedCredential };
        player.Links.Remove(provider);
        Store(player);
        return new();
    }

    public GetPlayersInfoResponse Profiles(IReadOnlyCollection<string> ids)
    {
        if (ids.Count > MostProfilesPerFetch)
            return new() { Error = GetPlayersInfoResponse.Types.Error.FetchSizeLimitReached };
        var found = all.IntersectBy(ids, player => player.Id).ToDictionary(player => player.Id, player => player.ToProfile());
        return new() { Success = new() { PlayerInfo = { found } } };
    }

    /// <summary>Fields that the request leaves out stay as they are.</summary>
    public SetPlayerInfoResponse ChangeProfile(Player player, SetPlayerInfoRequest request)
    {
        var nickname = request.HasNickname ? request.Nickname.Trim() : player.Nickname;
        var avatar = request.HasAvatar ? request.Avatar.Trim() : player.Avatar;
        var country = request.HasCountryCode ? request.CountryCode : player.CountryCode;
        Require(IsOneLine(nickname, LongestNickname), $"A nickname has 1 to {LongestNickname} printable characters.");
        Require(IsOneLine(avatar, LongestAvatar), $"An avatar has 1 to {LongestAvatar} printable characters.");
        Require(country.Length == 2 && country.All(char.IsAsciiLetterUpper), "A country code has two capital letters.");
        if (Named(nickname) is { } namesake && namesake != player)
            return new() { Error = SetPlayerInfoResponse.Types.Error.NicknameAlreadyUsed };

        (player.Nickname, player.Avatar, player.CountryCode) = (nickname, avatar, country);
        Store(player);
        return new() { Success = new() { PlayerInfo = player.ToProfile() } };
    }

    static AuthenticationResponse Welcome(Player player, bool created = false) =>
        new() { Success = new() { PlayerId = player.Id, Created = created, PlayerAccount = player.ToAccount() } };

    static bool IsOneLine(string text, int longest) => text.Length > 0 && text.Length <= longest && !text.Any(char.IsControl);

    static void Require(bool condition, string rule)
    {
        if (!condition)
            throw new RpcException(new(StatusCode.InvalidArgument, rule));
    }

    Player? HolderOf(Identity identity) => all.Find(player => player.Holds(identity));

    Player? Named(string nickname) => all.Find(player => player.Nickname.Equals(nickname, StringComparison.OrdinalIgnoreCase));

    Player Create(Identity identity)
    {
        var now = clock.GetUtcNow();
        var player = new Player
        {
            Id = Guid.NewGuid().ToString(),
            Nickname =
                Enumerable.InfiniteSequence(all.Count + 1, 1).Select(n => $"Settler{n}").First(name => Named(name) is null),
            CreatedAt = now,
            ModifiedAt = now,
            Links = { [identity.Provider] = identity.AccountId },
        };
        all.Add(player);
        return player;
    }

    void Store(Player changed)
    {
        changed.ModifiedAt = clock.GetUtcNow();
        file.Write(all);
    }
}
