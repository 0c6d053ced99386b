namespace Valdrenn.Foundation;

/// <summary>Something that the camera can fly to and show. The hooks below come in the order in which it calls them.</summary>
public class HighlightableObject : Component
{
    /// <summary>The camera's size while it is here.</summary>
    public float CameraZoom { get; set; } = 15;

    /// <summary>Seconds that the camera stays, after the dialog.</summary>
    public float ZoomDuration { get; set; } = 1.5f;

    public string? DialogId { get; set; }

    /// <summary>Pop up from nothing on being queued.</summary>
    public bool PunchScaleOnHighlight { get; set; } = true;

    protected static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    protected static VFXConfig VFXConfig => AssetSingleton<VFXConfig>.Instance;
    protected static ObjectTemplateMap ObjectTemplateMap => AssetSingleton<ObjectTemplateMap>.Instance;

    protected Action<HighlightableObject>? HighlightAction { get; private set; }

    /// <summary>Runs once, when the camera next arrives.</summary>
    public void SetHighlightAction(Action<HighlightableObject>? action) => HighlightAction = action;

    /// <summary>Its turn has come, and the camera is about to move.</summary>
    public virtual void HighLightStart() { }

    public virtual void TriggerHighlightAction()
    {
        HighlightAction?.Invoke(this);
        HighlightAction = null;
    }

    public virtual void Highlight()
    {
        if (!Utils.IsVisible(Position))
            return;
        VFXConfig.Spawn(GameConfig.HighlightVFX, Position);
        Sounds.Play(GameConfig.HighlightSFX, rangePitch: false);
        Haptics.Medium();
    }

    public virtual void HighlightCompleted() { }
}
