/*
 * Plays one wave, timed in shares of ZoomDuration. SpawnEnemyCircle stores the wave and asks the
 * camera for a highlight; HighLightStart then delays Summon, which reports the start, hurls the
 * raiders one after another and reports the end. EnemyCircleSpawner must have set its centre and
 * diameter beforehand, because the landings are drawn from them.
 */
namespace Valdrenn.Hero;

/// <summary>The raid's herald. When the camera turns to him he laughs, hurls his raiders into the circle, and vanishes.</summary>
public sealed class NPCAntagonistController : HighlightableObject
{
    const float ArcHeight = 10;
    const float TrailLingers = 5;
    const float VanishSeconds = 0.5f;

    Wave? wave;

    public required Animator Animator { get; init; }
    public required string ActionAnimTrigger { get; init; }

    float IntroTime => ZoomDuration / 2;
    float SpawnTime => ZoomDuration * 2 / 3;

    public void SpawnEnemyCircle(string enemyNPCTemplateId, int spawnCount, Action startSpawnCallback,
        Action endSpawnCallback, Action<NPCCircleEnemyController> onSpawnCallback)
    {
        // Stored before the highlight, since HighLightStart summons nothing while wave is null.
        wave = new(enemyNPCTemplateId, spawnCount, startSpawnCallback, endSpawnCallback, onSpawnCallback);
        CameraHighlightController.Required.Highlight(this);
    }

    public override void HighLightStart()
    {
        Sounds.Play(GameConfig.EvilLaught);
        if (wave is { } called)
            Tween.Call(IntroTime, () => Summon(called)).On(Owner);
    }

    public override void HighlightCompleted() =>
        Tween.Scale(Owner, 0, VanishSeconds).Eased(Ease.InBack).OnComplete(Owner.Destroy);

    void Summon(Wave called)
    {
        Animator.SetTrigger(ActionAnimTrigger);
        Sounds.Play("success");
        Sounds.Play(GameConfig.EvilLaught);
        called.StartSpawnCallback();
        // The flights follow one another without a gap, and the last is due at SpawnTime, when the
        // end is reported. With a ZoomDuration of 6 and 5 raiders, IntroTime is 3, SpawnTime is 4
        // and step is (4 - 1.5) / 5 = 0.5: flights start at 1.5, 2, 2.5, 3 and 3.5, and the last
        // ends at 4. SpawnCount must be above 0.
        var step = (SpawnTime - IntroTime / 2) / called.SpawnCount;
        for (var i = 0; i < called.SpawnCount; i++)
            Hurl(called, step).After(IntroTime / 2 + step * i);
        Tween.Call(SpawnTime, called.EndSpawnCallback).On(Owner);
    }

    Tween Hurl(Wave called, float seconds)
    {
        var (from, landing) = (Position, EnemyCircleSpawner.Required.GetRandomPosInside());
        var trail = VFXConfig.Spawn(GameConfig.EnemySpawnTrailVFX, from);
        // Y replaces the interpolated height: 1 at both ends and 11 halfway.
        return Tween.Value(
            0, 1, seconds, t => trail?.At(Maths.Lerp(from, landing, t) with { Y = MathF.Sin(t * MathF.PI) * ArcHeight + 1 }))
            .On(Owner)
            .OnComplete(() =>
            {
                Sounds.Play("bell_ring_short");
                trail?.Destroy(TrailLingers);
                Land(called, landing);
            });
    }

    static void Land(Wave called, Vector3 landing)
    {
        var raider = ObjectTemplateMap.GetTemplate(called.EnemyNPCTemplateId)?.Instantiate(position: landing);
        VFXConfig.Spawn(GameConfig.HighlightVFX, landing);
        if (raider?.Get<NPCCircleEnemyController>() is { } enemy)
            called.OnSpawnCallback(enemy);
    }

    sealed record Wave(string EnemyNPCTemplateId, int SpawnCount, Action StartSpawnCallback, Action EndSpawnCallback,
        Action<NPCCircleEnemyController> OnSpawnCallback);
}
