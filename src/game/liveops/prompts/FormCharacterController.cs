namespace Valdrenn.LiveOps;

/// <summary>
/// A stranger in the camp who asks the king to fill in a survey. He shows from a level on; once the form was opened and
/// the player is back, he gives one villager and leaves for good.
/// </summary>
public sealed class FormCharacterController : Component
{
    const string FilledKey = "form_filled";

    GameConfig? config;
    bool isApplicationPaused;

    /// <summary>The survey's web page.</summary>
    public required string FormAddress { get; init; }

    public bool IsPlayerInside { get; private set; }

    public bool IsUnlocked() => (config ?? AssetSingleton<GameConfig>.Instance) is { FormAtLevel: not -1 } settings
        && PlayerLevelXPController.Instance.level >= settings.FormAtLevel;

    public void Refresh()
    {
        if (IsUnlocked())
        {
            Owner.SetActive(true);
            Owner.Require<ContextUIAttacher>().AttachContextUI();
            PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    public void OpenForm()
    {
        Browser.Open(FormAddress);
        isApplicationPaused = true;
        Database.Instance.SetData(FilledKey, true, save: true);
        StartRoutine(Reward());
    }

    protected override void OnCreate()
    {
        if (Database.Instance.GetData(FilledKey, false))
        {
            Owner.Destroy();
            return;
        }
        config = AssetSingleton<GameConfig>.Instance;
        PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
        SceneAttachment.ListenPause(OnPause);
        Refresh();
    }

    protected override void OnRemove()
    {
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
        if (SceneAttachment.InstanceExists())
            SceneAttachment.RemovePause(OnPause);
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (IsUnlocked() && other.Owner.Get<PlayerController>() is not null)
            IsPlayerInside = true;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (IsUnlocked() && other.Owner.Get<PlayerController>() is not null)
            IsPlayerInside = false;
    }

    void OnLevelUp() => Refresh();

    // A hidden object is not told of the pause, so the scene's persistent host tells it.
    void OnPause(bool paused) => isApplicationPaused = paused;

    IEnumerator<Wait> Reward()
    {
        yield return Wait.While(() =>
            isApplicationPaused || CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen);
        if (!IsAlive)
            yield break;
        RewardPanelController.Required.Reward([new RewardMap("worker", 1)], canDouble: false, dooberRewards: true);
        Owner.Destroy();
    }
}
