/*
 * Plays the king's upgrade panel inside the running game, from stat upgrades and tiers through
 * gear, merging and mounts to the numbers shown. Tests that need one session use Device.PlayOnce,
 * and those about saved state play twice on one Device, the second time without seeding. A typical
 * test seeds the save through AtLevelTen, puts pieces in the bag with Give, opens a tab with Open
 * and drives the buttons with Tap. CellOf finds a piece's cell again by its instance. Expectations
 * are then read both from the panel's labels and from the game's own state, so that the two must
 * agree.
 */
namespace Valdrenn.Tests;

public class KingPanelTests
{
    /// <summary>
    /// These are properties, not fields, so that the lookup runs at each use. A static field would
    /// hold on to the objects of the first game played and go stale in the next test.
    /// </summary>
    static KingUpgradePanel Panel => KingUpgradePanel.Required;
    static GearEquipPanelController Card => GearEquipPanelController.Required;
    static InventoryController Inventory => InventoryController.Instance;
    /// <summary>
    /// The damage the king really strikes with, read from his attack controller and not from the
    /// panel, so a test can tell a wrong label from a wrong stat.
    /// </summary>
    static int Damage => GameDriver.King.Owner.Require<PlayerMeleeAttackController>().MeleeAttackDamage;

    [Fact]
    public void HoldingAStatsButtonBuysALevelEveryBeatUntilLetGo() => Device.PlayOnce(game =>
    {
        Inventory.AddStacks("potion", 5000);
        Open(game);
        var row = World.FindAll<StatUpgradeContainer>()[0];
        game.Press(row.UpgradeButton.Rect.ScreenRect.Center);
        // One second holds six whole beats of 0.15 s (6 × 0.15 = 0.9). With the click of the
        // release that makes about seven levels, and the range of 6 to 8 leaves one either way.
        game.Wait(1);
        game.Release();
        // If buying went on after the release, this half second would add about three more levels
        // and push the count beyond 8.
        game.Wait(0.5f);
        // A repeat each 0.15 s from the press, and the click of the release.
        Assert.InRange(int.Parse(row.UpgradeCount.Text.Split('/')[0]), 6, 8);
    }, SceneNames.Camp, AtLevelTen);

    [Fact]
    public void FourFullBarsOpenTheNextTier() => Device.PlayOnce(game =>
    {
        Inventory.AddStacks("potion", 5000);
        Open(game);
        var (tier, before) = (Panel.TierUpgradeContainer, Damage);
        foreach (var row in World.FindAll<StatUpgradeContainer>())
        {
            // Checked before each row is filled, the last one included, so three full bars out of
            // four must still leave the tier locked.
            Assert.False(GameDriver.CanTap(tier.UpgradeButton));
            for (var level = 0; level < 10; level++)
                Assert.Equal(0, Heard.Starts(game, "level_up", () => game.Tap(row.UpgradeButton)));
            // A full row hides its button, which is a different answer from a button that is shown
            // but can't be paid for.
            Assert.Equal(("10/10", "hidden"), (row.UpgradeCount.Text, GameDriver.WhyUntappable(row.UpgradeButton)));
        }
        Assert.True(Damage > before);

        var price = int.Parse(tier.Cost.Text);
        // Tops the gems up to exactly one below the price, whatever is held already. With a price
        // of 100 and 30 held it adds 69, which makes 99.
        Inventory.AddStacks(ItemIds.Gems, price - 1 - GameDriver.Held(ItemIds.Gems));
        game.Tap(tier.UpgradeButton);
        Assert.Equal((1, price - 1), (PlayerUpgradeStats.GetTier(), GameDriver.Held(ItemIds.Gems)));
        // Short of gems, the king's panel gives way to the gem packs.
        Assert.True(!Panel.IsOpen() && StorePanelController.Required.IsOpen());
        StorePanelController.Required.Close();

        Inventory.AddStacks(ItemIds.Gems, 1);
        Tap(game, Panel.OpenButton);
        game.Tap(tier.UpgradeButton);
        // The one gem added brings the total to the exact price, so the purchase must leave 0.
        Assert.Equal((2, 0, "1/4"), (PlayerUpgradeStats.GetTier(), GameDriver.Held(ItemIds.Gems), tier.UpgradeCount.Text));
        // The gems are counted as spent after the new tier is reported.
        var sent = AnalyticsRecord.Recent.Select(sent => sent.Name).ToList();
        Assert.True(sent.LastIndexOf("king_upgrade") < sent.LastIndexOf("hc_spent"));
        Assert.All(World.FindAll<StatUpgradeContainer>(), row => Assert.Equal("0/10", row.UpgradeCount.Text));
    }, SceneNames.Camp, AtLevelTen);

