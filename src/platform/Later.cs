namespace Valdrenn.Platform;

/// <summary>Answers of services that take their time.</summary>
static class Later
{
    /// <summary>Runs the action on the first later frame on which the condition holds.</summary>
    public static void When(Func<bool> condition, Action action)
    {
        Action? attempt = null;
        attempt = () =>
        {
            if (condition())
                action();
            else if (Application.IsPlaying && attempt is not null)
                MainThread.Post(attempt);
        };
        MainThread.Post(attempt);
    }
}
