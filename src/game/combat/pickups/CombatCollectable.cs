/*
 * These pick-ups share one path from touch to reward. OnZoneEnter filters the touch and calls
 * OnPlayerTriggerEnter, which marks the pick-up as collecting; it is then collected at once, or
 * flown to the king by Tick and collected on arrival. Collect calls RewardCollectable, which each
 * subclass extends with its own gift, and then destroys the object if so configured. An override
 * must call the base method, since that is what marks the pick-up as collected.
 */
namespace Valdrenn.Combat;

/// <summary>A pick-up of the arena. Touched by the king, it flies to him and gives what it holds.</summary>
public abstract class CombatCollectable : Component
{
    const float FlightSpeed = 30;
    protected const float BurstTime = 0.5f;
    protected const float BurstScale = 0.75f;

    public bool TweenToPlayer { get; init; } = true;
    public bool DestroyWhenCollected { get; init; } = true;

    /// <summary>Once the level's kills are done the king can no longer take it.</summary>
    public bool IngoreCollectionLevelComplete { get; init; }

    [Names(ContentKind.Effect)]
    public string? VFX { get; init; }

    /// <summary>
    /// Set by the king's touch and not cleared here, so a flight once begun goes on even if he
    /// leaves the zone.
    /// </summary>
    protected bool collecting { get; set; }
    protected bool collected { get; private set; }

    protected static RoguelikeCombatController? Run => RoguelikeCombatController.Instance;

    public virtual void RewardCollectable()
    {
        Sounds.Play("success");
        AssetSingleton<VFXConfig>.Instance.Spawn(VFX, Position);
        Haptics.Medium();
        // Collect and Tick both read this flag, which keeps a pick-up that outlives its collection
        // from paying out or flying again.
        collected = true;
    }

    public virtual void OnPlayerTriggerEnter()
    {
        collecting = true;
        if (!TweenToPlayer)
            Collect();
    }

    /// <summary>Icons of the item burst from the pick-up to its counter.</summary>
    protected void BurstIcons(string itemId, int count) => SceneCacheController.BurstIconsFromWorld(
        DataLoader.Instance.GetItemData(itemId)?.image ?? itemId, Position, JoystickHUD.Instance?.Owner.Parent, null, count,
        BurstTime, BurstScale);

    protected override void OnZoneEnter(Collider other)
    {
        // A flying pick-up ignores further touches. One that does not fly lets them through, and
        // Collect then holds back a second reward.
        if ((TweenToPlayer && collecting) || (IngoreCollectionLevelComplete && Run?.IsLevelKillsDone() == true)
            || other.Owner.Get<PlayerController>() is null)
            return;
        OnPlayerTriggerEnter();
    }

    protected override void Tick()
    {
        // If the king dies during the flight, the pick-up waits where it is and flies on once he
        // is alive again.
        if (!TweenToPlayer || !collecting || collected || PlayerController.Instance is not { } king || king.HPController.IsDead())
            return;
        Position += (king.Position - Position).Normalized() * FlightSpeed * Time.Delta;
        // The limit is a squared distance: with a frame of 0.02 seconds it is 0.52, so the pick-up
        // is collected within about 0.72 units, after steps of 0.6.
        if (Vector3.DistanceSquared(Position, king.Position) < Time.Delta + 0.5f)
            Collect();
    }

    void Collect()
    {
        if (!collected)
            RewardCollectable();
        if (DestroyWhenCollected)
            Owner.Destroy();
    }
}

/// <summary>Blueprints for one kind of gear, more as the king's level grows.</summary>
public sealed class CombatBlueprint : CombatCollectable
{
    const int Least = 10;

    public float ScaleAmount { get; init; } = 1;

    public override void RewardCollectable()
    {
        base.RewardCollectable();
        var gear = Rng.Pick(AssetSingleton<GameConfig>.Instance.GearTypeMap);
        // The base call has already run, so an unknown blueprint still uses up the pick-up, with
        // its sound and effect, but gives nothing.
        if (DataLoader.Instance.GetItemData(gear.BlueprintId) is null)
            return;
        // The product is cut to a whole number before the floor applies: a scale of 0.5 on a
        // reward of 15 gives 7, raised to 10, while a scale of 1 on 25 gives 25.
        var amount = Math.Max(Least, (int)(ScaleAmount * PlayerLevelXPController.Instance.LevelXPData.gearBlueprintRewardCount));
        InventoryController.Instance.AddStacks(gear.BlueprintId, amount);
        BurstIcons(gear.BlueprintId, 10);
    }
}