    [Fact]
    public void ADragOverTheKingsPictureTurnsHimAndHeSpringsBack() => Device.PlayOnce(game =>
    {
        Open(game);
        // There may be several senders in the scene; Single on the active ones also fails the test
        // if two pictures listen at once.
        var stage = World.FindAll<PlayerCameraRotateSender>().Single(sender => sender.Owner.IsActiveInHierarchy);
        var stand = World.FindAll<PlayerCameraRotateReceiver>().Single().Owner;
        var (at, still) = (stage.Owner.Require<UiRect>().ScreenRect.Center, stand.Rotation);
        game.Press(at - Vector2.UnitX * 100);
        // The press lies 100 px left of the centre. Step 1 moves to 80 px left and step 10 to 100
        // px right, so the drag comes in ten moves of 20 px.
        for (var step = 1; step <= 10; step++)
            game.MoveTo(at + Vector2.UnitX * (20 * step - 100));
        // The dot product of two unit quaternions is the cosine of half the angle between them.
        // The sign is dropped later because q and -q are the same rotation. Below 0.99 means that
        // he turned by more than about 16 degrees, and 1 means that he is back.
        var turned = Quaternion.Dot(still, stand.Rotation);
        game.Release();
        game.Step(11);
        Assert.Equal((true, 1), (MathF.Abs(turned) < 0.99f, MathF.Round(MathF.Abs(Quaternion.Dot(still, stand.Rotation)), 4)));
        Assert.True(Panel.IsOpen());

        // The picture's camera lets go of it while the panel is closed, and takes it back when it opens.
        var lens = stand.GetInChildren<Camera>()!;
        var picture = lens.Target;
        // Without this check a camera that never had a target would pass the null check below.
        Assert.NotNull(picture);
        Panel.Close();
        game.Wait(1);
        Assert.Null(lens.Target);
        Open(game);
        game.Wait(0.5f);
        Assert.Same(picture, lens.Target);
    }, SceneNames.Camp, AtLevelTen);

    [Fact]
    public void APieceIsWornImprovedAndResetAndOutlastsARestart()
    {
        // One Device serves both plays, so the second reads what the first saved. It gets no
        // seeding, and the sword it finds can only come from that save.
        using var device = new Device();
        device.Play(game =>
        {
            var (bare, sword) = (Damage, Give("knight_weapon", Rarity.Rare, level: 8));
            // Exactly the blueprints of one upgrade, so that the count must fall to 0 after it.
            Inventory.AddStacks("blueprint_weapon", sword.GetUpgradeRequirement());
            Inventory.AddStacks(ItemIds.Gems, 20);
            Open(game, "Gear");
            Tap(game, CellOf(sword), Card.EquipButton);
            var worn = Damage;
            Assert.True(worn > bare);

            Assert.Equal(0, Heard.Starts(game, "level_up", () => Tap(game, CellOf(sword), Card.UpgradeButton)));
            // The stored level counts from 0 and the label from 1. The sword starts at 8, the
            // upgrade makes it 9, and the card shows 10 of 10.
            Assert.Equal(("10/10", 0), (Card.ItemLevelText.Text, GameDriver.Held("blueprint_weapon")));
            Tap(game, Card.TierUpButton, YesNoPanel.Required.YesButton, MergeAnimPanel.Required.CloseButton);
            Assert.Equal("11/20", Card.ItemLevelText.Text);

            // Read before the refund is confirmed, since the card shows a different state
            // afterwards. No blueprints are held at this point, so the amount held later must
            // equal the refund alone.
            var refund = int.Parse(Card.RefundAmount.Text);
            Tap(game, Card.RefundButton, YesNoPanel.Required.YesButton);
            Assert.Equal((0, refund), (sword.level, GameDriver.Held("blueprint_weapon")));
            // The reset piece is still worn at level 0, so the damage must lie strictly between
            // that of the bare king and that of the improved sword.
            Assert.InRange(Damage, bare + 1, worn - 1);
            // Paid from the refund, this leaves the sword at level 1, a value that the second play
            // can tell from a piece that was merely reset.
            Tap(game, CellOf(sword), Card.UpgradeButton);
        }, SceneNames.Camp, AtLevelTen);

        device.Play(_ => Assert.Equal(("knight_weapon", 1),
            (Inventory.GetGearEquipped()[0]?.id, Inventory.GetGearEquipped()[0]?.level)), SceneNames.Camp);
    }

