namespace Valdrenn.Platform;

/// <summary>The one strip at the bottom of the screen, whichever ad service fills it.</summary>
public static class Banner
{
    static bool wanted;
    static int generation;

    public static event Action? Loaded;
    public static event Action? LoadFailed;

    public static bool IsLoaded { get; private set; }
    public static bool IsVisible => IsLoaded && wanted;

    /// <summary>What fills the strip around the ad; none: the strip's own colour.</summary>
    public static Color? BackgroundColor { get; private set; }

    public static void SetBackgroundColor(Color color)
    {
        BackgroundColor = color;
        if (IsVisible)
            Overlays.Views?.SetBannerVisible(true);
    }

    /// <summary>Remembered, so that it may come before the load.</summary>
    public static void Show() => Update(IsLoaded, isWanted: true);

    public static void Hide() => Update(IsLoaded, isWanted: false);

    public static void Destroy()
    {
        generation++;
        Update(isLoaded: false, isWanted: false);
    }

    internal static void Load(Action? earned = null)
    {
        var asked = generation;
        MainThread.Post(() =>
        {
            if (asked != generation)
                return;
            Update(AdPlayer.HasFill, wanted);
            Guard.Run(IsLoaded ? Loaded + earned : LoadFailed);
        });
    }

    static void Update(bool isLoaded, bool isWanted)
    {
        var wasVisible = IsVisible;
        (IsLoaded, wanted) = (isLoaded, isWanted);
        if (IsVisible != wasVisible)
            Overlays.Views?.SetBannerVisible(IsVisible);
    }
}
