namespace Valdrenn.Combat;

/// <summary>The white flash over the whole screen that marks a cleared field.</summary>
public sealed class ScreenWhiteFlasherController : SceneSingleton<ScreenWhiteFlasherController>
{
    float lerpValue;

    /// <summary>Opacity lost per second.</summary>
    public float LerpSpeed { get; init; } = 2;

    FadeGroup Group => field ??= Owner.Get<FadeGroup>() ?? Owner.Add(new FadeGroup());

    public void Flash() => Group.Alpha = lerpValue = 1;

    public void ResetFlash() => Group.Alpha = lerpValue = 0;

    protected override void OnCreateSingleton() => ResetFlash();

    protected override void Tick()
    {
        if (lerpValue <= 0)
            return;
        lerpValue -= Time.Delta * LerpSpeed;
        if (lerpValue < 0)
            lerpValue = 0;
        Group.Alpha = lerpValue;
    }
}