    [Fact]
    public void ThreeEqualPiecesMergeAtTheirHighestLevel() => Device.PlayOnce(game =>
    {
        // The levels are out of order and the worn piece is the lowest, so neither the first piece
        // chosen nor the last can pass for the highest by chance.
        GearInstance[] swords = [.. new[] { 2, 7, 4, 9 }.Select(level => Give("frost_weapon", Rarity.Rare, level))];
        Inventory.EquipGear(swords[0], 0);
        Open(game, "Merge");
        Assert.False(GameDriver.CanTap(Panel.MergeAllButton));
        Tap(game, CellOf(swords[0]));
        // The preview is one rarity up and takes the best level among the pieces selected. So far
        // that is 2, shown as 3.
        Assert.Equal((Rarity.Epic, "Lv. 3"), (Shown(Panel.MergeResultPivot)!.rarity, LevelOf(Panel.MergeResultPivot)));
        Assert.All([Panel.MergeFirstDuplicatePivot, Panel.MergeSecondDupliatePivot], IsGhost);

        // A duplicate lends the result its level only while it is selected.
        Tap(game, CellOf(swords[3]));
        Assert.Equal((swords[3], "Lv. 10"), (Shown(Panel.MergeFirstDuplicatePivot), LevelOf(Panel.MergeResultPivot)));
        // A second tap on a selected cell takes it out again, and the preview must fall back from
        // 10 to 3.
        Tap(game, CellOf(swords[3]));
        Assert.Equal("Lv. 3", LevelOf(Panel.MergeResultPivot));
        IsGhost(Panel.MergeFirstDuplicatePivot);
        Tap(game, CellOf(swords[1]));
        // With two of three pieces chosen the second place is still a ghost, and the merge must
        // not be offered.
        IsGhost(Panel.MergeSecondDupliatePivot);
        Assert.False(GameDriver.CanTap(Panel.MergeButton));
        Tap(game, CellOf(swords[2]), Panel.MergeButton, MergeAnimPanel.Required.CloseButton);

        // The merged piece has the highest of levels 2, 7 and 4. The sword of level 9 was
        // deselected, so it must remain untouched.
        Assert.Equal([(Rarity.Epic, 7), (Rarity.Rare, 9)], Inventory.GetAllGears().Select(gear => (gear.rarity, gear.level)));
        // One of the merged pieces was worn in slot 0, so the result has to take its place there,
        // or the king would end up unarmed.
        Assert.Equal(Rarity.Epic, Inventory.GetGearEquipped()[0]?.rarity);
        Assert.Equal(($"{Damage}", (int)PlayerUpgradeStats.CalculateKingStat(Inventory.GetGearEquipped(), StatType.Damage)),
            (Panel.DamageText.Text, Damage));

        // The Merge tab listed two pieces, and now the bag holds two as well, but not the same two.
        var helmet = Give("jade_helmet", Rarity.Common);
        game.Tap("Gear");
        // The worn sword is not listed here. Both tabs show two cells, so a list that was refilled
        // only when its count changed would still show the wrong pieces.
        Assert.Equal([swords[3], helmet], Panel.GearListParent.GetAllInChildren<GearHolder>().Select(cell => cell.GearInstance));
    }, SceneNames.Camp, AtLevelTen);

