namespace Valdrenn.Account;

/// <summary>Where the backend is, how the game proves itself to it, and how the client behaves.</summary>
public sealed class DaruduDeraSettings(string varrowEndPoint, string varrowClientId, string varrowGameSecret, string realm)
{
    public string VarrowEndPoint { get; set; } = varrowEndPoint;
    public string VarrowClientId { get; set; } = varrowClientId;
    public string VarrowGameSecret { get; set; } = varrowGameSecret;
    public string Realm { get; set; } = realm;
    public bool VerboseLogs { get; set; }
    public bool LoginOnInitialization { get; set; } = true;

    /// <summary>Whether a change of a provider's account is carried out at once, or only reported.</summary>
    public bool AutoResolveAccountChange { get; set; } = true;

    public AuthProvidersQueue? AuthProvidersQueue { get; set; }

    /// <summary>Eight bytes for the key of the token file. Changing them logs everybody out.</summary>
    public required byte[] AccessTokenSalt { get; set; }

    /// <summary>Part of the name of everything that the client stores, which keeps the data of two backends apart.</summary>
    public string EnvironmentKey => FormattableString.Invariant($"{VarrowClientId}_{Realm}_{StableHash(VarrowEndPoint)}");

    /// <summary>
    /// Stored files are found by this number, so it must never change; a string's own hash differs in every run.
    /// </summary>
    static int StableHash(string text)
    {
        Span<int> lanes = [5381, 5381];
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
            lanes[i % 2] = unchecked(lanes[i % 2] * 33) ^ text[i];
        return unchecked(lanes[0] + lanes[1] * 1566083941);
    }
}
