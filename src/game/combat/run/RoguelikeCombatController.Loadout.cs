/*
 * Holds what the run has picked up and turns it into numbers and effects. The two offer methods
 * draw choices; AddCombatWeaponController puts a weapon in the list that is ticked each frame, and
 * AddCombatTome adds a tome into the shared multipliers, which ApplyTomesToPlayer puts on the
 * king. Begin sets DamageMult, then adds the tomes of the gear, and only then opens the ability
 * panel. Damage numbers live apart from this, in a capped list that OnRemove destroys.
 */
namespace Valdrenn.Combat;

// The weapons and tomes of the run, the multipliers that the tomes add up to, and the damage numbers.
public sealed partial class RoguelikeCombatController
{
    const float AbilityTextDelay = 0.3f;
    const float AbilityCallbackDelay = 1;

    /// <summary>
    /// The index is the damage itself, so hits from 0 to 999 need no new string.
    /// </summary>
    static readonly string[] DamageTexts = [.. Enumerable.Range(0, 1000).Select(damage => $"{damage}")];

    readonly List<CombatWeaponController> activeWeapons = [];
    readonly List<ActiveCombatTome> activeTomes = [];
    readonly List<FloatingTextContextUI> floatingTexts = [];
    float cummulativeHPRegen;
    SceneObject? passiveHealingVFX;

    /// <summary>
    /// Begin replaces this 1 with the king's scaled damage, at least 1. Tomes add to that figure,
    /// so a tome worth 0.2 turns 5 into 5.2, not 6.
    /// </summary>
    public float DamageMult { get; private set; } = 1;
    public float BasicAttackDamageMult { get; private set; } = 1;
    public float CooldownMult { get; private set; } = 1;
    public int AddedProjectiles { get; private set; }
    public float AoEMult { get; private set; } = 1;
    public float SpeedMult { get; private set; } = 1;
    public float HpRegenAdd { get; private set; }
    public float MovementSpeedMult { get; private set; } = 1;
    public float HpMult { get; private set; } = 1;

    static int PlayerLevel => PlayerLevelXPController.Instance.level;

    public float GetBasicAttackDamageMult() => BasicAttackDamageMult;

    public float GetDamageMult() => DamageMult;

    public float GetCooldownMult() => CooldownMult;

    public int GetAddedProjectiles() => AddedProjectiles;

    public float GetAoEMult() => AoEMult;

    public float GetSpeedMult() => SpeedMult;

    /// <summary>
    /// A slot opens on the very level it names: with unlock levels 1, 5 and 10, a player at level 5
    /// has two.
    /// </summary>
    public int GetUnlockedWeaponSlotCount() => GameConfig.CombatAbilitySlotLockWeapon.Count(slot => PlayerLevel >= slot.unlockLevel);

    public int GetUnlockedTomeSlotCount() => GameConfig.CombatAbilitySlotLockTome.Count(slot => PlayerLevel >= slot.unlockLevel);

    public bool HasCombatWeapon(CombatWeaponType type) => activeWeapons.Exists(weapon => weapon.Type == type);

    public bool HasCombatTome(string id) => activeTomes.Exists(tome => tome.id == id);

    public ActiveCombatTome? GetActiveCombatTome(string id) => activeTomes.Find(tome => tome.id == id);

    public IReadOnlyList<ActiveCombatTome> GetActiveCombatTomes() => activeTomes;

    public IReadOnlyList<CombatWeaponController> GetActiveCombatWeaponControllers() => activeWeapons;

    /// <summary>Upgrades of the weapons held, then new weapons for the free slots.</summary>
    public List<CombatWeaponData> GetRandomCombatWeaponControllers(int maxActive)
    {
        var data = DataLoader.Instance;
        List<CombatWeaponData> offers = [];
        foreach (var weapon in activeWeapons)
        {
            // Without data for the next level, the weapon has nothing to move to and is left out.
            if (data.GetCombatWeaponData(weapon.Type, weapon.CombatWeaponData.level + 1) is { } next)
                offers.Add(next);
        }
        var level = GetCurrentCombatLevel();
        var candidates = GameConfig.CombatWeaponControllers
            .Where(weapon => !HasCombatWeapon(weapon.Type) && data.IsWeaponUnlocked(weapon.Type, level)).ToList();
        // Only free slots bring new weapons: with maxActive 4 and three held, at most one is
        // drawn. A drawn weapon leaves the candidates, so it cannot come up twice.
        for (var left = Math.Max(0, maxActive - activeWeapons.Count); left > 0 && candidates.Count > 0; left--)
        {
            var pick = candidates[Rng.Range(0, candidates.Count)];
            candidates.Remove(pick);
            if (data.GetCombatWeaponData(pick.Type, 0) is { } first)
                offers.Add(first);
        }
        return offers;
    }