    [Fact]
    public void AMergeKeepsItsCloseButtonAndEachResultOfMergeAllShowsWholeAtOnce() => Device.PlayOnce(game =>
    {
        GearInstance[] swords = [.. Enumerable.Range(0, 3).Select(_ => Give("frost_weapon", Rarity.Rare))];
        Open(game, "Merge");
        var merge = MergeAnimPanel.Required;
        Tap(game, CellOf(swords[0]), CellOf(swords[1]), CellOf(swords[2]));
        game.Tap(Panel.MergeButton);
        // Waits for the animation to be under way; checked earlier, the close button would say
        // nothing about the time of the merge.
        game.Until(() => merge.MergingGearContainer.IsActiveInHierarchy, within: 5);
        Assert.True(merge.CloseButton.Owner.IsActive);
        game.Wait(3);
        Tap(game, merge.CloseButton);

        // Two kinds with three pieces each give Merge All two results to show.
        foreach (var id in new[] { "jade_armor", "jade_helmet" })
        {
            for (var i = 0; i < 3; i++)
                Give(id, Rarity.Common);
        }
        Open(game, "Merge");
        game.Until(() => GameDriver.CanTap(Panel.MergeAllButton), within: 5);
        game.Tap(Panel.MergeAllButton);
        // Read straight after the tap with no wait, so the result must stand at full size from the
        // start and not grow into view.
        Assert.Equal((true, Vector3.One), (merge.ResultGearContainer.IsActive, merge.ResultGearHolder.Owner.LocalScale));
        var plain = Array.Find(AssetSingleton<GameConfig>.Instance.RarityMap, row => row.Rarity == Rarity.Common)?.RarityBox;
        Assert.All(merge.StatListContainer.GetAllInChildren<StatHolder>(), row => Assert.Equal(plain, row.RarityImage?.Sprite));
    }, SceneNames.Camp, AtLevelTen);

    [Fact]
    public void TheMergedPiecesFlyIntoTheResultsCell() => Device.PlayOnce(game =>
    {
        GearInstance[] swords = [.. Enumerable.Range(0, 3).Select(_ => Give("frost_weapon", Rarity.Rare))];
        Open(game, "Merge");
        var merge = MergeAnimPanel.Required;
        Tap(game, CellOf(swords[0]), CellOf(swords[1]), CellOf(swords[2]));
        game.Tap(Panel.MergeButton);
        game.Until(() => merge.MergingGearContainer.IsActiveInHierarchy, within: 5);
        var inputs = merge.MergingGearHolders.Select(cell => cell.Owner).ToArray();
        // Kept to prove afterwards that the animation puts the cells back where it found them.
        var homes = inputs.Select(cell => cell.Position).ToArray();
        var closest = float.MaxValue;
        Vector3[] last = homes;
        HashSet<(string Clip, float Pitch)> sounds = [];
        while (merge.MergingGearContainer.IsActiveInHierarchy)
        {
            last = [.. inputs.Select(cell => cell.Position)];
            // Max takes the farthest of the three pieces in this frame, and Min keeps the best
            // frame. Distances of 10, 20 and 300 count as 300, so the value gets small only when
            // the pieces are near the result together.
            closest = Math.Min(closest, last.Max(at => Vector2.Distance(at.XY(), merge.ResultGearHolder.Owner.Position.XY())));
            Listen();
            game.Step();
        }
        game.Until(() => merge.ResultGearHolder.Owner.LocalScale == Vector3.One, within: 2);
        // The loop ends when the cells disappear, so the sound that comes with the result needs
        // one more look.
        Listen();
        // Every pop of the pieces and the result's cheer sound as they were recorded.
        var merged = sounds.Where(sound => sound.Clip.StartsWith("pop") || sound.Clip.StartsWith("success")).ToList();
        // Assert.All passes on an empty list, so first make sure that the result's sound was
        // heard.
        Assert.Contains(merged, sound => sound.Clip.StartsWith("success"));
        Assert.All(merged, sound => Assert.Equal(1, sound.Pitch));

        // The set keeps a sound that lasts many frames once, but the same clip at another pitch
        // becomes an entry of its own and fails the check.
        void Listen() => sounds.UnionWith(AudioSource.Playing.Where(source => source.Clip is not null)
            .Select(source => (source.Clip!.Name, source.Pitch)));
        Assert.True(closest < 40, $"The pieces came no nearer than {closest} px to the result.");
        // The cells must return to their places at full size, or the next merge would start from
        // where this one ended.
        Assert.Equal(homes, inputs.Select(cell => cell.Position));
        Assert.All(inputs, cell => Assert.Equal(Vector3.One, cell.LocalScale));
    }, SceneNames.Camp, AtLevelTen);

