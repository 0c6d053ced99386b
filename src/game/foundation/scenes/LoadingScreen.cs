namespace Valdrenn.Foundation;

/// <summary>
/// The full-screen fader around scene changes and ads. It goes by real time, so it also runs while the game stands still.
/// </summary>
public sealed class LoadingScreen : SceneSingleton<LoadingScreen>
{
    /// <summary>The usual fade of a scene change, and its usual hold.</summary>
    public const float SceneFadeTime = 0.3f, SceneFadeDelay = 0.5f;

    float currentValue;
    float time;
    float fadeDelay;
    float lastTime;
    Action? callback;

    public required FadeGroup Container { get; init; }
    public required SceneObject NormalContainer { get; init; }
    public required SceneObject AdContainer { get; init; }

    /// <summary>The direction of the fade. As authored, it says whether the screen starts shown.</summary>
    public bool fadeIn { get; set; }

    /// <summary>A fade is running.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Switches input off, fades the screen in, and loads a scene behind it.</summary>
    public void ChangeScene(string scene, SceneType kind, Action? beforeLoad = null)
    {
        Utils.SetInputState(false);
        Scenes.Prepare(scene);
        Fade(true, () =>
        {
            Utils.SetInputState(true);
            SceneCacheController.ActiveSceneType = kind;
            beforeLoad?.Invoke();
            Scenes.Load(scene);
        });
    }

    /// <summary>Replaces a running fade, whose callback is then never called.</summary>
    /// <param name="delay">Fading in, the hold after it, as a share of the time. Fading out, the seconds until it is
    /// gone.</param>
    public void Fade(bool fadeIn, Action? callback = null, float time = SceneFadeTime, float delay = SceneFadeDelay)
    {
        (this.fadeIn, this.callback, this.time, fadeDelay) = (fadeIn, callback, time, delay);
        (IsActive, lastTime) = (true, Time.RealTime);
        Container.Alpha = currentValue = !fadeIn && delay > 0 ? delay / time : 0;
        Container.Owner.SetActive(true);
        ShowArt(forAd: false);
    }

    /// <summary>Dropped, with its callback, while a fade runs.</summary>
    public void FadeAd(bool fadeIn, Action? callback, float time, float delay)
    {
        if (IsActive)
            return;
        Fade(fadeIn, callback, time, delay);
        ShowArt(forAd: true);
    }

    protected override void OnCreateSingleton() => Container.Owner.SetActive(fadeIn);

    protected override void Tick()
    {
        if (!IsActive)
            return;
        // A frame that took no longer in real time than in game time is left out; at a standstill every frame steps.
        var elapsed = Time.RealTime - lastTime;
        if (elapsed <= Time.Delta)
            return;
        lastTime = Time.RealTime;
        Container.Alpha = currentValue += (fadeIn ? elapsed : -elapsed) / time;
        if (fadeIn ? currentValue <= 1 + fadeDelay + float.Epsilon : currentValue >= float.Epsilon)
            return;

        Container.Owner.SetActive(fadeIn);
        IsActive = false;
        callback?.Invoke();
    }

    void ShowArt(bool forAd)
    {
        NormalContainer.SetActive(!forAd);
        AdContainer.SetActive(forAd);
    }
}
