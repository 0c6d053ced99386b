namespace Valdrenn.Foundation;

/// <summary>
/// A full-screen panel. It counts as open from the call to <see cref="Display"/>, and shows once its fade starts.
/// </summary>
public abstract class GamePanelController<T> : SceneSingleton<T>, IGamePanelController where T : GamePanelController<T>
{
    Tween? pendingFade;

    public float AnimationTime { get; init; } = 0.5f;
    public float DisplayDelayTime { get; set; }
    public required SceneObject Container { get; init; }

    protected static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    protected FadeGroup ContainerCanvas => field ??= Container.Get<FadeGroup>() ?? Container.Add(new FadeGroup());

    public virtual bool IsOpen() => IsAlive && Container.IsActive;

    public virtual void Display()
    {
        if (!IsAlive)
            return;
        if (DisplayDelayTime > 0 && CameraController.Instance is not { dragging: true })
            Utils.SetInputState(false);
        Container.SetActive(false);
        (ContainerCanvas.Alpha, ContainerCanvas.Interactable) = (0, false);

        pendingFade?.Cancel();
        pendingFade = Tween.Value(0, 1, AnimationTime, Fade).After(DisplayDelayTime).Unscaled().OnStart(Show);
        DisplayInternal();
        SceneCacheController.AddActivePanel(this);
    }

    public virtual void Close()
    {
        if (!IsAlive)
            return;
        // A fade that has yet to start would show the panel again; what it would have done for the input is still due.
        if (pendingFade is { IsRunning: true } && !Container.IsActive)
            Utils.SetInputState(true);
        pendingFade?.Cancel();
        Container.SetActive(false);
        CloseInternal();
        SceneCacheController.RemoveActivePanel(this);
    }

    protected override void OnCreateSingleton()
    {
        Container.SetActive(false);
        InitPanel();
    }

    protected override void OnRemove() => SceneCacheController.RemoveActivePanel(this);

    protected virtual void InitPanel() { }

    /// <summary>Fills the panel, while it is still hidden.</summary>
    protected virtual void DisplayInternal() { }

    protected virtual void CloseInternal() { }

    // The input comes back even for a panel that went while it waited.
    void Show()
    {
        Utils.SetInputState(true);
        if (!IsAlive)
            return;
        Container.SetActive(true);
        ContainerCanvas.Interactable = true;
    }

    void Fade(float alpha)
    {
        if (IsAlive)
            ContainerCanvas.Alpha = alpha;
    }
}
