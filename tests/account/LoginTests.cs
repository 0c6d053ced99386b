using System.Net;
using System.Net.Sockets;
using Valdrenn.Account;
using static Valdrenn.Tests.TestClient;

namespace Valdrenn.Tests;

/// <summary>The client's flows, over real HTTP.</summary>
public sealed class LoginTests
{
    [Fact]
    public void TheFirstStartCreatesAPlayerLinksTheGamesUserAndLogsNoSecret() => RunOnce(client =>
    {
        client.StartAndLogIn();
        var player = client.Player;

        Assert.Equal(2, player.Account?.LinkedCredentialsCount);
        Assert.Equal(["login_start", "login_success", "login_start", "login_success"], Events);
        Assert.Equal(player.PlayerId, Publisher.PlayerId);

        // Every place that would tell the device id.
        client.Game.Await(client.Login.TriggerAutoLoginAsync(LoginReason.NewLogin));
        client.Game.Await(client.Services.PlayerService.GetPlayerAccountAsync(player.AccessToken));
        player.CredentialOf(DeviceProvider)?.AccountID = DeviceIdentity.Id + "0";
        client.Game.LeaveFor(TimeSpan.FromSeconds(1));
        client.AwaitLine("Provider DEVICE_ID => Saved ID: 33 chars => account changed!");
        string?[] secrets =
            [player.AccessToken.AccessToken, player.AccessToken.RefreshToken, Settings.VarrowGameSecret, DeviceIdentity.Id];
        Assert.All(secrets, secret => Assert.Equal(0, client.Count(secret ?? "")));
        Assert.DoesNotContain(client.Lines, line => line.Contains($".{Games.UserId}"));

        client.Game.Await(client.Login.LogoutAsync());
        Assert.Equal(DeviceIdentity.Id, Publisher.PlayerId);
    });

    [Fact]
    public void AManualUnlinkOutlivesRefreshesAndRestartsUntilTheProviderIsLinkedAgain()
    {
        using var device = new Device();
        Run(device, client =>
        {
            client.StartAndLogIn();
            client.Game.Await(client.Login.UnlinkProviderAsync(GamesProvider));
            client.Game.Await(client.Login.UnlinkProviderAsync(DeviceProvider));
            Assert.Equal(1, client.Count("couldn't be unlinked from Varrow with DEVICE_ID"));
            Assert.True(client.Player.CredentialOf(DeviceProvider)?.IsLinked);
        });
        device.Clock.Advance(TimeSpan.FromDays(1));
        Run(device, client =>
        {
            client.Start();
            client.Game.Await(() => client.Login.IsLogged(out _));
            Assert.Equal([LoginReason.Recovered, LoginReason.NewLogin], client.Completions);
            Assert.False(client.Login.CanAutoLoginInProvider(GamesProvider));

            client.Game.Await(client.Login.LoginWithProviderAsync(GamesProvider, LoginReason.NewLogin));
        });
        Run(device, client =>
        {
            client.Gateway.Stop();
            client.Start();
            Assert.True(client.Player.CredentialOf(GamesProvider) is { IsLinked: true, ManuallyUnlinked: false });
        });
    }

    [Fact]
    public void TheHeartbeatRefreshesWithFiveMinutesLeftAndLogsInAgainWhenTheGatewayForgotTheSession() => RunOnce(client =>
    {
        client.StartAndLogIn();
        var (id, first) = (client.Player.PlayerId, client.Player.AccessToken);

        client.Leap((first.ExpirationDateUtc - Time.UtcNow).TotalSeconds - 301);
        Assert.Equal(0, client.Count("Refreshing access token"));
        client.Leap(1);
        client.Game.Await(() => client.Completions.Contains(LoginReason.TokenRefreshed));
        Assert.True(client.Player.AccessToken.ExpirationDateUtc > first.ExpirationDateUtc.AddMinutes(50));

        client.Gateway.RestartWithoutPlayers();
        client.Leap(3600);
        client.Game.Await(() => client.Current is { Account.LinkedCredentialsCount: 2 } player && player.PlayerId != id);
        Assert.Equal(1, client.Count("There was an error refreshing the access token"));
        Assert.Equal(1, client.Count("Trying to create a new account"));
    });

    [Fact]
    public void ARefreshIsTriedThreeTimesWithoutAnAnswerAndDroppedAfterALogout() => RunOnce(client =>
    {
        client.StartAndLogIn();
        client.Gateway.Restart(settings => settings with { Secret = "changed" });
        client.Player.AccessToken.ExpireNow();
        client.Leap(1);
        client.AwaitLine("GOOGLE_PLAY_GAMES - Result: Error");
        Assert.Equal(3, client.Count("Authentication Error doing the request: RefreshSessionAsync"));
        Assert.Equal(["login_start", "login_error"], Events[^2..]);

        client.Gateway.Restart(settings => settings with { Secret = Settings.VarrowGameSecret });
        client.Game.Clock.Advance(TimeSpan.FromSeconds(1));
        client.Game.Await(() => client.Count("Refreshing access token") == 2);
        client.Game.Await(client.Login.LogoutAsync());
        client.AwaitLine("Refresh token aborted.");
        Assert.Null(client.Current);
        Assert.Empty(StoredFiles(client.Game.Device, "AccessTokens"));
    });