/// <summary>A chest that offers a hand of abilities.</summary>
public sealed class CombatChest : CombatCollectable
{
    public override void RewardCollectable()
    {
        base.RewardCollectable();
        CombatChestOfferPanelController.Instance?.Display();
    }
}

/// <summary>Every enemy on the field falls, and counts.</summary>
public sealed class CombatClear : CombatCollectable
{
    public override void RewardCollectable()
    {
        base.RewardCollectable();
        Haptics.Heavy();
        Run?.DestroyAllEnemies(true, true, 4);
        ScreenWhiteFlasherController.Instance?.Flash();
    }
}

/// <summary>
/// Freezes the enemies through the run for FreezeTime and flashes the screen; without a run only
/// the flash and the common pick-up effects remain.
/// </summary>
public sealed class CombatFreeze : CombatCollectable
{
    public float FreezeTime { get; init; } = 10;

    public override void RewardCollectable()
    {
        base.RewardCollectable();
        Run?.FreezeAllEnemies(FreezeTime);
        ScreenWhiteFlasherController.Instance?.Flash();
    }
}

public sealed class CombatHP : CombatCollectable
{
    public float HPHealMaxPerc { get; init; } = 0.1f;

    public override void RewardCollectable()
    {
        base.RewardCollectable();
        // Heals a share of maximum health, not of what is missing, rounded down: 0.1 of 255 heals
        // 25, and a maximum of 9 would heal 0.
        if (PlayerController.Instance is { } king)
            king.HPController.Heal((int)(HPHealMaxPerc * king.HPController.currentMaxHP));
    }
}

/// <summary>Slows the horde for a while, the ones still to come too.</summary>
public sealed class CombatTime : CombatCollectable
{
    public float SlowAmount { get; init; } = 0.5f;
    public float SlowTime { get; init; } = 15;

    public override void RewardCollectable()
    {
        base.RewardCollectable();
        Run?.SlowAllEnemies(SlowAmount, SlowTime);
    }
}

/// <summary>An item, given at once, or behind an ad whose widget shows while the king stands on it.</summary>
public sealed class CombatItem : CombatCollectable
{
    const int MostIcons = 10;

    ContextUIAttacher? attacher;

    public required string ItemId { get; init; }
    public int Amount { get; init; } = 1;
    public bool IsRV { get; init; }

    protected override void OnCreate() => attacher = Owner.Get<ContextUIAttacher>();

    /// <summary>
    /// With an ad, touching only hands the base step to the widget as its callback. Collecting
    /// stays false until that callback runs, so the king can step off and touch the pick-up again.
    /// </summary>
    public override void OnPlayerTriggerEnter()
    {
        if (!IsRV)
        {
            base.OnPlayerTriggerEnter();
            return;
        }
        attacher?.GetAttachedContextUI<RVContextUI>()?.SetCallback(base.OnPlayerTriggerEnter);
    }

    protected override void OnZoneExit(Collider other)
    {
        // Only the king's leaving takes the widget down; other colliders passing through the zone
        // do not disturb it.
        if (IsRV && other.Owner.Get<PlayerController>() is not null)
            attacher?.DeattachContextUI();
    }

    /// <summary>
    /// Takes the widget down with the pick-up, which can be removed while the king still stands on
    /// it and no zone exit has come.
    /// </summary>
    protected override void OnRemove() => attacher?.DeattachContextUI();

    public override void RewardCollectable()
    {
        base.RewardCollectable();
        if (string.IsNullOrEmpty(ItemId) || Amount <= 0 || DataLoader.Instance.GetItemData(ItemId) is null)
            return;
        InventoryController.Instance.AddStacks(ItemId, Amount);
        // A single item shows no burst, and larger amounts are capped in icons only: 4 items show
        // 4, while 25 show 10 and still add 25.
        if (Amount > 1)
            BurstIcons(ItemId, Math.Min(Amount, MostIcons));
    }
}
