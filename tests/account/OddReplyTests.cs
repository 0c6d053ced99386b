using System.Buffers.Text;
using System.Text;
using Grpc.Core;
using Valdrenn.Account;

namespace Valdrenn.Tests;

/// <summary>What the client makes of a backend that is not ours.</summary>
public sealed class OddReplyTests
{
    [Fact]
    public void MalformedRepliesAndRefusalsBecomeErrorsInTheResponse() => Device.Bare(game =>
    {
        var (backend, login) = (new ScriptedBackend(), new FakeLoginService());
        var service = backend.ServiceFor(login);
        var token = new VarrowAccessToken();
        Assert.Equal(
            "Errors Found: 1 Context: ServerResponse: [PlayerNotAuthenticatedError] The player isn't authenticated or "
                + "credentials are wrong. [1] Caller: DoRequestV2 Details: Request SetPlayerInfoAsync.",
            SetInfo().ErrorRegistry.GetErrorsReport());
        login.Login();

        (object Reply, Func<ServerResponse?> Call, ErrorType Error)[] cases =
        [
            (Refusal(null), SetInfo, ServerResponse.PlayerNotAuthenticatedError),
            (Refusal([0xFF]), SetInfo, ServerResponse.PlayerNotAuthenticatedError),
            (new IOException(), SetInfo, RequestErrors.ExceptionError),
            (new v1.SetPlayerInfoResponse(), SetInfo, RequestErrors.ExceptionError),
            (new v1.SetPlayerInfoResponse { Success = new() }, SetInfo, RequestErrors.ExceptionError),
            (new v1.SetPlayerInfoResponse { Error = (v1.SetPlayerInfoResponse.Types.Error)7 },
                SetInfo, RequestErrors.ExceptionError),
            (new v1.GetPlayersInfoResponse(), GetInfo, RequestErrors.ExceptionError),
            (new v1.LinkResponse { Error = 0 }, Link, LinkResponse.WrongCredentialsError),
            (new v1.LinkResponse { Error = (v1.LinkResponse.Types.Error)7 }, Link, LinkResponse.UnknownError),
            (Refusal(null), Unlink, UnlinkResponse.UnknownError),
            (new v1.AuthenticationResponse { Error = v1.AuthenticationResponse.Types.Error.NicknameAlreadyUsed },
                SignIn, AuthenticationResponse.UnknownError),
            (new IOException(), () => game.Await(service.RefreshSessionAsync(token)), AuthenticationResponse.RefreshTokenError),
        ];
        foreach (var (reply, call, error) in cases)
        {
            backend.Reply = reply;
            var errors = call()?.ErrorRegistry;
            Assert.True(errors?.TotalErrorCount() == 1 && errors.HasErrorOfType(error), $"{reply} gave {errors}");
        }

        backend.Reply = new v1.AuthenticationResponse { Success = new() { PlayerAccount = new() } };
        Assert.Null(SignIn());
        backend.Trailers = new() { { "session-id", Jwt("""{"playerId":"p","exp":2000000000}""") } };
        Assert.Equal("Unnamed", SignIn()?.PlayerAccount?.AccountInfo?.Nickname);

        ServerResponse SetInfo() => game.Await(service.SetPlayerInfoAsync(new("a", "b", "c")));
        ServerResponse GetInfo() => game.Await(service.GetMultiplePlayersInfoRequestAsync(new([])));
        ServerResponse Link() => game.Await(service.LinkFacebookAsync(token, "t"));
        ServerResponse Unlink() => game.Await(service.UnlinkFacebookAsync(token));
        AuthenticationResponse? SignIn() => game.Await(service.AuthenticateDeviceIdAsync("d", create: true));
    });

    [Fact]
    public void OnlyATokenThatNamesAPlayerIsAccepted() => Device.Bare(_ =>
    {
        string[] unusable =
            [" ", "one-segment", $"a.{new string('A', 21)}.c", Jwt("[]"), Jwt("""{"exp":5}"""), Jwt("""{"playerId":null}""")];
        Assert.All(unusable, text => Assert.False(new VarrowAccessToken().TryToDeserializeAndOverwrite(text, "")));

        var token = new VarrowAccessToken();
        var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
        Assert.True(token.TryToDeserializeAndOverwrite(Jwt($$"""{"playerId":"??>>","exp":{{now}},"more":[1]}"""), null));
        Assert.Equal(("??>>", false), (token.Payload.PlayerId, token.IsValid()));
    });

    [Fact]
    public void APlayerIdCannotLeadOutOfTheAccountFolder() => Device.Bare(game =>
    {
        Directory.CreateDirectory(DataFolder.PathOf("PlayerAccount/PlayerAccount_env_"));
        File.WriteAllText(DataFolder.PathOf("victim.json"), """{"accountInfo":{"nickname":"Victim"}}""");
        var token = new VarrowAccessToken("a", "r", new("", "", "/../../victim", "", Time.UtcNow));
        var manager = new PlayerManager("env");

        Assert.Equal("Unnamed", game.Await(manager.SetupPlayerAsync(token, null)).Account?.AccountInfo?.Nickname);
        game.Await(manager.SetupPlayerAsync(token, new()));
        manager.Forget(deleteAccountCache: true);

        Assert.Contains("Victim", DataFolder.ReadText("victim.json"));
    });

    static string Jwt(string claims) => $"header.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims))}.signature";

    static RpcException Refusal(byte[]? reason) =>
        new(new(StatusCode.Unauthenticated, ""), reason is null ? [] : new Metadata { { "v1.AuthenticationError-bin", reason } });
}
