/*
 * Signs players in, links and unlinks their accounts, and reads and changes their profiles,
 * against a StoreSession that the caller passes along. AsGame and AsPlayer open the session and
 * run a callback in it; the methods that take a session are meant for such a callback, so their
 * checks and writes share one transaction. Refusals that the game can handle come back as Error
 * values, while input that breaks a rule throws through Identities. AsGame alone hands out refresh
 * tokens, after its callback has answered with Success.
 */
using System.Security.Cryptography;
using LinkError = v1.LinkResponse.Types.Error;
using Reason = v1.AuthenticationError.Types.UnauthenticatedErrorType;
using SignInError = v1.AuthenticationResponse.Types.Error;
using UnlinkError = v1.UnlinkResponse.Types.Error;

namespace Valdrenn.Gateway;

/// <summary>The rules of the accounts. Each call is one transaction of the store, committed before it is answered.</summary>
sealed class Players(PlayerStore store, TimeProvider clock)
{
    /// <summary>
    /// Counts the ids as sent, repeats included: 100 pass and 101 are refused.
    /// </summary>
    const int MostProfilesPerFetch = 100;
    const int LongestAvatar = 64;

    /// <summary>
    /// Signs a player in for the game and, if that succeeds, gives him a new refresh token in the same transaction.
    /// </summary>
    public Task<(AuthenticationResponse Response, string? RefreshToken)> AsGame(
        Func<StoreSession, AuthenticationResponse> signIn) =>
        store.WriteAsync(session =>
        {
            // The callback runs first, so a token that Refresh uses up is gone before its
            // successor is added and does not count towards the player's sessions. A refused
            // sign-in has no Success and gets a null token.
            var response = signIn(session);
            return (response, response.Success is { PlayerId: var id } ? IssueRefreshToken(session, id) : (string?)null);
        });

    /// <summary>Answers a call of the player whose token came with it, as long as he exists.</summary>
    /// <param name="changes">Whether the answer may change the players.</param>
    public Task<T> AsPlayer<T>(string playerId, bool changes, Func<StoreSession, Player, T> answer)
    {
        // A read runs on the caller's thread before the task exists, so its exceptions, the
        // refusal of an unknown player among them, leave this method directly and not through the
        // task. An answer that writes must pass true.
        return changes ? store.WriteAsync(Answer) : Task.FromResult(store.Read(Answer));

        T Answer(StoreSession session) =>
            answer(session, session.Find(playerId) ?? throw Authority.Refusal(Reason.TokenNotFound));
    }

    /// <summary>
    /// A null identity is a failed proof and answers WrongCredentials. The one-time code is spent
    /// before the player is looked up, so a try that ends in PlayerNotFound has used it as well.
    /// </summary>
    public AuthenticationResponse SignIn(StoreSession session, Identity? proven, bool create)
    {
        if (Redeemed(session, proven) is not { } identity)
            return new() { Error = SignInError.WrongCredentials };
        if (session.HolderOf(identity) is { } known)
            return Welcome(session.Find(known)!);
        return create ? Welcome(Create(session, identity), created: true) : new() { Error = SignInError.PlayerNotFound };
    }

    /// <summary>Uses the refresh token up.</summary>
    public AuthenticationResponse Refresh(StoreSession session, string refreshToken)
    {
        var digest = Identities.Digest(Identities.RequireProof(refreshToken, "A refresh token"));
        if (session.HolderOfRefreshToken(digest) is not { } holder)
            return new() { Error = SignInError.WrongCredentials };
        // Deleting the token in the transaction that found it is what keeps it from serving twice.
        session.UseUpRefreshToken(digest);
        return Welcome(session.Find(holder)!);
    }

    /// <summary>
    /// A player has at most one account for each provider, and an account belongs to at most one
    /// player. The Player passed in is not updated: its Links still show the state before the call.
    /// </summary>
    public LinkResponse Link(StoreSession session, Player player, Identity? proven)
    {
        if (Redeemed(session, proven) is not { } identity)
            return new() { Error = LinkError.WrongCredentials };
        if (player.Links.ContainsKey(identity.Provider))
            return new() { Error = LinkError.CredentialTypeAlreadyLinked };
        if (session.HolderOf(identity) is not null)
            return new() { Error = LinkError.CredentialLinkedToOtherPlayer };
        session.Link(player.Id, identity);
        session.Touch(player.Id, clock.GetUtcNow());
        return new();
    }

