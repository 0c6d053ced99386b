namespace Valdrenn.Combat;

/// <summary>
/// One of the king's weapons in a run. Each is an asset that runs reuse: <see cref="Init"/> resets what a run left.
/// It fires by itself, and holds still while anything gates the run.
/// </summary>
public abstract class CombatWeaponController
{
    /// <summary>Its projectile; the aura and the ground strike make none.</summary>
    public Template? ProjectileTemplate { get; init; }

    public required CombatWeaponType Type { get; init; }

    /// <summary>The key of the card's title.</summary>
    [LocalizedString]
    public required string Name { get; init; }

    /// <summary>The key of the card's text at the first level.</summary>
    [LocalizedString]
    public required string Description { get; init; }

    [Names(ContentKind.Icon)]
    public required string Icon { get; init; }

    /// <summary>Played at every trigger.</summary>
    [Names(ContentKind.Sound)]
    public string? SFX { get; init; }

    /// <summary>The effect of a weapon that shows one of its own.</summary>
    [Names(ContentKind.Effect)]
    public string? VFX { get; init; }

    /// <summary>Its row at the level of the last <see cref="Init"/>; the weapon has none before it is given a level.</summary>
    public CombatWeaponData CombatWeaponData
    {
        get => field ?? throw new InvalidOperationException($"The {Type} has no level yet.");
        set;
    }

    protected bool pause { get; private set; }

    protected static RoguelikeCombatController? Run => RoguelikeCombatController.Instance;
    protected static PlayerController? King => PlayerController.Instance;

    /// <summary>Objects per trigger: the level's count and what the run's tomes add.</summary>
    protected int ProjectileCount => CombatWeaponData.projectileCount + (Run?.AddedProjectiles ?? 0);

    /// <summary>The hit radius and size of the level, grown by the run's area tomes.</summary>
    protected float Reach => CombatWeaponData.AoE * (Run?.AoEMult ?? 1);

    /// <summary>Is it a weapon of the run that is playing?</summary>
    protected bool IsInRun => Run is { IsAlive: true } run && run.GetActiveCombatWeaponControllers().Contains(this);

    /// <summary>Held still: a highlight or a panel, no king or a dead one, or the level is won.</summary>
    static bool IsGated => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen
        || King is not { } king || king.HPController.IsDead() || Run is not { } run || run.IsLevelKillsDone();

    /// <summary>A new level. Refreshing drops what it has in the field and fires at once.</summary>
    public virtual void Init(int level, bool forceRefresh) => TakeLevel(level, forceRefresh);

    /// <summary>
    /// What <see cref="Init"/> does here, for the weapons whose cooldown starts afresh with each level: gives the new
    /// level's whole cooldown.
    /// </summary>
    protected float TakeLevel(int level, bool forceRefresh)
    {
        CombatWeaponData = DataLoader.Instance.GetCombatWeaponData(Type, level)
            ?? throw new InvalidOperationException($"COMBAT_WEAPONS has no {Type} at level {level}.");
        if (forceRefresh)
        {
            Cleanup();
            OnBegin();
        }
        return CombatWeaponData.cooldown;
    }

    /// <summary>The trigger, with its sound as it was made.</summary>
    public virtual void OnBegin() => AssetSingleton<AudioController>.Instance.Play2DAudioClip(SFX, rangePitch: false);

    public virtual void UpdateInternal() { }

    /// <summary>Takes back what it has in the field.</summary>
    public virtual void Cleanup() { }

    /// <summary>Called by the run once a frame.</summary>
    public void Tick()
    {
        if (pause)
        {
            if (IsGated)
                return;
            pause = false;
            UpdateInternal();
        }
        else if (IsGated)
        {
            Cleanup();
            pause = true;
        }
        else
        {
            UpdateInternal();
        }
    }

    /// <summary>
    /// Counts the cooldown down by the frame; once it falls below 0, triggers and starts it again at the level's
    /// cooldown divided by <paramref name="shortenedBy"/>.
    /// </summary>
    protected void TriggerWhenCooledDown(ref float cooldown, float shortenedBy)
    {
        if ((cooldown -= Time.Delta) >= 0)
            return;
        OnBegin();
        cooldown = CombatWeaponData.cooldown / shortenedBy;
    }

    /// <summary>The weapon's effect at the king, at its reach, following him until it ends by itself; none without one.</summary>
    protected AnchorToObject? SpawnFollowingEffect(PlayerController king)
    {
        if (AssetSingleton<VFXConfig>.Instance.Spawn(VFX, king.Position) is not { } effect)
            return null;
        effect.LocalScale = new Vector3(Reach);
        var anchor = effect.Get<AnchorToObject>() ?? effect.Add(new AnchorToObject());
        anchor.AnchorTo(king.Owner, Vector3.Zero, localOffset: false, autoDestroyIfAttached: true);
        return anchor;
    }

    /// <summary>Steps each projectile, and forgets those that are gone.</summary>
    protected static void StepProjectiles<T>(List<T> projectiles) where T : CombatProjectileController
    {
        for (var i = 0; i < projectiles.Count;)
        {
            if (!projectiles[i].IsAlive)
            {
                projectiles.RemoveAt(i);
                continue;
            }
            projectiles[i++].UpdateProjectile();
        }
    }

    protected static void DestroyProjectiles<T>(List<T> projectiles) where T : CombatProjectileController
    {
        foreach (var projectile in projectiles)
        {
            if (projectile.IsAlive)
                projectile.Owner.Destroy();
        }
        projectiles.Clear();
    }

    /// <summary>Makes a projectile of this weapon one unit above the king; a direction too short to tell faces the world's forward.</summary>
    protected T MakeProjectile<T>(Vector3 facing) where T : CombatProjectileController
    {
        var king = King ?? throw new InvalidOperationException("A weapon fires with no king.");
        var template = ProjectileTemplate ?? throw new InvalidOperationException($"The {Type} has no projectile.");
        var rotation = facing.LengthSquared() > 1e-10f ? Rotations.LookAlong(facing) : Quaternion.Identity;
        var projectile = template.Instantiate<T>(position: king.Position + Vector3.UnitY, rotation: rotation);
        projectile.Init(CombatWeaponData, king.Owner);
        return projectile;
    }
}
