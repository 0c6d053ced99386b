/*
 * Plays a construction on the building's plot. UpgradeAnimation sinks the current look and then
 * picks one of three courses: a short construction completes itself behind smoke, a longer one
 * raises scaffolding and waits in FinishWhenDue, and one that is already due shows the finished
 * structure at once. CompleteUpgradeInternalVFX clears this away and raises the look of the next
 * level. The flag isAnimating is true while a look moves, and the building's visibility checks
 * read it.
 */
namespace Valdrenn.Kingdom;

// What a construction looks like: the old building sinks, scaffolding rises, and the new building takes its place.
public partial class BuildingController
{
    const float MoveSeconds = 1;

    static readonly Vector3 Underground = new(0, -15, 0);

    SceneObject? upgradeEffectSmoke;
    /// <summary>
    /// Holds the scaffolding first and the finished structure later, so CompleteUpgradeInternalVFX
    /// can sink whichever stands there.
    /// </summary>
    SceneObject? upgradeEffectScaffolding;

    /// <summary>A level-up in the middle of a construction must not bring the old look back from under the scaffolding.</summary>
    bool IsHiddenByConstruction => isUpgradeOngoing && !isAnimating;

    protected virtual void UpgradeAnimation(bool justStarted)
    {
        SinkCurrentLook(justStarted);
        OrderBox?.Refresh();
        DismissEffect(ref upgradeEffectSmoke);
        DismissEffect(ref upgradeEffectScaffolding);

        // At least MoveSeconds, so a look that has just begun to sink is down before a completion
        // raises the next. With 0.4 seconds left the delay becomes 1, which is not above
        // MoveSeconds, so a long construction goes straight to ShowFinished.
        var delay = MathF.Max(GetRemainingUpgradeTime(), MoveSeconds);
        if (GetTotalUpgradeTime() <= GameConfig.ConstructionAutocompleteSeconds)
        {
            SpawnEffect(GameConfig.BuildingSmokeVFX, lasting: delay);
            autoCompletion = Tween.Call(delay, CompleteUpgradeInternal).On(Owner);
        }
        else if (delay > MoveSeconds)
        {
            upgradeEffectSmoke = SpawnEffect(GameConfig.BuildingSmokeVFX, lasting: delay);
            RaiseScaffolding();
        }
        else
        {
            ShowFinished(RandomTurn());
        }
    }

    protected virtual void CompleteUpgradeInternalVFX()
    {
        EndEffectAfter(upgradeEffectSmoke, MoveSeconds);
        upgradeEffectSmoke = null;
        VFXConfig.Spawn(GameConfig.BuildingSmokeVFX, Position);
        if (upgradeEffectScaffolding is { IsAlive: true } scaffolding)
        {
            Tween.Cancel(scaffolding);
            Tween.MoveLocal(scaffolding, Underground, MoveSeconds).OnComplete(scaffolding.Destroy);
        }
        upgradeEffectScaffolding = null;
        // Ends FinishWhenDue, which after a completion ahead of the timer would wake later and put
        // the finished structure over the new building.
        StopAllRoutines();
        ShowHighlight();
        // Relies on level still being the one before this upgrade.
        RaiseLook(LookOf(level + 1));
    }

    static Quaternion RandomTurn() => Rotations.Yaw(Rng.Range(0f, 360f));

    static void DismissEffect(ref SceneObject? effect)
    {
        effect?.Destroy();
        effect = null;
    }

    static void EndEffectAfter(SceneObject? effect, float seconds)
    {
        if (effect is { IsActiveInHierarchy: true })
            effect.Get<AutoDestroy>()?.Restart(seconds);
    }

    /// <summary>
    /// The last look serves all higher levels: with three looks, level 1 takes index 1 and level 5
    /// takes min(5, 2) = 2.
    /// </summary>
    SceneObject LookOf(int atLevel) => LevelRenders[Math.Min(atLevel, LevelRenders.Length - 1)];

    void ShowHighlight()
    {
        VFXConfig.Spawn(GameConfig.BuildingHighlightVFX, Position);
        Sounds.Play(GameConfig.HighlightSFX, rangePitch: false);
    }

    void SinkCurrentLook(bool animate)
    {
        var (from, to) = (LookOf(level), LookOf(level + 1));
        if (!animate)
        {
            from.SetActive(false);
            to.SetActive(false);
            return;
        }
        isAnimating = true;
        Tween.MoveLocal(from, Underground, MoveSeconds).OnComplete(() =>
        {
            // A look shared by both levels stays active below ground, since RaiseLook lifts the
            // same object again.
            if (from != to)
                from.SetActive(false);
            isAnimating = false;
        });
    }

    void RaiseLook(SceneObject look)
    {
        // Drops the tweens bound to Owner, among them the pending autoCompletion call.
        Tween.Cancel(Owner);
        isAnimating = true;
        look.LocalPosition = Underground;
        look.SetActive(true);
        Tween.MoveLocal(look, Vector3.Zero, MoveSeconds).OnComplete(() => isAnimating = false);
    }

    SceneObject? SpawnEffect(string id, float lasting)
    {
        var effect = VFXConfig.Spawn(id, Position);
        EndEffectAfter(effect, lasting);
        return effect;
    }

    /// <summary>An effect that stands on the building's plot until the building itself takes it away.</summary>
    SceneObject? SpawnStructure(string id, Quaternion turn)
    {
        if (VFXConfig.Spawn(id, Position) is not { } structure)
            return null;
        // Its own timer would take the structure away while the construction still runs.
        structure.Get<AutoDestroy>()?.RemoveFromOwner();
        structure.SetParent(Owner);
        structure.LocalRotation = turn;
        return structure;
    }

    void RaiseScaffolding()
    {
        var turn = RandomTurn();
        upgradeEffectScaffolding = SpawnStructure(GameConfig.BuildingConstructionVFX, turn);
        if (upgradeEffectScaffolding is { } scaffolding)
        {
            scaffolding.LocalPosition = Underground;
            // Starts after a wait of MoveSeconds, the time the old look needs to sink.
            Tween.MoveLocal(scaffolding, Vector3.Zero, MoveSeconds).After(MoveSeconds);
        }
        StartRoutine(FinishWhenDue(turn));
    }

    // By the clock, not by frames: the timer also runs while the window is minimised.
    IEnumerator<Wait> FinishWhenDue(Quaternion turn)
    {
        yield return Wait.Until(() => GetRemainingUpgradeTime() <= 0);
        EndEffectAfter(upgradeEffectSmoke, MoveSeconds);
        upgradeEffectSmoke = null;
        // The scaffolding goes at once, and the finished structure takes its place at the same
        // turn, so the swap does not seem to rotate it.
        DismissEffect(ref upgradeEffectScaffolding);
        ShowFinished(turn);
    }

    void ShowFinished(Quaternion turn)
    {
        SetHighlightState(true);
        upgradeEffectScaffolding = SpawnStructure(GameConfig.BuildingConstructionDoneVFX, turn);
        upgradeEffectScaffolding?.Get<ToonMaterialFlasher>()?.Flash(0);
    }
}
