namespace Valdrenn.Account;

/// <summary>The settings that the client starts from when it is given none. Every build must have them.</summary>
public sealed class DaruduDeraProjectSettings
{
    public static DaruduDeraProjectSettings Instance
    {
        get => field ?? throw new InvalidOperationException($"The content installed no {nameof(DaruduDeraProjectSettings)}.");
        set;
    }

    public required DaruduDeraSettings Settings { get; init; }
}