    [Fact]
    public void AMergeShowsItsOwnPageAloneFirstWithTheCellsThenWithTheResult() => Device.PlayOnce(game =>
    {
        var merge = MergeAnimPanel.Required;
        GearInstance[] swords = [.. Enumerable.Range(0, 3).Select(_ => Give("frost_weapon", Rarity.Rare))];
        Open(game, "Merge");
        Tap(game, CellOf(swords[0]), CellOf(swords[1]), CellOf(swords[2]));
        game.Tap(Panel.MergeButton);
        Assert.Equal(["gear, gear cells", "gear, gear result"], Watch(merge.ResultGearHolder));
        Tap(game, merge.CloseButton);

        // The villagers' merge, as their building's panel plays it, shows nothing of the gear before.
        var worker = Inventory.CreateWorkerInstance("worker_3", Rarity.Common);
        // Animate is called directly with instances that were never added to the inventory, as
        // only the display is under test.
        merge.Animate(worker, Inventory.CreateWorkerInstance("worker_3", Rarity.Rare));
        Assert.Equal(["villagers, villagers cells", "villagers, villagers result"], Watch(merge.ResultWorkerHolder));
        Tap(game, merge.CloseButton);

        // Each result of a merge of all stands alone on the gear page.
        foreach (var id in new[] { "jade_armor", "jade_helmet" })
        {
            for (var i = 0; i < 3; i++)
                Give(id, Rarity.Common);
        }
        Open(game, "Merge");
        Tap(game, Panel.MergeAllButton);
        Assert.Equal(["gear, gear result"], Watch(merge.ResultGearHolder));

        // The pages on screen, each change of them, until the result has popped out.
        List<string> Watch(Component result)
        {
            // The condition handed to Until also does the recording. It adds the visible pages
            // only when they differ from the last entry, so a page that stays for many frames
            // appears once, while a page that flashes up in between is caught.
            List<string> seen = [];
            game.Until(() =>
            {
                if (Pages() is { } shown && (seen.Count == 0 || seen[^1] != shown))
                    seen.Add(shown);
                return result.Owner.IsActiveInHierarchy && result.Owner.LocalScale == Vector3.One;
            }, within: 5);
            return seen;
        }

        // Names the visible pages in the fixed order of the array, so equal sets give equal text.
        // A moment with no page gives null, which Watch leaves out.
        string? Pages()
        {
            var shown = new (string Name, SceneObject Page)[]
            {
                ("gear", merge.GearContainer), ("gear cells", merge.MergingGearContainer),
                ("gear result", merge.ResultGearContainer), ("villagers", merge.WorkerContainer),
                ("villagers cells", merge.MergingWorkerContainer), ("villagers result", merge.ResultWorkerContainer),
            }.Where(page => page.Page.IsActiveInHierarchy).Select(page => page.Name).ToList();
            return shown.Count == 0 ? null : string.Join(", ", shown);
        }
    }, SceneNames.Camp, AtLevelTen);

