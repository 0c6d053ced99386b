using System.Buffers.Text;
using System.Text;
using Valdrenn.Account;

namespace Valdrenn.Tests;

/// <summary>The sign-in providers and the link calls behind them, against a backend that answers as told.</summary>
public sealed class ProviderTests
{
    [Fact]
    public void TheDeviceIdIsComparedAfterTheFirstUnderscoreOfTheSavedOne() => Device.Bare(game =>
    {
        var provider = new AuthProviderDeviceIdAsset().GetAuthProvider();
        game.Await(provider.InitializeAsync());
        (string Saved, bool Changed)[] cases =
            [("{0}", false), ("prefix_{0}", false), ("_{0}", false), ("one_two_{0}", true), ("{0}0", true), ("", true)];
        Assert.All(cases, test =>
            Assert.Equal(test.Changed, provider.IsAccountChanged(string.Format(test.Saved, DeviceIdentity.Id))));
    });

    [Fact]
    public void AnUnsupportedProviderRefusesEverythingWithoutAskingTheBackend() => Device.Bare(game =>
    {
        IAuthProvider provider = new UnsupportedPlatformAuthProvider("FACEBOOK_LOGIN");
        var (backend, token) = (new ScriptedBackend().ServiceFor(new FakeLoginService()), new VarrowAccessToken());
        SocialLogger.VerboseLogs = true;

        Assert.Equal((false, true), (game.Await(provider.LoginInProviderAsync(LoginSource.ManuallyTriggered)),
            game.Await(provider.LogoutFromProviderAsync())));
        Assert.Equal(
            ("FACEBOOK_LOGIN", false, ""), (provider.GetProviderName(), provider.IsAvailable(), provider.GetAccountID()));
        ServerResponse?[] answers =
        [
            game.Await(provider.LoginInVarrowAsync(backend, createAccount: true)),
            game.Await(provider.LinkToVarrowAsync(backend, token)),
            game.Await(provider.UnlinkFromVarrowAsync(backend, token)),
        ];
        Assert.Equal(
            ["LoginInVarrowAsync", "LinkToVarrowAsync", "UnlinkFromVarrowAsync"],
            answers.Select(answer => Assert.Single($"{answer?.ErrorRegistry}"
                .Split("Caller: ")[1..]).TrimEnd('.')));
        Assert.All(answers, answer =>
            Assert.True(answer?.ErrorRegistry.HasErrorOfType(UnsupportedPlatformResponse.UnsupportedPlatformError)));
        Assert.Equal(5, game.Logged.Count());
        Assert.All(game.Logged, entry => Assert.Equal(
            "[Social]::[UnsupportedPlatformAuthProvider]::Auth Provider FACEBOOK_LOGIN is not supported in this platform!",
            entry.Message));
    });

