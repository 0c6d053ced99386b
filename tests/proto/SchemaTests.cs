/*
 * Pins the wire format and the rpc surface of the v1 protocol against literals. One test encodes
 * sample messages and compares each with its expected hex; the other reads the generated service
 * descriptors and compares their paths, order and input types. Neither calls a server, so a
 * failure points at the schema or the code generated from it. When the protocol is changed on
 * purpose, these literals have to change with it.
 */
using Google.Protobuf;
using v1;

namespace Valdrenn.Tests;

/// <summary>A backend decodes these bytes with its own library, so field numbers and presence must never drift.</summary>
public sealed class SchemaTests
{
    /// <summary>
    /// Each hex string reads as tag, then value, where a tag is the field number times eight plus
    /// the wire type. 0A is field 1 with wire type 2, so 0A03616263 is field 1, three bytes long,
    /// "abc"; 1801 is field 3 as a varint of 1. An empty string or zero enum that still appears,
    /// such as 2200 or 0800, shows that the field tracks presence, while LinkDeviceIdRequest leaves
    /// out Platform.Android, a default value without presence.
    /// </summary>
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
            (new HalcyrResponse { Error = new() }, "0A00"),
            (new HalcyrResponse.Types.Error { Code = HalcyrResponse.Types.Error.Types.Code.NoOrvexLoginId }, "0801"),
            (new LinkDeviceIdRequest { DeviceId = "abc", Platform = v1.Platform.Android }, "0A03616263"),
            (new LinkAppleGameCenterLoginRequest { TeamPlayerID = "a", UnlinkDevice = true }, "0A0161" + "3001"),
            (new GetPlayersStateRequest { PlayerId = { "a", "b" } }, "0A0161" + "0A0162"),
        ];

        // ToHexString writes capitals and the comparison heeds case, so a vector must use A to F.
        // Assert.All goes on after a mismatch and reports the failures together.
        Assert.All(vectors, vector => Assert.Equal(vector.Hex, Convert.ToHexString(vector.Message.ToByteArray())));
    }

    /// <summary>The backend routes by these paths, so a renamed or reordered rpc is a break of the protocol.</summary>
    [Fact]
    public void EveryRpcKeepsItsPathAndItsPlaceInTheTable()
    {
        // Order counts: the descriptor lists methods as the schema declares them and the sequences
        // are compared position by position, so a new rpc needs its entry at the matching place.
        string[] playerRpcs =
        [
            "AuthenticateOrvexLogin", "AuthenticateGooglePlayGamesLogin", "AuthenticateFacebookLogin",
            "AuthenticateAppleGameCenterLogin", "AuthenticateDeviceId", "RefreshSession",
            "LinkOrvexLogin", "LinkDeviceId", "LinkGooglePlayGamesLogin", "LinkFacebookLogin", "LinkAppleGameCenterLogin",
            "UnlinkOrvexLogin", "UnlinkDeviceId", "UnlinkGooglePlayGamesLogin", "UnlinkFacebookLogin", "UnlinkAppleGameCenterLogin",
            "GetPlayerAccount", "GetPlayerState", "GetPlayersState", "SetPlayerState", "GetPlayersInfo", "SetPlayerInfo",
            "QueryHalcyr",
        ];
        static IEnumerable<string> Paths(Google.Protobuf.Reflection.ServiceDescriptor service) =>
            service.Methods.Select(method => $"/{service.FullName}/{method.Name}");

        Assert.Equal(["/v1.VarrowService/Ping"], Paths(VarrowService.Descriptor));
        Assert.Equal(playerRpcs.Select(rpc => "/v1.PlayerService/" + rpc), Paths(PlayerService.Descriptor));
        // Assert.All would pass on no methods at all, but the table above already demands five
        // whose names start with Unlink.
        Assert.All(
            PlayerService.Descriptor.Methods.Where(method => method.Name.StartsWith("Unlink", StringComparison.Ordinal)),
            unlink => Assert.Equal(UnlinkRequest.Descriptor, unlink.InputType));
        // Encoded bytes carry no type name, so the vectors above could not notice a changed full
        // name.
        Assert.Equal("v1.AuthenticationError", AuthenticationError.Descriptor.FullName);
    }
}
