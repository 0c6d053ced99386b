namespace Valdrenn.Platform;

/// <summary>Opens web pages outside the game.</summary>
public static class Browser
{
    /// <summary>Hands an address to the system's browser. Only the windowed game sets it.</summary>
    public static Action<Uri>? SystemBrowser { get; set; }

    /// <summary>Opens an http(s) address and no other. Either way the player leaves the game and comes back.</summary>
    public static void Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
        {
            Log.Info($"Opening {page}");
            SystemBrowser?.Invoke(page);
        }
        LeaveAndReturn();
    }

    internal static void LeaveAndReturn() => MainThread.Post(() =>
    {
        Application.SetPaused(true);
        MainThread.Post(() => Application.SetPaused(!Application.IsPlaying));
    });
}