    [Fact]
    public void MergingAllMakesOnePassAndShowsEachResult() => Device.PlayOnce(game =>
    {
        // Ten armors give three merges with one left over, and three epic helmets give one more.
        // The legendary horses can't rise further, so there are four results in all.
        foreach (var (id, rarity, count) in new[] { ("jade_armor", Rarity.Common, 10), ("jade_helmet", Rarity.Epic, 3),
            ("jade_horse", Rarity.Legendary, 3) })
        {
            for (var i = 0; i < count; i++)
                Give(id, rarity);
        }
        Open(game, "Merge");
        var next = MergeAnimPanel.Required.CloseButton;
        // The first tap merges and shows result one, and three closes lead to the fourth. The
        // panel must therefore still be open, and only the next close ends it.
        Tap(game, Panel.MergeAllButton, next, next, next);
        Assert.True(MergeAnimPanel.Required.IsOpen());
        Tap(game, next);

        Assert.False(MergeAnimPanel.Required.IsOpen());
        // The counts follow the order of the enum: one common armor left, three rare ones made,
        // and at the top three horses and the new helmet. The three rare armors would make a trio
        // themselves, so their staying shows that there is only one pass.
        Assert.Equal([1, 3, 0, 0, 4],
            Enum.GetValues<Rarity>().Select(rarity => Inventory.GetAllGears().Count(gear => gear.rarity == rarity)));
    }, SceneNames.Camp, AtLevelTen);

    [Fact]
    public void ASetRowShownAgainKeepsNothingOfTheSetBefore() => Device.PlayOnce(game =>
    {
        var (first, second) = (DataLoader.Instance.GearSetData.Keys.First(), DataLoader.Instance.GearSetData.Keys.Last());
        // The piece comes from the first set and is worn, so a cell of that set's row will have
        // something to show.
        var worn = Give(DataLoader.Instance.GetGearSetData(first)![0].id, Rarity.Epic);
        Inventory.EquipGear(worn, Panel.GetFirstSlot(worn.GetGearData().type));
        var row = new Template(GearCells.SetRow).Instantiate<SetHolder>(Panel.GearSetParent);

        row.Setup(first, [], showFullSet: false);
        Assert.Contains(row.GearHolders, cell => cell.GearInstance == worn);
        row.Setup(second, [], showFullSet: false);
        // The same row object is filled a second time, so a cell that was not emptied would still
        // hold the piece of the first set.
        Assert.All(row.GearHolders, cell => Assert.True(cell is { IsEmpty: true, GearInstance: null }));
    }, SceneNames.Camp, AtLevelTen);

    [Theory]
    [InlineData(10, true)]
    [InlineData(5, false)]
    public void TheMountButtonShowsOnEveryTabFromTheLevelOfMounts(int level, bool shown) => Device.PlayOnce(game =>
    {
        Open(game);
        // Merge comes twice, so that the button is also checked on a tab that is returned to.
        foreach (var tab in new[] { "Merge", "Gear", "Upgrade", "Merge" })
        {
            game.Tap(tab);
            Assert.Equal(shown, Panel.MountButton.Owner.IsActiveInHierarchy);
        }
    }, SceneNames.Camp, () =>
    {
        // AtLevelTen can't be used here, because the level is the value that varies.
        Database.Instance.SetData("player_level", level, save: true);
        Database.Instance.SetData($"saved_diameter_{SceneNames.Camp}", 145f, save: true);
    });

    [Fact]
    public void HeFindsHisHorseAndBuysAnotherMount()
    {
        using var device = new Device();
        device.Play(game =>
        {
            game.Walk(World.FindAll<PlayeForceMountTrigger>().Single(), within: 2);
            game.Until(() => PlayerUpgradeStats.Required.IsRiding, within: 1);

            Inventory.AddStacks(ItemIds.Gems, 1500);
            // Taken once he is riding, so that the 25 below is the gain of the purchase alone.
            var before = Damage;
            Open(game);
            Tap(game, Panel.MountButton);
            var cards = World.FindAll<MountHolder>();
            Assert.True(cards[0].EquippedContainer?.IsActive);
            // The last card may lie outside the visible part of the list, where it can't be
            // tapped.
            game.ScrollTo(cards[^1].PurchaseButton);
            Assert.Equal(0, Heard.Starts(game, "neigh", () => Tap(game, cards[^1].PurchaseButton, MountPanel.Required.CloseButton)));
            Assert.Equal((before + 25, $"{before + 25}"), (Damage, Panel.DamageText.Text));
            // Closing the mount panel must also remove the figures rendered for its cards.
            Assert.Empty(World.FindAll<MountRenderHolder>());
        }, SceneNames.Camp, AtLevelTen);

        device.Play(_ =>
        {
            Assert.Null(World.Find<PlayeForceMountTrigger>());
            Assert.Equal("cinder", PlayerUpgradeStats.GetActiveMountId());
        }, SceneNames.Camp);
    }