    /// <summary>
    /// Held tomes below the soft maximum come first, then random new ones for the free slots. A
    /// held tome is offered with the same data at any level, since taking it again adds the same
    /// multipliers once more.
    /// </summary>
    public List<CombatTomeData> GetRandomCombatTomeControllers(int maxActive)
    {
        List<CombatTomeData> offers = [.. activeTomes.Where(tome => tome.level < GameConfig.CombatTomeSoftMaxLevel).Select(tome => tome.data)];
        var candidates = DataLoader.Instance.CombatTomeData.Where(tome => tome.rollInCombat && !HasCombatTome(tome.id)).ToList();
        for (var left = Math.Max(0, maxActive - activeTomes.Count); left > 0 && candidates.Count > 0; left--)
        {
            var pick = candidates[Rng.Range(0, candidates.Count)];
            candidates.Remove(pick);
            offers.Add(pick);
        }
        // With nothing else to offer, the held tomes come back even past the soft maximum; the
        // list is empty only if the run holds none.
        return offers.Count > 0 ? offers : [.. activeTomes.Select(tome => tome.data)];
    }

    /// <summary>A weapon that the run holds moves to that level; any other joins it.</summary>
    public void AddCombatWeaponController(CombatWeaponType type, int level)
    {
        // A held weapon is refreshed in place, so a type has one entry. A type that the config
        // lacks adds nothing, though the selection is still reported.
        if (activeWeapons.Find(weapon => weapon.Type == type) is { } held)
            held.Init(level, forceRefresh: true);
        else if (GameConfig.CombatWeaponControllers.FirstOrDefault(weapon => weapon.Type == type) is { } weapon)
        {
            weapon.Init(level, forceRefresh: false);
            activeWeapons.Add(weapon);
        }
        Analytics.SendCombatWeaponSelection(type, level);
    }

    public void AddCombatTome(CombatTomeData? data, float multiplier)
    {
        if (data is null)
            return;
        // Sums, not products: from 1, two tomes of 0.2 at multiplier 1 make 1.4, not 1.44.
        DamageMult += data.damageMult * multiplier;
        BasicAttackDamageMult += data.damageMult * multiplier;
        CooldownMult += data.cooldownMult * multiplier;
        // The cast cuts towards zero on each call, so 1 projectile at multiplier 0.5 adds none,
        // however often it is taken.
        AddedProjectiles += (int)(data.projectileCountAdd * multiplier);
        AoEMult += data.AoEMult * multiplier;
        SpeedMult += data.projectileSpeedMult * multiplier;
        HpRegenAdd += data.hpRegenAdd * multiplier;
        MovementSpeedMult += data.movementSpeedMult * multiplier;
        HpMult += data.hpMult * multiplier;
        if (data.rollInCombat)
        {
            // One entry per id, whose level starts at 0 and counts the repeats: a third take
            // leaves it at 2. Tomes that do not roll in combat raise the multipliers without being
            // listed, so HasCombatTome does not find them.
            if (GetActiveCombatTome(data.id) is { } held)
                held.level++;
            else
                activeTomes.Add(new ActiveCombatTome(data.id, data));
        }
        ApplyTomesToPlayer();
    }

    public void AddCombatTome(string id, float multiplier) => AddCombatTome(DataLoader.Instance.GetCombatTomeData(id), multiplier);

    /// <summary>
    /// The tomes of one piece of the king's gear. Health is already in his stats, so the walk ends at a health tome.
    /// </summary>
    public void AddCombatTome(GearInstance gear)
    {
        foreach (var stat in gear.CalculateAllTomeStatsTo(gear.rarity))
        {
            if (DataLoader.Instance.GetCombatTomeData(stat.id) is { hpMult: > 0 })
                return;
            AddCombatTome(stat.id, stat.multipler);
        }
        // This drops what tomes have added to the basic attack so far, so gear must go in before
        // the run's own picks.
        BasicAttackDamageMult = 1;
    }

