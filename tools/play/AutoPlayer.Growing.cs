namespace Valdrenn.Tools;

// Growing stronger after a lost fight: the king's stats bought with the potions that the camp has paid, and gear put on
// and levelled; after a lost assault on a warlord, a level more of the camp's play as well.
public sealed partial class AutoPlayer
{
    /// <summary>In the camp, until the king is a level higher and has spent what that brought.</summary>
    public void GrowStronger()
    {
        Doing = "growing stronger";
        GoHome();
        var (level, since) = (Level, PlayTime);
        Report($"home to grow stronger at level {level}: {KingStrength()}");
        Strengthen();
        while (Level == level)
        {
            AwaitControl();
            ReportProgress();
            if (PlayTime - since > LevelPatience)
                throw new PlayException($"{LevelPatience.TotalHours} hours were not enough for level {level + 1}.");
            PlayOnStep();
        }
        ReportProgress();
        Strengthen();
        Report($"back to the fight at level {Level}: {KingStrength()}");
    }

    /// <summary>
    /// What a player does in the king's panel when its badge shows: gear put on and levelled, then stats bought. Whatever
    /// comes in the way, he tries again after his next fight.
    /// </summary>
    void Strengthen()
    {
        Doing = "the king's panel";
        try
        {
            GoHome();
            if (KingUpgradePanel.Instance is { OpenButton.IsActiveAndEnabled: true })
                SpendInKingsPanel();
        }
        catch (PlayException failure) when (!game.HasFault)
        {
            report?.Invoke($"hindered in {Doing}: {failure.Message}");
            AwaitControl();
        }
    }

    void SpendInKingsPanel()
    {
        for (var pieces = 0; pieces < InventoryController.GearSlotCount && FreeSlotGear() is { } piece; pieces++)
        {
            OpenGear(piece);
            TapInPanel(GearEquipPanelController.Required.EquipButton);
            game.AwaitKing();
        }
        for (var levels = 0; levels < 100 && InventoryController.Instance.GetGearEquipped().OfType<GearInstance>()
                 .FirstOrDefault(piece => piece.CanUpgrade()) is { } piece; levels++)
        {
            OpenGear(piece);
            var card = GearEquipPanelController.Required;
            TapInPanel(piece.GetGearTierUpgradeThreshold() is null ? card.UpgradeButton : card.TierUpButton);
            game.AwaitKing();
        }
        BuyKingStats();
    }

    /// <summary>A piece in the bag for a slot that the king leaves empty.</summary>
    static GearInstance? FreeSlotGear() => KingUpgradePanel.Instance is { } panel
        ? InventoryController.Instance.GetGearInventory().FirstOrDefault(piece => panel.GetGearFreeSlotIndex(piece.GetGearData().type) >= 0)
        : null;

    /// <summary>A level of each stat in turn, so that all four reach the tier's end together, and the next tier when they have.</summary>
    void BuyKingStats()
    {
        var panel = KingUpgradePanel.Required;
        if (!panel.OpenButton.IsActiveAndEnabled || !IsAnyKingUpgradeOnSale())
            return;
        // A timed offer can open itself at the moment of the tap and take it; it is closed, and the button tapped again.
        for (var attempt = 0; !panel.IsOpen(); attempt++)
        {
            if (attempt == 3)
                throw new PlayException("The king's button does not open his panel.");
            game.AwaitKing();
            TapWhenShown(panel.OpenButton);
            game.Wait(1);
        }
        var bought = 0;
        for (var round = 0; round < 100 && panel.IsOpen() && IsAnyKingUpgradeOnSale(); round++)
        {
            foreach (var row in World.FindAll<UpgradeRow>().Where(row => row.CanUpgrade()))
            {
                if (row.Owner.GetInParent<ScrollList>() is not null)
                    game.ScrollTo(row.UpgradeButton);
                TapInPanel(row.UpgradeButton);
                bought++;
            }
        }
        game.AwaitKing();
        Report($"bought {bought} of the king's upgrades: {KingStrength()}");
    }

    static bool IsAnyKingUpgradeOnSale() => World.FindAll<UpgradeRow>(includeInactive: true).Exists(row => row.CanUpgrade());

    /// <summary>For the log: what the king fights with.</summary>
    static string KingStrength()
    {
        var gear = InventoryController.Instance.GetGearEquipped().OfType<GearInstance>().ToList();
        var stats = string.Join(' ', new[] { StatType.Damage, StatType.Health, StatType.MovementSpeed, StatType.HarvestRadius }
            .Select(stat => $"{stat} {PlayerUpgradeStats.GetLevel(stat)}"));
        return $"tier {PlayerUpgradeStats.GetTier()}, {stats}, {gear.Count} pieces worn (levels {string.Join('/', gear.Select(piece => piece.level))}), "
            + $"{GameDriver.Held("potion")} potions, {GameDriver.Held(ItemIds.Gems)} gems";
    }
}