    [Fact]
    public void ThePanelIsAnnouncedWhenTheCameraIsBack() => Device.PlayOnce(game =>
    {
        Assert.Equal("hidden", GameDriver.WhyUntappable(Panel.OpenButton));
        // Each turn grants exactly the threshold of the current level, so he rises by one level
        // and none is left over. The pattern reads the controller afresh each time and stops at
        // level 2.
        while (PlayerLevelXPController.Instance is { level: < 2 } player)
            player.AddXP(player.LevelXPData.xpThreshold);
        game.Step(10);
        Assert.False(KingUpgradeUnlockPanel.Required.IsOpen());

        var announced = false;
        // The test never taps this button itself. The flag shows that the announcement appeared
        // and was answered during the waits that follow.
        KingUpgradeUnlockPanel.Required.ContinueButton.Clicked += () => announced = true;
        game.AwaitKing();
        game.Wait(1);
        game.AwaitKing();
        Assert.True(announced && GameDriver.CanTap(Panel.OpenButton));
    }, SceneNames.Camp);

    /// <summary>
    /// Damage drops its fraction (37.9 gives 37), health is shortened by thousands (12500 gives
    /// 12.5K), the delay is multiplied by 1000 (0.75 gives 750) and the radius by 100 (3.5 gives
    /// 350).
    /// </summary>
    [Fact]
    public void EachStatHasItsOwnFormat() => Device.Bare(_ =>
    {
        (StatType Stat, float Value)[] stats =
            [(StatType.Damage, 37.9f), (StatType.Health, 12500), (StatType.AttackDelay, 0.75f), (StatType.HarvestRadius, 3.5f)];
        Assert.Equal(["37", "12.5K", "750", "350"], stats.Select(row => StatHolder.FormatValue(row.Stat, row.Value)));
        Assert.Equal(("+62.5%", "+100%"), (StatHolder.FormatPercentage(62.5), StatHolder.FormatPercentage(100)));
    });

    [Fact]
    public void TheKingsNumbersSayForAMomentHowMuchTheyRoseOrFell() => Device.PlayOnce(game =>
    {
        var sword = Give("knight_weapon", Rarity.Rare, level: 8);
        Inventory.AddStacks("potion", 50);
        Open(game);
        // The indices further down rely on this order: 0 and 1 are health up and down, 2 and 3 are
        // damage up and down.
        AutoDestroy[] labels = [Panel.HPAddedStatContainer, Panel.HPRemovedStatContainer,
            Panel.DMGAddedStatContainer, Panel.DMGRemovedStatContainer];
        Assert.DoesNotContain(labels, label => label.Owner.IsActive);

        // The rows stand in the order of UIStats, so the index of the stat there is also that of
        // its row.
        var healthRow = Array.FindIndex(Panel.UIStats, stat => stat.StatType == StatType.Health);
        var health = World.FindAll<StatUpgradeContainer>()[healthRow];
        var before = long.Parse(Panel.HPText.Text);
        Tap(game, health.UpgradeButton);
        Assert.Equal([true, false, false, false], labels.Select(label => label.Owner.IsActive));
        Assert.Equal($"+{long.Parse(Panel.HPText.Text) - before}", Panel.HPDiffStatValues[0].Text);

        game.Tap("Gear");
        Tap(game, CellOf(sword), Card.EquipButton);
        var worn = int.Parse(Panel.DamageText.Text);
        // The health label from the earlier upgrade must have gone by now, while the one for
        // damage has just appeared.
        Assert.Equal((false, true), (labels[0].Owner.IsActive, labels[2].Owner.IsActive));
        Tap(game, CellOf(sword), Card.UnequipButton);
        Assert.Equal((true, $"-{worn - int.Parse(Panel.DamageText.Text)}"),
            (labels[3].Owner.IsActive, Panel.DMGDiffStatValues[0].Text));

        // The open page's button gives way to an inert one.
        Tap(game, Panel.GearSetButton);
        Assert.Equal([false, true, true, false],
            new[] { Panel.GearSetButton, Panel.GearSetInactiveButton, Panel.GearListButton, Panel.GearListInactiveButton }
                .Select(button => button.Owner.IsActiveInHierarchy));
        Assert.False(GameDriver.CanTap(Panel.GearSetInactiveButton));
    }, SceneNames.Camp, AtLevelTen);