    [Fact]
    public void ALogoutIsNotUndoneByARefreshThatIsStillBeingStored() => RunOnce(client =>
    {
        client.StartAndLogIn();
        var refresh = client.Login.SetupPlayerAndFinishLogin(client.Player.AccessToken, LoginReason.TokenRefreshed, new());

        client.Game.Await(Task.WhenAll(refresh, client.Login.LogoutAsync()));

        Assert.Null(client.Current);
        Assert.Empty(StoredFiles(client.Game.Device, "AccessTokens"));
    });

    [Fact]
    public void WithTheGatewayDownItWaitsAndLogsInOnceTheGatewayIsBack() => RunOnce(client =>
    {
        client.Gateway.Stop();
        client.Start();
        client.Leap(9);
        Assert.Empty(Events);

        client.Gateway.Restart();
        // On a busy machine a check can fail while the gateway comes up; the next one comes a game second or so later.
        const string online = "Connectivity status changed to: Online from: Offline.";
        for (var leaps = 0; leaps < 30 && client.Count(online) == 0; leaps++)
            client.Leap(1);
        client.AwaitLine(online);
        client.Leap(0.1);
        client.Game.Await(() => client.Current is { Account.LinkedCredentialsCount: 2 });
    });

    [Fact]
    public void AProfileChangeTellsARefusalFromAGatewayThatIsDownOrSlow() => RunOnce(client =>
    {
        client.StartAndLogIn();
        client.Game.Await(client.Services.PlayerService.AuthenticateFacebookLoginAsync("a rival", create: true));

        Assert.Equal(SetAccountInfoResult.Success, Change("   ", "FR"));
        Assert.Equal("Nickname: Settler1, Avatar: NoAvatar, Country: FR", $"{client.Player.Account?.AccountInfo}");
        Assert.Equal(SetAccountInfoResult.NicknameAlreadyInUse, Change("Settler2"));
        Assert.Equal(SetAccountInfoResult.InvalidArgument, Change("Ann", "France"));

        client.Gateway.Restart(settings => settings with { SigningKey = new('k', 32) });
        Assert.Equal(SetAccountInfoResult.NetworkError, Change("Ann"));
        Assert.Equal(1, client.Count("Error: TokenVerificationError"));

        client.Gateway.Stop();
        Assert.Equal(SetAccountInfoResult.NetworkError, Change("Ann"));

        using var silent = new TcpListener(IPAddress.Loopback, client.Gateway.Settings.Port);
        silent.Start();
        Assert.Equal(SetAccountInfoResult.NetworkError, Change("Ann"));
        Assert.Equal(1, client.Count("Status: DeadlineExceeded"));

        SetAccountInfoResult Change(string nickname, string country = "") =>
            client.Game.Await(client.Login.SetPlayerInfo(new(nickname, "", country)));
    });

    [Fact]
    public void TheOtherProvidersAndTheProfilesOfOthersAreServedToo() => RunOnce(client =>
    {
        client.StartAndLogIn();
        var (game, service, token) = (client.Game, client.Services.PlayerService, client.Player.AccessToken);
        var proof = new GameCenterServerSignature("team", [1], [2], "key", 3);

        Assert.True(game.Await(service.LinkAppleGameCenterAsync(token, proof)).Success);
        Assert.True(game.Await(service.LinkFacebookAsync(token, "friend")).Success);
        Assert.True(
            game.Await(service.LinkDeviceIdAsync(token, "other")).ErrorRegistry.HasErrorOfType(LinkResponse.AlreadyLinkedError));
        var signedIn = game.Await(service.AuthenticateAppleGameCenterLoginAsync(proof, create: false));
        Assert.Equal(
            (client.Player.PlayerId, 4), (signedIn?.AccessToken?.Payload.PlayerId, signedIn?.PlayerAccount?.CredentialsCount));

        Assert.True(game.Await(service.UnlinkAppleGameCenterAsync(token)).Success);
        Assert.True(game.Await(service.UnlinkFacebookAsync(token)).Success);
        Assert.Equal(2, game.Await(service.GetPlayerAccountAsync(token)).GetPlayerAccount()?.LinkedCredentialsCount);

        var profiles = game.Await(service.GetMultiplePlayersInfoRequestAsync(new([client.Player.PlayerId, "nobody"])));
        Assert.True(profiles.GetPlayerInfo(client.Player.PlayerId, out var own) && own.Nickname == "Settler1");
        Assert.False(profiles.GetPlayerInfo("nobody", out _));
        var tooMany = game.Await(service.GetMultiplePlayersInfoRequestAsync(new([.. Enumerable.Repeat("id", 101)])));
        Assert.True(tooMany.ErrorRegistry.HasErrorOfType(GetMultiplePlayersInfoResponse.FetchSizeLimitReachedError));
    });

