namespace Valdrenn.Platform;

/// <summary>The device's connection. No request leaves the machine.</summary>
public static class Network
{
    /// <summary>Ends, on a later frame, with whether a public web page answered.</summary>
    public static Task<bool> Ping()
    {
        var answer = new TaskCompletionSource<bool>();
        MainThread.Post(() => answer.SetResult(!Conditions.Offline));
        return answer.Task;
    }
}