    [Fact]
    public void TheGamesProviderAsksForACodeOnlyWhenSignedInAndCallsTheBackendOnlyWithOne() => Device.Bare(game =>
    {
        SocialLogger.VerboseLogs = true;
        var asset = new AuthProviderGooglePlayGamesAsset();
        var provider = asset.GetAuthProvider();
        Assert.Same(provider, asset.GetAuthProvider());
        var (backend, token) = (new ScriptedBackend().ServiceFor(new FakeLoginService()), new VarrowAccessToken());
        game.Await(provider.InitializeAsync());

        Assert.Equal(
            [.. Enumerable.Repeat(GooglePlayErrors.NotLoggedInGooglePlayGamesError, 3)],
            Errors(game.Await(provider.LoginInVarrowAsync(backend, createAccount: false)),
                game.Await(provider.LinkToVarrowAsync(backend, token)),
                game.Await(provider.UnlinkFromVarrowAsync(backend, token))));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("Requesting server token"));

        Assert.True(game.Await(provider.LoginInProviderAsync(LoginSource.AutoTriggered)));
        Conditions.Offline = true;
        Assert.Equal(
            [GooglePlayErrors.ServerTokenError, GooglePlayErrors.ServerTokenError],
            Errors(game.Await(provider.LoginInVarrowAsync(backend, createAccount: false)),
                game.Await(provider.LinkToVarrowAsync(backend, token))));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("Requesting LinkGooglePlayGamesAsync"));
        Assert.Contains(game.Logged, entry => entry.Message.EndsWith("Server token retrieved: 0"));
    });

    [Fact]
    public void ALinkIsLoggedWithItsTraceIdAndAnAlreadyLinkedCredentialOnlyWarns() => Device.Bare(game =>
    {
        SocialLogger.VerboseLogs = true;
        var backend = new ScriptedBackend { Trailers = new() { { "trace-id", "t7" } } };
        var (service, token) = (backend.ServiceFor(new FakeLoginService()), new VarrowAccessToken());

        backend.Reply = new v1.LinkResponse();
        Assert.True(game.Await(service.LinkDeviceIdAsync(token, "d")).Success);
        backend.Reply = new v1.UnlinkResponse();
        Assert.True(game.Await(service.UnlinkDeviceIdAsync(token)).Success);
        backend.Reply = new v1.LinkResponse { Error = v1.LinkResponse.Types.Error.CredentialTypeAlreadyLinked };
        var already = game.Await(service.LinkGooglePlayGamesAsync(token, "code"));
        backend.Reply = new v1.UnlinkResponse { Error = v1.UnlinkResponse.Types.Error.LastLinkedCredential };
        var last = game.Await(service.UnlinkGooglePlayGamesAsync(token));

        Assert.Equal([LinkResponse.AlreadyLinkedError, UnlinkResponse.LastLinkedCredentialError], Errors(already, last));
        Assert.Equal(
            [
                (LogLevel.Info, "Account linked to the player. Trace Id: t7 "),
                (LogLevel.Info, "Account unlinked successfully. Trace Id: t7 "),
                (LogLevel.Warning, "Credential type already linked to the player. Trace Id: t7 Error: Errors Found: 1"),
                (LogLevel.Error, "Error unlinking account. Trace Id: t7 Error: Errors Found: 1"),
            ],
            game.Logged.Where(entry => entry.Message.Contains("[VarrowPlayerServiceAccountLinking]"))
                .Select(entry => (entry.Level, entry.Message.Split("]::")[2].Split(" Context:")[0])));
    });

    [Fact]
    public void TheFacadeSignsEachCallWithTheTokenThatItWasGivenOrThatOfThePlayerAndAnswersWhatTheBackendStored() =>
        Device.Bare(game =>
    {
        var (backend, login) = (new ScriptedBackend(), new FakeLoginService());
        var service = backend.ServiceFor(login);
        var expired = new VarrowAccessToken();
        var claims = Base64Url.EncodeToString(Encoding.UTF8.GetBytes("""{"playerId":"p","exp":5}"""));
        Assert.True(expired.TryToDeserializeAndOverwrite($"h.{claims}.s", "r") && !expired.IsValid());
        login.Login();

        backend.Reply =
            new v1.SetPlayerInfoResponse { Success = new() { PlayerInfo = new() { Nickname = "Bo", CountryCode = "DE" } } };
        var stored = game.Await(service.SetPlayerInfoAsync(new("Al", "fox", "FR")));
        Assert.Equal(("Bo", "", "DE"), (stored.Nickname, stored.Avatar, stored.Country));

        backend.Reply = new v1.GetPlayersInfoResponse { Success = new() { PlayerInfo = { ["p1"] = new() { Nickname = "A" } } } };
        var profiles = game.Await(service.GetMultiplePlayersInfoRequestAsync(new(["p2", "p1"])));
        Assert.True(profiles.GetPlayerInfo("p1", out var first) && first.Nickname == "A" && !profiles.GetPlayerInfo("p2", out _));

        // The player's token is one that opens nothing, and so carries no authorization.
        backend.Reply = new v1.GetPlayerAccountResponse();
        Assert.True(game.Await(service.GetPlayerAccountAsync(expired)).Success);
        Assert.Null(backend.LastHeaders?.Get("authorization"));

        backend.Reply = new v1.LinkResponse();
        game.Await(service.LinkDeviceIdAsync(expired, "d"));
        Assert.Equal($"Bearer h.{claims}.s", backend.LastHeaders?.GetValue("authorization"));
        backend.Reply = new v1.UnlinkResponse();
        game.Await(service.UnlinkFacebookAsync(expired));
        Assert.Equal($"Bearer h.{claims}.s", backend.LastHeaders?.GetValue("authorization"));
    });

    /// <summary>
    /// A wait for the games service that is cancelled during one of its pauses ends as cancelled. One whose cancellation
    /// is only seen once a pause is over ends with the answer as it stands, and without the time-out's warning.
    /// </summary>
    [Fact]
    public void AWaitForTheGamesServiceEndsAtACancellationWithTheAnswerItHasWhenAPauseIsOver() => Device.Bare(game =>
    {
        using var during = new CancellationTokenSource();
        var cancelled = VarrowUtils.WaitOperationFinishes(() => false, 10, during.Token);
        during.Cancel();
        game.Step();
        Assert.True(cancelled.IsCanceled);

        // The end of a pause is heard in a later turn, and the cancellation comes in between.
        using var after = new CancellationTokenSource();
        var later = new LaterTurns();
        var main = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(later);
        var answered = VarrowUtils.WaitOperationFinishes(() => false, 10, after.Token);
        SynchronizationContext.SetSynchronizationContext(main);
        game.Until(() => later.Waiting > 0);
        after.Cancel();
        later.Run();
        Assert.False(game.Await(answered));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("Timeout waiting for operation"));
    });

    /// <summary>The one error of each response, in order.</summary>
    static ErrorType[] Errors(params ServerResponse?[] responses) =>
        [.. responses.Select(response => response?.ErrorRegistry.TotalErrorCount() == 1
            ? Assert.Single(AllTypes, type => response.ErrorRegistry.HasErrorOfType(type))
            : throw new Xunit.Sdk.XunitException($"{response?.ErrorRegistry} holds not one error"))];

    static readonly ErrorType[] AllTypes =
    [
        GooglePlayErrors.NotLoggedInGooglePlayGamesError, GooglePlayErrors.ServerTokenError, LinkResponse.AlreadyLinkedError,
        LinkResponse.UnknownError, UnlinkResponse.LastLinkedCredentialError, UnlinkResponse.UnknownError,
    ];

    /// <summary>Holds what is posted to it until it is told to run it.</summary>
    sealed class LaterTurns : SynchronizationContext
    {
        readonly Queue<(SendOrPostCallback Callback, object? State)> turns = [];

        public int Waiting => turns.Count;

        public override void Post(SendOrPostCallback callback, object? state) => turns.Enqueue((callback, state));

        public void Run()
        {
            while (turns.TryDequeue(out var turn))
                turn.Callback(turn.State);
        }
    }
}
