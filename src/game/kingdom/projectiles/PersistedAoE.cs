/*
 * Deals its AreaDamage at intervals until shortly before it disappears. Init sets the harm, starts
 * the spread and schedules the removal; Tick counts down the harmful time and strikes. Pauses stop
 * both counters.
 */
namespace Valdrenn.Kingdom;

/// <summary>A patch of ground, one unit across before it spreads, that goes on hurting for a while.</summary>
public sealed class PersistedAoE : Component
{
    const float SpreadSeconds = 0.3f;
    const float DamageInterval = 0.3f;

    /// <summary>For this long at its end it only shows.</summary>
    const float HarmlessSeconds = 0.5f;

    AreaDamage harm;
    float damageCounter;
    float activeCounter;

    static bool IsPaused =>
        CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen || LoadingScreen.Instance is { IsActive: true }
        || RoguelikeCombatController.Instance?.IsLevelKillsDone() == true;

    public void Init(int damage, float aoe, float duration, string teamTag, SceneObject? source)
    {
        (harm, activeCounter) = (new(damage, aoe, teamTag, source), duration);
        var height = Owner.LocalScale.Y;
        // The scale is a diameter, so a radius of 3 spreads to 6 across.
        Tween.Scale(Owner.Scaled(new Vector3(0, height, 0)), new Vector3(2 * aoe, height, 2 * aoe), SpreadSeconds)
            .Eased(Ease.OutBack);
        Owner.Destroy(duration);
    }

    protected override void Tick()
    {
        if (IsPaused)
            return;
        if (PlayerController.Instance?.HPController.IsDead() == true)
        {
            Owner.Destroy();
            return;
        }
        // A duration of 2 hurts for about 1.5 seconds, and one of 0.5 or less not at all.
        if (activeCounter <= HarmlessSeconds)
            return;
        activeCounter -= Time.Delta;
        // Counting from zero holds the first hit back until the spread time has passed.
        if ((damageCounter += Time.Delta) <= DamageInterval)
            return;
        damageCounter = 0;
        harm.ApplyAt(Position);
    }
}
