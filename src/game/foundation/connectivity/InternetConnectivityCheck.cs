namespace Valdrenn.Foundation;

/// <summary>Knows whether the device is online, and tells the player the first time that it is not.</summary>
public sealed class InternetConnectivityCheck : Component
{
    static InternetConnectivityCheck? newest;
    static bool firstTimePopup;

    float currentTimer;
    bool internetAvailable;
    bool waitingResponse;

    /// <summary>The most recently created checker. The boot creates the first.</summary>
    public static InternetConnectivityCheck Instance =>
        newest ?? throw new InvalidOperationException("No scene has had a checker.");

    /// <summary>Seconds between two pings.</summary>
    public int CheckPeriod { get; init; } = 60;

    /// <summary>The last ping's answer. A no also brings the next ping forward.</summary>
    public bool IsAvailable()
    {
        if (!internetAvailable)
            currentTimer = 0;
        return internetAvailable;
    }

    public bool IsWaitingResponse() => waitingResponse;

    public void StartPing()
    {
        if (waitingResponse || !IsAlive)
            return;
        SceneAttachment.AttachRoutine(Ping());
        currentTimer = CheckPeriod;
    }

    protected override void OnCreate()
    {
        newest = this;
        SceneAttachment.ListenPause(OnPause);
    }

    protected override void Tick()
    {
        currentTimer -= Time.Delta;
        if (currentTimer < 0)
            StartPing();
    }

    protected override void OnRemove()
    {
        if (SceneAttachment.InstanceExists())
            SceneAttachment.RemovePause(OnPause);
    }

    void OnPause(bool paused)
    {
        if (!paused)
            StartPing();
    }

    IEnumerator<Wait> Ping()
    {
        waitingResponse = true;
        var answer = Network.Ping();
        yield return Wait.For(answer);
        if (!IsAlive)
            yield break;
        internetAvailable = answer.Result;
        if (!internetAvailable && !firstTimePopup && ConfirmationPanel.Instance is { } dialog)
        {
            firstTimePopup = true;
            dialog.ShowLocalized("UI.Confirm.Oops", "UI.Confirm.NoInternetText");
        }
        waitingResponse = false;
    }
}
