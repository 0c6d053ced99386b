using Google.Protobuf;
using v1;

namespace Valdrenn.Tests;

/// <summary>A backend decodes these bytes with its own library, so field numbers and presence must never drift.</summary>
public sealed class SchemaTests
{
    [Fact]
    public void MessagesEncodeToTheAgreedBytes()
    {
        var one = ByteString.CopyFrom(1);
        (IMessage Message, string Hex)[] vectors =
        [
            (new AuthenticationError { Type = AuthenticationError.Types.UnauthenticatedErrorType.TokenExpired }, "0802"),
            (new PingResponse { Timestamp = new() }, "0A00"),
            (new AuthenticateDeviceIdRequest { DeviceId = "abc", Create = true, Nickname = "" }, "0A03616263" + "1801" + "2200"),
            (new AuthenticateGooglePlayGamesLoginRequest { AuthCode = "a", Create = true, Nickname = "" },
                "0A0161" + "1001" + "1A00"),
            (new AuthenticateAppleGameCenterLoginRequest { PublicKeyURL = "a", Signature = one, Salt = one, Timestamp = 5 },
                "120161" + "1A0101" + "220101" + "2805"),
            (new AuthenticationResponse { Error = AuthenticationResponse.Types.Error.WrongCredentials }, "0800"),
            (new AuthenticationResponse { Success = new() { PlayerId = "a", PlayerAccount = new() } },
                "1205" + "0A0161" + "1A00"),
            (new PlayerInfo { Nickname = "a", CountryCode = "b", Avatar = "c" }, "0A0161" + "120162" + "1A0163"),
            (new PlayerAccount { CreatedAt = new(), ProviderCredentials = { ["a"] = new() { Linked = true } } },
                "1A00" + "2A07" + "0A0161" + "12020801"),
            (new LinkResponse(), ""),
            (new LinkResponse { Error = LinkResponse.Types.Error.WrongCredentials }, "0800"),
            (new UnlinkResponse { Error = UnlinkResponse.Types.Error.LastLinkedCredential }, "0801"),
            (new PlayerState { Value = "a", Version = "b" }, "120161" + "1A0162"),
            (new SetPlayerStateRequest { Version = "" }, "1A00"),
            (new SetPlayerStateResponse { Error = SetPlayerStateResponse.Types.Error.VersionMismatch }, "0802"),
            (new SetPlayerInfoRequest { Nickname = "", Avatar = "" }, "0A00" + "1A00"),
            (new GetPlayersInfoResponse { Success = new() }, "1200"),
            (new HalcyrResponse { Payload = "" }, "1200"),
        ];

        Assert.All(vectors, vector => Assert.Equal(vector.Hex, Convert.ToHexString(vector.Message.ToByteArray())));
    }
}
