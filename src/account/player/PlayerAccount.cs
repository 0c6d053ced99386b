using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Valdrenn.Account;

/// <summary>
/// A player's profile, credentials and creation date. Its three fields are the form of the account cache's file.
/// </summary>
[JsonObject(MemberSerialization.Fields)]
public sealed class PlayerAccount : ICacheItem<PlayerAccount>
{
    const string Tag = "PlayerAccount";

    PlayerAccountInfo? accountInfo;

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    readonly List<AccountCredential> credentials = [];

    string createdAt = "";

    /// <summary>An account that nobody knows yet.</summary>
    public PlayerAccount() : this(new(), Time.UtcNow) { }

    public PlayerAccount(PlayerAccountInfo? accountInfo, DateTime creationDate)
    {
        this.accountInfo = accountInfo;
        CreatedAt = creationDate;
    }

    /// <summary>The copy has a list of its own, and shares the profile and the credentials in it.</summary>
    public PlayerAccount(PlayerAccount? playerAccount) : this() => Merge(playerAccount);

    public PlayerAccountInfo? AccountInfo => accountInfo;
    public int CredentialsCount => credentials.Count;
    public int LinkedCredentialsCount => credentials.Count(credential => credential.IsLinked);

    /// <summary>In local time. A stored text that is no date reads as now.</summary>
    public DateTime CreatedAt
    {
        get => DateTime.TryParse(createdAt, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? date
            : Time.Now;
        set => createdAt = value.ToUniversalTime().ToString(CultureInfo.InvariantCulture);
    }

    public bool TryGetAccountInfo([NotNullWhen(true)] out PlayerAccountInfo? info) => (info = accountInfo) is not null;

    public void OverrideAccountInfo(PlayerAccountInfo? info)
    {
        if (info is null)
            SocialLogger.LogWarning(Tag, "Trying to update null account info");
        else
            accountInfo = info;
    }

    public bool TryGetAccountCredentials(string accountProviderName, [NotNullWhen(true)] out AccountCredential? credential) =>
        (credential = CredentialOf(accountProviderName)) is not null;

    public AccountCredential? CredentialOf(string accountProviderName) =>
        credentials.Find(credential => credential.AccountProviderName == accountProviderName);

    public void AddNewCredential(AccountCredential credential)
    {
        if (CredentialOf(credential.AccountProviderName) is null)
            credentials.Add(credential);
        else
            SocialLogger.LogError(Tag, $"Account credential already exists: {credential.AccountProviderName}");
    }

    public void UpdateCredential(AccountCredential credential)
    {
        if (!TryGetAccountCredentials(credential.AccountProviderName, out var stored))
        {
            SocialLogger.LogWarning(Tag, $"Account credential not found: {credential.AccountProviderName}");
            return;
        }
        stored.IsLinked = credential.IsLinked;
        stored.AccountID = credential.AccountID;
    }

    public void MergeCredentials(IReadOnlyCollection<AccountCredential> incoming)
    {
        if (incoming.Count == 0)
            SocialLogger.LogWarning(Tag, "Trying to merge credentials with an empty list");
        foreach (var credential in incoming)
        {
            if (CredentialOf(credential.AccountProviderName) is null)
                AddNewCredential(credential);
            else
                UpdateCredential(credential);
        }
    }

    public override string ToString() =>
        $"PlayerAccount: {accountInfo?.Nickname}-{accountInfo?.Country} Avatar: {accountInfo?.Avatar}, "
        + $"Created: {CreatedAt} Linked Accounts: {LinkedCredentialsCount}";

    public byte[] SerializeAsset() => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(this));

    public void ItemSavedInCache(CacheSystem<PlayerAccount> cacheSystem, string fileNameWithoutExtension) { }

    public bool DeserializeAsset(byte[] bytes)
    {
        FieldJson.Overwrite(this, Encoding.UTF8.GetString(bytes));
        credentials.RemoveAll(credential => credential is null);
        return true;
    }

    public void UnloadAsset()
    {
        accountInfo = null;
        credentials.Clear();
    }

    internal void Merge(PlayerAccount? account)
    {
        if (account is null)
        {
            SocialLogger.LogWarning(Tag, "Trying to merge a null account!");
            return;
        }
        accountInfo = account.accountInfo ?? accountInfo;
        if (account.CredentialsCount > 0)
            MergeCredentials(account.credentials);
        if (account.CreatedAt < CreatedAt)
            CreatedAt = account.CreatedAt;
    }

    /// <summary>The backend does not know what was unlinked by hand, so a fresh account takes that over from the last.</summary>
    internal void KeepManualUnlinksOf(PlayerAccount previous)
    {
        foreach (var unlinked in previous.credentials.Where(credential => credential.ManuallyUnlinked))
        {
            if (!TryGetAccountCredentials(unlinked.AccountProviderName, out var reported))
                credentials.Add(unlinked);
            else if (!reported.IsLinked)
                reported.ManuallyUnlinked = true;
        }
    }
}
