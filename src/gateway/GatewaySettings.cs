using Microsoft.Extensions.Configuration;

namespace Valdrenn.Gateway;

/// <summary>Read from gateway.json beside the program; the command line overrides any of them, as in "--Port 0".</summary>
public sealed record GatewaySettings
{
    const int ShortestSigningKey = 32;

    /// <summary>0 takes any free port. The client names its files after the address, so play needs a fixed one.</summary>
    public int Port { get; init; }

    public string ClientId { get; init; } = "";
    public string Realm { get; init; } = "";
    public string Secret { get; init; } = "";
    public string SigningKey { get; init; } = "";

    /// <summary>The client refreshes a token with 300 seconds left, so a shorter life has it refresh every second.</summary>
    public int TokenLifeSeconds { get; init; }

    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Valdrenn Gateway");

    /// <exception cref="InvalidOperationException">A setting is unknown or its value is unusable.</exception>
    public static GatewaySettings Read(params string[] arguments)
    {
        var settings = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "gateway.json"))
            .AddCommandLine(arguments)
            .Build()
            .Get<GatewaySettings>(binder => binder.ErrorOnUnknownConfiguration = true) ?? new();
        return settings.FindMistake() is { } mistake ? throw new InvalidOperationException(mistake) : settings;
    }

    string? FindMistake() => this switch
    {
        { Port: < 0 or > ushort.MaxValue } => $"{nameof(Port)} must lie between 0 and {ushort.MaxValue}.",
        { ClientId: "" } or { Secret: "" } => $"{nameof(ClientId)} and {nameof(Secret)} must be set.",
        { SigningKey.Length: < ShortestSigningKey } => $"{nameof(SigningKey)} needs {ShortestSigningKey} characters or more.",
        { TokenLifeSeconds: <= 0 } => $"{nameof(TokenLifeSeconds)} must be above 0.",
        _ => null,
    };
}
