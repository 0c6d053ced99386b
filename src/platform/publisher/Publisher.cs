namespace Valdrenn.Platform;

/// <summary>The publisher's service. It starts by itself as soon as the device is online.</summary>
public static partial class Publisher
{
    public static event Action? Initialized;

    public static bool IsInitialized { get; private set; }

    /// <summary>Whom the publisher's records are about: the device, until an account takes its place.</summary>
    public static string PlayerId
    {
        get => field ?? DeviceIdentity.Id;
        set;
    }

    internal static void Start() => Later.When(() => !Conditions.Offline && !Conditions.StallPublisher, () =>
    {
        IsInitialized = true;
        Guard.Run(Initialized);
        MainThread.Post(RemoteConfig.Deliver);
        MainThread.Post(Privacy.CompleteFlow);
        PublisherAds.Start();
    });
}
