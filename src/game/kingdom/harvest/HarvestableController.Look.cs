/*
 * SetReady uses ShowState to pick one of three renders and, on request, AnimateState to pop the
 * ready one in or out, while harvesting goes through Show, ShowHit and AnimateHarvest. Both
 * animations drive the scale of ReadyRender. Each therefore first cancels the running tween with
 * its completion, which puts the scale at that tween's target.
 */
namespace Valdrenn.Kingdom;

public partial class HarvestableController
{
    const float PopSeconds = 0.4f;
    const float SquashSeconds = 0.5f;
    const float Squash = 0.85f;

    /// <summary>
    /// The full size that AnimateState grows back to, taken from the render in the base OnCreate.
    /// </summary>
    Vector3 initialRenderReadyScale = Vector3.One;
    ToonMaterialFlasher? flasher;

    public required SceneObject ReadyRender { get; init; }
    public required SceneObject DepletedRender { get; init; }
    public required SceneObject OutOfCircleRender { get; init; }
    public ObjectShake? objectShake { get; init; }
    [Names(ContentKind.Effect)]
    public string? HarvestVFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? HarvestSFX { get; init; }
    [Names(ContentKind.Effect)]
    public string? OnDepleteVFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? OnDepleteSFX { get; init; }

    protected void AnimateHarvest()
    {
        flasher ??= ReadyRender.Get<ToonMaterialFlasher>() ?? ReadyRender.Add(new ToonMaterialFlasher());
        flasher.AutoDestroyWhenFinished = false;
        flasher.Flash(0);

        // Must come before the scale is read. Otherwise a hit during a squash would take the
        // flattened height for the full one, and quick hits would leave the node ever lower.
        Tween.Cancel(ReadyRender, runCompletions: true);
        var scale = ReadyRender.LocalScale;
        ReadyRender.LocalScale = scale with { Y = scale.Y * Squash };
        ScaleTo(scale, SquashSeconds);
        objectShake?.Shake();
    }

    protected void Show(string? effect, string? sound)
    {
        if (effect is not null)
            VFXConfig.Spawn(effect, Position);
        if (sound is not null)
            Sounds.Play(sound, rangePitch: false);
    }

    void ShowHit()
    {
        if (!Utils.IsVisible(Position))
            return;
        Show(HarvestVFX, HarvestSFX);
        // The hit that takes the last stack skips the squash, since TryHarvest hides this render
        // right afterwards.
        if (currentStacks > 0)
            AnimateHarvest();
    }

    void ShowState(bool ready)
    {
        // At most one of the three is active, and a locked node shows none.
        ReadyRender.SetActive(!IsLocked && ready);
        DepletedRender.SetActive(!IsLocked && !ready && IsInsideCircle);
        OutOfCircleRender.SetActive(!IsLocked && !ready && !IsInsideCircle);
    }

    void AnimateState(bool ready)
    {
        Tween.Cancel(ReadyRender, runCompletions: true);
        var target = ready ? initialRenderReadyScale : Vector3.Zero;
        // Out of sight the scale jumps to its target, with no tween, effect or sound.
        if (!Utils.IsVisible(Position))
        {
            ReadyRender.LocalScale = target;
            return;
        }
        if (ready)
        {
            ReadyRender.LocalScale = Vector3.Zero;
            Show(GameConfig.HighlightVFX, GameConfig.HighlightSFX);
        }
        ScaleTo(target, PopSeconds);
    }

    // The completion matters when a later hit cuts the tween short.
    void ScaleTo(Vector3 scale, float seconds) =>
        Tween.Scale(ReadyRender, scale, seconds).Eased(Ease.OutBack).OnComplete(() => ReadyRender.LocalScale = scale);
}
