/*
 * Measures animations by waiting a set time and comparing positions with what an even pace would
 * give. The construction tests force an order to completion and then call CompleteConstruction, so
 * they need not wait for the building's own timer. The beacon test plays a healing through to its
 * dialog, and the last test times a single piece on its way to a pile.
 */
namespace Valdrenn.Tests;

/// <summary>How a construction, a healing and the piles move, against the seconds that they are given.</summary>
public class ConstructionStepTests
{
    /// <summary>
    /// How far below the ground a look lies when fully sunk; half of it, 7.5, marks the middle of a
    /// movement.
    /// </summary>
    const float Depth = 15;

    [Fact]
    public void TheOldLookSinksTheScaffoldingRisesAndTheNewLookRisesAtAnEvenPace() => Camp.Play(level: 20, game =>
    {
        var barracks = Camp.Building("barracks");
        var (old, next) = (barracks.LevelRenders[0], barracks.LevelRenders[1]);
        game.AwaitKing();
        barracks.ForceCompleteOrder();
        Assert.True(barracks.isUpgradeOngoing);

        // Half the depth after half a second means that the whole sinking takes one second.
        game.Wait(0.5f);
        Assert.Equal(-Depth / 2, old.LocalPosition.Y, tolerance: 0.5f);
        // Now 1.5 seconds in, the scaffolding is halfway up, so its rise begins when the old look
        // has finished sinking, not together with it.
        game.Wait(1);
        var scaffolding = barracks.Owner.Children.Single(child => child.Name.Contains("Scaffolding"));
        Assert.Equal(-Depth / 2, scaffolding.LocalPosition.Y, tolerance: 0.5f);

        barracks.CompleteConstruction();
        game.Wait(0.5f);
        Assert.Equal(-Depth / 2, next.LocalPosition.Y, tolerance: 0.5f);
    });

    [Fact]
    public void TheConstructionAndItsCompletionSoundAtTheirOwnPitch() => Camp.Play(level: 20, game =>
    {
        var barracks = Camp.Building("barracks");
        game.AwaitKing();
        barracks.ForceCompleteOrder();
        // One step lets the sound start before it is looked for.
        game.Step();
        Assert.Equal(1, Playing("construction").Pitch);

        barracks.CompleteConstruction();
        game.Step();
        Assert.Equal(1, Playing("highlight").Pitch);

        static AudioSource Playing(string clip) => AudioSource.Playing.Last(source => source.Clip?.Name.StartsWith(clip) == true);
    });

    [Fact]
    public void AHealedBeaconDropsItsBoxAtALevelUpAndSpeaksTwoSecondsAfterItsHighlightWhateverPanelIsOpen() => Camp.Play(level: 3, game =>
    {
        InventoryController.Instance.AddStacks("wood", 10);
        InventoryController.Instance.AddStacks("stone", 8);
        var beacon = Camp.Building("beacon_0");
        game.Walk(to: Camp.OrderBox("beacon_0"));
        game.Until(() => beacon.level > 0);
        var box = beacon.OrderBox!;

        // Adding the full threshold forces a level-up, and the box must be gone at once, as no
        // step follows before the check.
        PlayerLevelXPController.Instance.AddXP(PlayerLevelXPController.Instance.LevelXPData.xpThreshold);
        Assert.False(box.IsAlive);

        // Reads dialogs as they come and steps otherwise, until the beacon is gone. The cap of
        // 1800 rounds keeps a beacon that never goes from hanging the test.
        for (var frame = 0; beacon.IsAlive && frame < 1800; frame++)
        {
            if (!game.ReadDialog())
                game.Step();
        }
        Assert.False(SceneCacheController.IsAnyPanelOpen);
        // Opened on purpose before the two seconds are up, to show that the dialog comes despite
        // an open panel and does not close it.
        WorkerOverviewPanelController.Required.Display();
        game.Wait(2.1f);
        Assert.True(WorkerOverviewPanelController.Required.IsOpen());
        Assert.True(DialogPanelController.Required.IsActive());
    });

    [Fact]
    public void APieceLaidOnAPileMovesThereAtAnEvenPace() => Camp.Play(level: 10, game =>
    {
        var box = Camp.Harvester("keep").StackBox!;
        game.AwaitKing();
        var piece = HarvestableProduceController.Create("wood", box.Position + new Vector3(0, 4, 0))!.Owner;
        box.Add3DStack(piece, "wood", animate: true);
        // Read after the piece is handed to the box, so that all three local positions are
        // measured in the same frame.
        var start = piece.LocalPosition;
        game.Wait(0.2f);
        var halfway = piece.LocalPosition;
        game.Wait(0.4f);
        var laid = piece.LocalPosition;
        // Half the way after 0.2 seconds makes a journey of 0.4, so the piece is at rest when laid
        // is read at 0.6. A path of 4 units would show 2 here.
        Assert.Equal(0.5f, Vector3.Distance(start, halfway) / Vector3.Distance(start, laid), tolerance: 0.08f);
    });
}