    [Fact]
    public void AnotherGamesUserIsFollowedAtOnceWhenResolvingIsAutomatic() => RunOnce(client =>
    {
        client.StartAndLogIn(parameters => parameters.AutoResolveAccountChange = true);
        var before = client.Player.PlayerId;
        List<AccountChangeCompletedData> changes = [];
        client.Services.AccountChangeDetection.AccountChangeCompleted += changes.Add;

        Conditions.User = "cousin";
        client.Game.LeaveFor(TimeSpan.FromSeconds(1));
        client.Game.Await(() => changes.Count > 0);

        Assert.Equal(new(before, client.Player.PlayerId), Assert.Single(changes));
        Assert.NotEqual(before, client.Player.PlayerId);
        Assert.Equal(["logout_start", "logout_success", "login_start", "login_success"], Events[4..]);
        Assert.False(client.Login.HasUserManuallyLoggedOut());
    });

    /// <summary>The listener waits for what it calls back, and what goes wrong there is the engine's to report.</summary>
    [Fact]
    public void EveryListenerIsCalledOnReturnAndLeavesAFailedOrCancelledCallbackUncaught() => RunOnce(client =>
    {
        var calls = 0;
        SocialListenReturnFromPause.CreateInstanceAndListen(() => Call(Task.FromException(new InvalidOperationException("lost"))));
        SocialListenReturnFromPause.CreateInstanceAndListen(() => Call(Task.FromCanceled(new(canceled: true))));

        Application.SetPaused(true);
        Assert.Equal(0, calls);
        var faults = client.Game.ExpectFaults(() =>
        {
            Application.SetPaused(false);
            client.Game.Step();
        });
        Assert.Equal(2, calls);
        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, fault => fault.Contains(nameof(InvalidOperationException)) && fault.Contains("lost"));
        Assert.Contains(faults, fault => fault.Contains(nameof(TaskCanceledException)));

        Task Call(Task outcome)
        {
            calls++;
            return outcome;
        }
    });

    [Fact]
    public void TheGamesServiceIsAskedAloudOnlyForAManualLoginAndGivenUpOnAfterTenSeconds() => RunOnce(client =>
    {
        Conditions.SignedOut = true;
        client.StartAndLogIn();
        Assert.Equal((1, 0), (client.Count("Result: NotLoggedInProvider"), client.Count("Trying manual authentication")));

        Conditions.StallSignIn = true;
        var login = client.Login.LoginWithProviderAsync(GamesProvider, LoginReason.NewLogin);
        client.Leap(9.9);
        Assert.False(login.IsCompleted);
        client.Leap(0.1);
        Assert.Null(client.Game.Await(login));
        Assert.Equal((1, 0), (client.Count("Timeout waiting for operation"), client.Count("Trying manual authentication")));

        Conditions.StallSignIn = false;
        var player = client.Game.Await(client.Login.LoginWithProviderAsync(GamesProvider, LoginReason.NewLogin));
        Assert.True(player?.CredentialOf(GamesProvider) is { IsLinked: true, AccountID: "player" });
    });

    [Theory]
    [InlineData("AccessTokens", "too short")]
    [InlineData("AccessTokens", "32 bytes that were never a token")]
    [InlineData("PlayerAccount", """{"accountInfo":{"nickname":"Half""")]
    [InlineData("PlayerAccount", """{"accountInfo":null,"credentials":[null],"createdAt":"once"}""")]
    public void ADamagedTokenFileMeansLoggedOutAndADamagedAccountFileTheDefaultAccount(string folder, string damage)
    {
        using var device = new Device();
        Run(device, client => client.StartAndLogIn());
        File.WriteAllText(Assert.Single(StoredFiles(device, folder)), damage);

        Run(device, client =>
        {
            client.Gateway.Stop();
            client.Start();
            Assert.Equal(folder == "PlayerAccount", client.Login.IsLogged(out var player));
            Assert.Equal(folder == "PlayerAccount" ? "Unnamed" : null, player?.Account?.AccountInfo?.Nickname);
        });
    }

    [Fact]
    public void TheFakeServiceKeepsItsPlayerThroughALogout() => RunOnce(client =>
    {
        var fake = new FakePlayerServiceAsset();
        client.StartAndLogIn(parameters => parameters.PlayerService = fake);
        fake.Initialize(client.Login);
        var id = client.Player.PlayerId;

        client.Game.Await(client.Login.LogoutAsync());
        client.Game.Await(client.Login.TriggerAutoLoginAsync(LoginReason.NewLogin));

        Assert.Equal((id, 2), (client.Player.PlayerId, client.Player.Account?.LinkedCredentialsCount));
        Assert.Equal(SetAccountInfoResult.Success, client.Game.Await(client.Login.SetPlayerInfo(new("Ann", "", ""))));
        Assert.Equal(
            SetAccountInfoResult.NicknameAlreadyInUse, client.Game.Await(client.Login.SetPlayerInfo(new("Ann", "", ""))));
        client.Game.Await(client.Login.UnlinkProviderAsync(GamesProvider));
        client.Game.Await(client.Login.UnlinkProviderAsync(DeviceProvider));
        Assert.Equal(1, client.Count("[LastLinkedCredential]"));
    });
}
