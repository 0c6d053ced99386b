namespace Valdrenn.Kingdom;

/// <summary>A character's hit points: takes hits and heals, dies and revives, and shows it.</summary>
public sealed class HPController : Component
{
    /// <summary>Seconds between two hit effects on one character.</summary>
    const float HitEffectPause = 0.5f;

    static readonly Vector3 EffectOffset = new(0, 2, 0);

    NPCController? NPCController;
    ToonMaterialFlasher? materialFlasher;
    bool init;
    float fxLastTime;

    public delegate void OnDeathDelegate(HPController health, bool fromDestroy);

    public delegate void OnReviveDelegate(HPController health);

    public delegate void OnBeingHit(HPController health, int damage, SceneObject? source);

    public delegate void OnHealFull(HPController health);

    public event OnDeathDelegate? onDeathDelegate;
    public event OnReviveDelegate? onReviveDelegate;

    /// <summary>Raised by every hit but the fatal one.</summary>
    public event OnBeingHit? onBeingHit;

    public event OnHealFull? onHealFull;

    /// <summary>The characters of each team, from their creation to their first death.</summary>
    public static Dictionary<string, List<HPController>> HPControllers { get; } = [];

    /// <summary>The baseline maximum.</summary>
    public required int HP { get; set; }

    /// <summary>Two characters are enemies exactly when their tags differ.</summary>
    public required string TeamTag { get; init; }

    public bool DestroyIfDead { get; init; }
    [Names(ContentKind.Effect)]
    public string? OnDeathVFX { get; init; }
    [Names(ContentKind.Effect)]
    public string? OnHitVFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? OnDeathSFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? OnHitSFX { get; init; }

    /// <summary>The template's own reaction, ahead of the event's listeners.</summary>
    public Action? OnDeath { get; init; }

    /// <inheritdoc cref="OnDeath"/>
    public Action? OnRevive { get; init; }

    public string? DeathAnimationTrigger { get; init; } = "Death";
    public string? ReviveAnimationTrigger { get; init; } = "Revive";
    public bool FlashOnHit { get; init; }

    public int currentHP { get; private set; }
    public int currentMaxHP { get; private set; }

    /// <summary>Also true before the first <see cref="ForceInit"/>.</summary>
    public bool IsDead() => currentHP <= 0;

    public float GetHPPerc() => currentMaxHP > 0 ? (float)currentHP / currentMaxHP : 0;

    public int GetCurrentHP() => currentHP;

    public int GetCurrentMaxHP() => currentMaxHP;

    /// <summary>Sets the character up ahead of its creation hook. Only the first call counts.</summary>
    public void ForceInit()
    {
        if (init)
            return;
        init = true;
        currentHP = currentMaxHP = HP;
        NPCController = Owner.Get<NPCController>();
        HPControllers.TryAdd(TeamTag, []);
        // One that was set up and never created, as a hidden member of a group, gets no removal hook to leave by.
        HPControllers[TeamTag].RemoveAll(member => !member.IsAlive);
        HPControllers[TeamTag].Add(this);
    }

    public void Hit(int damage, SceneObject? source)
    {
        if (IsDead())
            return;
        currentHP -= damage;
        var visible = Utils.IsVisible(Position);
        if (visible && Time.SinceSceneLoad - fxLastTime > HitEffectPause)
        {
            fxLastTime = Time.SinceSceneLoad;
            PlayEffects(OnHitVFX, OnHitSFX);
        }

        if (IsDead())
        {
            Die(visible);
            return;
        }
        if (visible && FlashOnHit)
            Flash();
        onBeingHit?.Invoke(this, damage, source);
    }

    public void Heal(int amount)
    {
        if (!IsDead())
            currentHP = (int)Math.Min((long)currentHP + amount, currentMaxHP);
    }

    /// <summary>Revives the dead as well.</summary>
    public void HealFull()
    {
        ForceInit();
        if (IsDead())
            Revive();
        else
            currentHP = currentMaxHP;
        onHealFull?.Invoke(this);
    }

    public void Revive()
    {
        if (!IsDead())
            return;
        NPCController?.Animator?.SetTrigger(ReviveAnimationTrigger);
        currentHP = currentMaxHP;
        OnRevive?.Invoke();
        onReviveDelegate?.Invoke(this);
        Owner.LocalRotation = Rotations.Yaw(Owner.LocalEulerAngles.Y);
    }

    /// <summary>Sets a new maximum. Unless the current points are overridden too, a wounded character stays wounded.</summary>
    public void OverrideHP(int newHP, bool overrideCurrent, bool overrideBaseline)
    {
        ForceInit();
        if (overrideCurrent || newHP < currentHP || currentHP == currentMaxHP)
            currentHP = newHP;
        currentMaxHP = newHP;
        if (overrideBaseline)
            HP = newHP;
    }

    /// <summary>Sets the maximum to a multiple of the baseline, so calls do not compound.</summary>
    public void OverrideHPPerc(float percentage, bool overrideCurrent) =>
        OverrideHP((int)(HP * percentage), overrideCurrent, overrideBaseline: false);

    protected override void OnCreate() => ForceInit();

    protected override void OnRemove() => LeaveTeam();

    void LeaveTeam() => HPControllers.GetValueOrDefault(TeamTag)?.Remove(this);

    void Die(bool visible)
    {
        NPCController?.Animator?.SetTrigger(DeathAnimationTrigger);
        currentHP = 0;
        LeaveTeam();
        OnDeath?.Invoke();
        onDeathDelegate?.Invoke(this, fromDestroy: false);
        if (!DestroyIfDead)
            materialFlasher?.ResetFlash();
        if (visible)
            PlayEffects(OnDeathVFX, OnDeathSFX);
        if (DestroyIfDead)
            Owner.Destroy();
    }

    void Flash()
    {
        materialFlasher ??= Owner.Get<ToonMaterialFlasher>()
            ?? Owner.Add(new ToonMaterialFlasher { AutoDestroyWhenFinished = false });
        materialFlasher.Flash(0);
    }

    void PlayEffects(string? effect, string? sound)
    {
        if (!string.IsNullOrEmpty(effect))
            AssetSingleton<VFXConfig>.Instance.Spawn(effect, Position + EffectOffset);
        AssetSingleton<AudioController>.Instance.Play2DAudioClip(sound, rangePitch: true);
    }
}
