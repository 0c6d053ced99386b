namespace Valdrenn.Account;

/// <summary>The developer screen's settings for each backend and each kind of build.</summary>
public sealed class SocialDevToolOptions
{
    public required DaruduDeraSettings EditorStageSettings { get; init; }
    public required DaruduDeraSettings RuntimeStageSettings { get; init; }
    public required DaruduDeraSettings EditorProdSettings { get; init; }
    public required DaruduDeraSettings RuntimeProdSettings { get; init; }

    public bool IsEditor() => Application.IsEditor;

    public bool IsEnvironmentStage() =>
#if STAGE
        true;
#else
        false;
#endif

    public DaruduDeraSettings GetEnvironmentSettings() => IsEnvironmentStage()
        ? IsEditor() ? EditorStageSettings : RuntimeStageSettings
        : IsEditor() ? EditorProdSettings : RuntimeProdSettings;
}