    [Fact]
    public void PuttingOnTheBagsLastPieceFromItsSetLeavesTheSetsInView() => Device.PlayOnce(game =>
    {
        // The only piece in the bag, so putting it on leaves the bag empty.
        var sword = Give("knight_weapon", Rarity.Rare);
        Open(game, "Gear");
        Tap(game, Panel.GearSetButton);
        var row = World.FindAll<SetHolder>().Single(row => row.GearHolders.Any(cell => cell.GearInstance == sword));
        Tap(game, row.GearHolders.Single(cell => cell.GearInstance == sword).SelectButton, Card.EquipButton);

        // The bag is empty now, but its notice and its way to the store belong to the bag's page, not over the sets.
        Assert.Equal((true, false), (Inventory.IsEquipped(sword), Panel.ShopRedirectContainer.IsActiveInHierarchy));
        // The row found before the equipping is used again on purpose: it must still be there,
        // with its cell within reach.
        Assert.True(GameDriver.CanTap(row.GearHolders.Single(cell => cell.GearInstance == sword).SelectButton));
        Tap(game, Panel.GearListButton);
        Assert.True(Panel.ShopRedirectContainer.IsActiveInHierarchy);
    }, SceneNames.Camp, AtLevelTen);

    static void AtLevelTen()
    {
        Database.Instance.SetData("player_level", 10, save: true);
        Database.Instance.SetData($"saved_diameter_{SceneNames.Camp}", 145f, save: true);
    }

    /// <summary>
    /// Adds a new piece to the bag without wearing it. The level is set before the piece goes in
    /// and counts from 0, so a level of 8 is shown as 9.
    /// </summary>
    static GearInstance Give(string id, Rarity rarity, int level = 0)
    {
        var piece = Inventory.CreateGearInstance(id, rarity);
        piece.level = level;
        Inventory.AddGearToInventory(piece);
        return piece;
    }

    static GearInstance? Shown(SceneObject pivot) => pivot.GetInChildren<GearHolder>()?.GearInstance;

    static string? LevelOf(SceneObject pivot) => pivot.GetInChildren<GearHolder>()?.LevelText.Text;

    /// <summary>
    /// A ghost is a cell without a piece, faded to 0.4. An empty pivot fails too, since its alpha
    /// is then null.
    /// </summary>
    static void IsGhost(SceneObject pivot)
    {
        var cell = pivot.GetInChildren<GearHolder>();
        Assert.Equal((null, 0.4f), (cell?.GearInstance, cell?.Owner.Get<FadeGroup>()?.Alpha));
    }

    /// <summary>
    /// Throws when no cell shows the piece, so the right tab has to be open first. Cells in mode
    /// None are passed over.
    /// </summary>
    static Button CellOf(GearInstance piece) =>
        World.FindAll<GearHolder>().First(cell => cell.GearInstance == piece && cell.GearHolderMode != GearHolder.Mode.None)
            .SelectButton;

    static void Open(GameDriver game, string? tab = null)
    {
        game.AwaitKing();
        Tap(game, Panel.OpenButton);
        if (tab is not null)
            game.Tap(tab);
    }

    /// <summary>
    /// The arguments are worked out before the first tap, so the cells passed in must exist by
    /// then, even if their buttons become tappable only later. Each control gets up to 5 s to
    /// become tappable, and half a second after its tap for the panel to react.
    /// </summary>
    static void Tap(GameDriver game, params Control[] controls)
    {
        foreach (var control in controls)
        {
            game.Until(() => GameDriver.CanTap(control), within: 5, what: $"{control}");
            game.Tap(control);
            game.Wait(0.5f);
        }
    }
}
