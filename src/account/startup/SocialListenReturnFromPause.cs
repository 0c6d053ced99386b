namespace Valdrenn.Account;

/// <summary>Calls back whenever the player returns to the application, whatever scene is loaded by then.</summary>
public sealed class SocialListenReturnFromPause(Func<Task> applicationReturnedFromPauseStateCallback) : Component
{
    public static void CreateInstanceAndListen(Func<Task> applicationReturnedFromPauseStateCallback)
    {
        if (!Application.IsPlaying)
            return;
        new SceneObject(nameof(SocialListenReturnFromPause)) { KeepAcrossScenes = true }
            .With(new SocialListenReturnFromPause(applicationReturnedFromPauseStateCallback))
            .Instantiate();
    }

    /// <summary>A failure of the callback is not this listener's to catch: it reaches the engine as any uncaught one.</summary>
    protected override async void OnPauseChanged(bool paused)
    {
        if (!paused)
            await applicationReturnedFromPauseStateCallback();
    }
}
