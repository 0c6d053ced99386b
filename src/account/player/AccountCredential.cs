using Newtonsoft.Json;

namespace Valdrenn.Account;

/// <summary>What the player's account knows of one sign-in provider. Linked and manually unlinked exclude each other.</summary>
[JsonObject(MemberSerialization.Fields)]
public sealed class AccountCredential(string accountProviderName, bool isLinked, string accountID)
{
    readonly string accountProviderName = accountProviderName;
    bool isLinked = isLinked;
    bool manuallyUnlinked;
    string? accountID = accountID;

    public string AccountProviderName => accountProviderName;

    public bool IsLinked
    {
        get => isLinked;
        set
        {
            isLinked = value;
            manuallyUnlinked &= !value;
        }
    }

    /// <summary>The player unlinked this provider by hand, so the automatic login leaves it alone.</summary>
    public bool ManuallyUnlinked
    {
        get => manuallyUnlinked;
        set
        {
            manuallyUnlinked = value;
            isLinked &= !value;
        }
    }

    /// <summary>The id on the provider's side. An empty one never replaces a known one.</summary>
    public string AccountID
    {
        get => accountID ?? "";
        set => accountID = string.IsNullOrEmpty(value) ? accountID : value;
    }

    /// <summary>The account id as it may be logged or shown.</summary>
    public string DisplayID => Censor(accountProviderName, AccountID);

    public override string ToString() =>
        $"AccountCredential: {accountProviderName}, isLinked: {isLinked}, "
        + $"manuallyUnlinked: {manuallyUnlinked} accountID: {DisplayID}";

    /// <summary>The device id is all that it takes to log in, so only its length is ever told.</summary>
    internal static string Censor(string providerName, string accountID) =>
        providerName == AuthProviderIdentifiers.DeviceID ? $"{accountID.Length} chars" : accountID;
}