    public void ApplyTomesToPlayer()
    {
        // A missing or dead king is skipped, but the sums are kept, and OnPlayerRevive calls this
        // again to put them on him.
        if (Player is not { } king || king.HPController.IsDead())
            return;
        var health = king.HPController;
        var before = health.currentMaxHP;
        health.OverrideHPPerc(HpMult, overrideCurrent: false);
        // Only growth is healed: a maximum that goes from 100 to 120 gives 20 points, and one that
        // stays the same gives none.
        if (health.currentMaxHP > before)
            health.Heal(health.currentMaxHP - before);
        var speed = PlayerUpgradeStats.CalculateKingStat(InventoryController.Instance.GetGearEquipped(), StatType.MovementSpeed);
        king.NPCController.MultMovemementSpeed(speed * MovementSpeedMult);
    }

    /// <summary>The ray and the words over the king, then the callback, unless the run is gone by then.</summary>
    public void AnimateSkillCollection(Action? callback)
    {
        if (Player is { } king)
        {
            if (AssetSingleton<VFXConfig>.Instance.Spawn(GameConfig.AbilityAddRayVFX, king.Position) is { } ray)
                AnchorToObject.Follow(ray, king.Owner, Vector3.Zero);
            king.SetControl(true);
        }
        Sounds.Play("success");
        Tween.Call(AbilityTextDelay, () =>
        {
            Haptics.Heavy();
            if (Player is { } king)
                Utils.DisplayFloatingText(DataLoader.Instance.GetLocalized("UI.Combat.AbilityAdded"), king.Position, "floating_text", false);
        });
        Tween.Call(AbilityCallbackDelay, () =>
        {
            if (Instance == this && IsAlive)
                callback?.Invoke();
        });
    }

    public void SpawnDamageFloatingText(int damage, Vector3 position)
    {
        if (!Utils.IsVisible(position))
            return;
        if (floatingTexts.Count < GameConfig.CombatMaxFloatingTextSpawn)
        {
            floatingTexts.Add(FloatingDamage(damage, position));
            return;
        }
        // At the cap, a new number takes the place of one that has ended; while all are still
        // showing, it is dropped.
        var free = floatingTexts.FindIndex(text => !text.IsAlive);
        if (free >= 0)
            floatingTexts[free] = FloatingDamage(damage, position);
    }

    static FloatingTextContextUI FloatingDamage(int damage, Vector3 position) => Utils.DisplayFloatingText(
        damage is >= 0 and < 1000 ? DamageTexts[damage] : $"{damage}", position, "floating_text_small", firstSiblings: true);

    void UpdateActiveWeapons()
    {
        // Tick calls this outside the gate in UpdateCombatLevel, so weapons are ticked while a
        // panel is open too. Indexing lets a tick add a weapon, where foreach would throw.
        for (var i = 0; i < activeWeapons.Count; i++)
            activeWeapons[i].Tick();
    }

    void UpdatePassiveHealing(PlayerController king)
    {
        if (HpRegenAdd <= 0)
        {
            passiveHealingVFX?.Destroy();
            passiveHealingVFX = null;
            return;
        }
        var health = king.HPController;
        // Health per second, gathered until it passes a whole point. At 0.4 a frame, the third
        // frame reaches 1.2: 1 point is healed and 0.2 carried over.
        cummulativeHPRegen += GameConfig.CombatPlayerMaxPercHPRegen * health.currentMaxHP * HpRegenAdd * Time.Delta;
        if (cummulativeHPRegen > 1)
        {
            var whole = (int)cummulativeHPRegen;
            health.Heal(whole);
            cummulativeHPRegen -= whole;
        }
        if (passiveHealingVFX is not { IsAlive: true })
            passiveHealingVFX = AssetSingleton<VFXConfig>.Instance.Spawn(GameConfig.PassiveHealingVFX, king.Position);
        passiveHealingVFX?.Position = king.Position;
    }

    void DestroyFloatingTexts()
    {
        foreach (var text in floatingTexts)
        {
            if (text.IsAlive)
                text.Owner.Destroy();
        }
    }
}

/// <summary>A tome that the run holds, and how often it was taken after the first time.</summary>
public sealed class ActiveCombatTome(string id, CombatTomeData data)
{
    public string id { get; } = id;
    public CombatTomeData data { get; } = data;
    public int level { get; set; }
}
