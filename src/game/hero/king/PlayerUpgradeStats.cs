/*
 * Keeps stat levels and tier in the saved Database and not in fields, so the static queries work
 * without a king. LevelUp and TierUp go through Advance, which saves the new value before anything
 * is recalculated from it. UpdateStats derives the stats afresh from levels, gear and mount, and
 * writes them to the components that the king happens to have. A new king gets his stats on
 * creation, and his gear and mount models in OnBegin. From then until OnRemove, gear events
 * refresh his model only; new stats need a call to UpdateStats.
 */
namespace Valdrenn.Hero;

/// <summary>The king's stat levels and tier. It hands the resulting stats to his sword, health, legs and axe.</summary>
public sealed partial class PlayerUpgradeStats : SceneSingleton<PlayerUpgradeStats>
{
    const string TierKey = "player_tier";

    /// <summary>Draws the king into his panel's picture; on only while that is open.</summary>
    public SceneObject? RenderTextureCamera { get; init; }

    [Names(ContentKind.Effect)]
    public required string UpgradeVFX { get; init; }
    public required string LevelUpAnimTrigger { get; init; }
    public required string TierUpAnimTrigger { get; init; }

    static InventoryController Inventory => InventoryController.Instance;

    NPCController NPCController => field ??= Owner.Require<NPCController>();

    public static int GetLevel(StatType statType) => Database.Instance.GetData(LevelKey(statType), 0);

    /// <summary>
    /// The sheet sets the limit: if its last row is level 20, a king at 20 finds no row for 21 and
    /// is at the maximum.
    /// </summary>
    public static bool IsMax(StatType statType) => DataLoader.Instance.GetKingUpgradeData(GetLevel(statType) + 1) is null;

    public static int GetTier() => Database.Instance.GetData(TierKey, 1);

    /// <summary>
    /// Tiers count from 1, so with five tiers the last is 5.
    /// </summary>
    public static bool IsMaxTier() => GetTier() >= DataLoader.Instance.GetTierCount();

    /// <summary>
    /// At the last tier every tier counts as unlocked, even a number beyond the sheet.
    /// </summary>
    public static bool HasUnlockedTier(int tier) => GetTier() >= tier || IsMaxTier();

    public void SetCamera(bool active) => RenderTextureCamera?.SetActive(active);

    /// <summary>
    /// Checks only for the maximum; cost and tier are left to the caller.
    /// </summary>
    public void LevelUp(StatType statType)
    {
        if (IsMax(statType))
            return;
        Advance(LevelKey(statType), GetLevel(statType) + 1, LevelUpAnimTrigger, () => UpdateStats(overrideCurrent: false));
    }

    /// <summary>A tier changes no stat by itself; it opens the next stat levels.</summary>
    public void TierUp()
    {
        if (IsMaxTier())
            return;
        Advance(TierKey, GetTier() + 1, TierUpAnimTrigger);
    }

    /// <param name="overrideCurrent">Also fill his health to the new maximum.</param>
    public void UpdateStats(bool overrideCurrent)
    {
        var gears = Inventory.GetGearEquipped();
        float Stat(StatType statType) => CalculateKingStat(gears, statType);

        if (Owner.Get<PlayerMeleeAttackController>() is { } melee)
        {
            // The cast cuts off the fraction, so 12.9 becomes 12. Health below is treated alike.
            melee.MeleeAttackDamage = (int)Stat(StatType.Damage);
            // The sword shares its reach with harvesting, so a higher harvest radius lengthens
            // both.
            melee.MeleeAttackRadius = Stat(StatType.HarvestRadius);
            melee.MeleeAttackDelay = Stat(StatType.AttackDelay);
        }
        Owner.Get<HPController>()?.OverrideHP((int)Stat(StatType.Health), overrideCurrent, overrideBaseline: true);
        NPCController.MultMovemementSpeed(Stat(StatType.MovementSpeed));
        if (Owner.Get<HarvesterController>() is { } harvester)
            (harvester.HarvestRadius, harvester.HarvestDelay) = (Stat(StatType.HarvestRadius), Stat(StatType.HarvestDelay));
    }

    protected override void OnCreateSingleton()
    {
        SetCamera(false);
        // Fills his health, so a king who respawns starts with all of it. Later updates pass
        // false.
        UpdateStats(overrideCurrent: true);
    }

    protected override void OnBegin()
    {
        UpdateGearRender(animate: false);
        // No recalculation is needed, because OnCreateSingleton has already counted the saved
        // mount.
        SetMount(GetActiveMountId(), recalculateStats: false);
        Inventory.onGearEquipped += OnGearChange;
        Inventory.onGearUnEquipped += OnGearChange;
    }

    protected override void OnRemove()
    {
        // The inventory is not part of the king, and without this it would go on calling him after
        // his removal.
        Inventory.onGearEquipped -= OnGearChange;
        Inventory.onGearUnEquipped -= OnGearChange;
        CleanupInstanceCache();
    }

    static string LevelKey(StatType statType) => $"player_stat_level_{statType}";

    /// <param name="apply">What the step changes, before its effect is shown.</param>
    void Advance(string key, int value, string animation, Action? apply = null)
    {
        Database.Instance.SetData(key, value, save: true);
        PlayerData.Save();
        NPCController.Animator?.SetTrigger(animation);
        // Runs after the value is stored, because UpdateStats reads the level back from the
        // Database.
        apply?.Invoke();
        AssetSingleton<VFXConfig>.Instance.Spawn(UpgradeVFX, Position);
    }
}
