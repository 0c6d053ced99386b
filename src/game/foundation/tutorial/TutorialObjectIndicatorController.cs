namespace Valdrenn.Foundation;

/// <summary>
/// Leads the king along the ground to the first active object of a list, or to whatever a feature names instead.
/// </summary>
public sealed class TutorialObjectIndicatorController : SceneSingleton<TutorialObjectIndicatorController>
{
    int index;
    SceneObject? OverrideLookAtObject;
    ArrowDirectionController? ArrowDirectionController;

    public SceneObject[] LookAtObjects { get; init; } = [];

    /// <summary>A named target is led to even out in the blight.</summary>
    public bool IgnoreHealing() => OverrideLookAtObject is { IsAlive: true };

    public SceneObject? GetLookAtObject() =>
        IgnoreHealing() ? OverrideLookAtObject : index < LookAtObjects.Length ? LookAtObjects[index] : null;

    public void SetLookAtObject(SceneObject? target)
    {
        if (target is not { IsAlive: true })
            return;
        OverrideLookAtObject = target;
        SpawnArrow();
    }

    public void ClearLookAtObject(SceneObject? target)
    {
        if (target == OverrideLookAtObject)
            OverrideLookAtObject = null;
    }

    protected override void OnBegin() => ShowArrowToObject();

    protected override void LateTick()
    {
        if (ArrowDirectionController is not { IsAlive: true } arrow || PlayerController.Instance is not { } king)
            return;
        if (GetLookAtObject() is not { IsActiveInHierarchy: true } target)
        {
            arrow.Owner.SetActive(false);
            // Past the list's end the arrow only waits, hidden, for a feature to name a target.
            if (!IgnoreHealing() && index < LookAtObjects.Length)
                ShowArrowToObject();
            return;
        }
        var reachable = IgnoreHealing() || CircleLandController.Instance?.IsInsideHealed(target.Position) != false;
        var shown = reachable && !CameraHighlightController.IsBusy;
        if (shown != arrow.Owner.IsActive)
            arrow.Owner.SetActive(shown);
        if (shown)
            arrow.UpdateArrow(king.Position, target.Position);
    }

    void ShowArrowToObject()
    {
        while (!IgnoreHealing() && GetLookAtObject() is { IsActiveInHierarchy: false })
            index++;
        if (GetLookAtObject() is null)
            ArrowDirectionController?.Cleanup();
        else
            SpawnArrow();
    }

    void SpawnArrow()
    {
        if (ArrowDirectionController is not { IsAlive: true })
        {
            var template =
                AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(AssetSingleton<GameConfig>.Instance.ArrowIndicatorTemplate);
            ArrowDirectionController = template?.Instantiate<ArrowDirectionController>();
        }
        ArrowDirectionController?.Owner.SetActive(true);
    }
}