    public UnlinkResponse Unlink(StoreSession session, Player player, string provider)
    {
        if (!player.Links.ContainsKey(provider))
            return new() { Error = UnlinkError.CredentialIsNotLinked };
        // The provider is known to be linked by now, so a count of one means that it is the last,
        // and removing it would leave the account without any identity to sign in with.
        if (player.Links.Count == 1)
            return new() { Error = UnlinkError.LastLinkedCredential };
        session.Unlink(player.Id, provider);
        session.Touch(player.Id, clock.GetUtcNow());
        return new();
    }

    /// <summary>
    /// Checks the number and then each id before the first query. Ids that name nobody are simply
    /// missing from the answer.
    /// </summary>
    public static GetPlayersInfoResponse Profiles(StoreSession session, IReadOnlyCollection<string> ids)
    {
        if (ids.Count > MostProfilesPerFetch)
            return new() { Error = GetPlayersInfoResponse.Types.Error.FetchSizeLimitReached };
        foreach (var id in ids)
            Identities.RequireId(id, "A player id");
        return new() { Success = new() { PlayerInfo = { session.Profiles(ids) } } };
    }

    /// <summary>Fields that the request leaves out stay as they are.</summary>
    public SetPlayerInfoResponse ChangeProfile(StoreSession session, Player player, SetPlayerInfoRequest request)
    {
        var nickname = request.HasNickname ? request.Nickname.Trim() : player.Nickname;
        var avatar = request.HasAvatar ? request.Avatar.Trim() : player.Avatar;
        var country = request.HasCountryCode ? request.CountryCode : player.CountryCode;
        // A nickname that an older gateway let pass stays as long as the player keeps it.
        if (request.HasNickname && Nicknames.Mistake(nickname) is { } mistake)
            throw Identities.Invalid(mistake);
        // Avatar and country are checked even when they come from the stored player, unlike the
        // nickname. All checks come before the player is changed, so a refusal leaves him as he
        // was.
        Require(IsOneLine(avatar, LongestAvatar), $"An avatar has 1 to {LongestAvatar} printable characters.");
        Require(country.Length == 2 && country.All(char.IsAsciiLetterUpper), "A country code has two capital letters.");
        // Names are compared by key, so the player may find himself here, as when he sends the
        // nickname he already has; only another player's id is a conflict.
        if (session.Named(nickname) is { } namesake && namesake != player.Id)
            return new() { Error = SetPlayerInfoResponse.Types.Error.NicknameAlreadyUsed };

        (player.Nickname, player.Avatar, player.CountryCode) = (nickname, avatar, country);
        player.ModifiedAt = clock.GetUtcNow();
        session.ChangeProfile(player);
        return new() { Success = new() { PlayerInfo = player.ToProfile() } };
    }

    /// <summary>
    /// The token is 64 hexadecimal digits, made from 32 random bytes. The store gets its digest
    /// only, so the returned text is the one copy and cannot be read back later.
    /// </summary>
    static string IssueRefreshToken(StoreSession session, string playerId)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        session.AddRefreshToken(playerId, Identities.Digest(token));
        return token;
    }

    /// <summary>The identity, unless it came with a one-time code that has served before.</summary>
    static Identity? Redeemed(StoreSession session, Identity? proven) =>
        proven is { Code: { } code } && !session.Redeem(code) ? null : proven;

    static AuthenticationResponse Welcome(Player player, bool created = false) =>
        new() { Success = new() { PlayerId = player.Id, Created = created, PlayerAccount = player.ToAccount() } };

    static bool IsOneLine(string text, int longest) =>
        text.Length > 0 && text.Length <= longest && Identities.IsPrintable(text);

    static void Require(bool condition, string rule)
    {
        if (!condition)
            throw Identities.Invalid(rule);
    }

    /// <summary>
    /// Numbering starts after the last player: with 5 players the first try is Settler6, then
    /// Settler7 if that is taken. The search and the insert need the same write transaction, or two
    /// newcomers could pick one name.
    /// </summary>
    Player Create(StoreSession session, Identity identity)
    {
        var now = clock.GetUtcNow();
        var player = new Player
        {
            Id = Guid.NewGuid().ToString(),
            Nickname = Enumerable.InfiniteSequence(session.CountPlayers() + 1, 1)
                .Select(n => $"Settler{n}")
                .First(name => session.Named(name) is null),
            CreatedAt = now,
            ModifiedAt = now,
            Links = { [identity.Provider] = identity.AccountId },
        };
        session.Insert(player);
        return player;
    }
}
