/*
 * Builds one overlay that serves both kinds of merge, villagers and gear. Inputs makes a row of
 * three cells and Outcome makes the result with its banner and stat card, and Page stacks the two
 * over the whole screen. Create does this once for each kind and hands both sets to a single
 * MergeAnimPanel, which thereby has the containers it needs to tell the kinds and the two stages
 * apart.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The show of a merge, for villagers and for gear: three cells on the dark, and then the one that they made.</summary>
public static class MergeShowView
{
    const float InputSize = 240;
    const float ResultSize = 340;

    /// <summary>
    /// The holders of the merging cells are collected from the finished rows, so the rows must be
    /// built first. The result cell is caught by its own out variable, since its holder is passed
    /// singly.
    /// </summary>
    public static SceneObject Create()
    {
        // The lambda passes on the size alone, because a gear cell can also be given a type and a
        // slot flag, as the king's wardrobe does.
        var (workers, pieces) = (Inputs(WorkerCells.Cell), Inputs(size => GearCells.Cell(size)));
        var newWorker = Outcome(WorkerCells.Cell(ResultSize).As(out var worker), "UI.Villager.Merged", out var workerStats);
        var newPiece = Outcome(GearCells.Cell(ResultSize).As(out var piece), "UI.King.Merged", out var pieceStats);
        var (workerPage, gearPage) = (Page("Villagers", workers, newWorker), Page("Gear", pieces, newPiece));
        return Overlay(out var container, Veil(), Veil(), workerPage, gearPage,
                Button(out var close, "Buttons.Ok").Straddling(Anchors.Center, y: -710))
            .Named("Merge").With(new MergeAnimPanel
            {
                Container = container.Owner, AnimationTime = 0.2f, CloseButton = close,
                RarityStatHolderTemplate = WorkerCells.StatRow, WorkerContainer = workerPage, GearContainer = gearPage,
                MergingWorkerHolders = [.. workers.GetAllInChildren<WorkerHolder>()], MergingWorkerContainer = workers,
                ResultWorkerHolder = worker.Require<WorkerHolder>(), ResultWorkerContainer = newWorker,
                WorkerStatListContainer = workerStats,
                MergingGearHolders = [.. pieces.GetAllInChildren<GearHolder>()], MergingGearContainer = pieces,
                StatHolderTemplate = StatRows.RarityStat,
                ResultGearHolder = piece.Require<GearHolder>(), ResultGearContainer = newPiece, StatListContainer = pieceStats,
            });
    }

    /// <summary>The whole screen, for the merging cells and then the result of one kind of merge.</summary>
    static SceneObject Page(string name, SceneObject inputs, SceneObject result) =>
        Box(inputs, result).Covering().Named(name);

    /// <summary>
    /// Takes a function rather than a cell, since each place in the row needs an object of its own.
    /// Three cells of 240 with two gaps of 70 make a row 860 wide.
    /// </summary>
    static SceneObject Inputs(Func<float, SceneObject> cell) => Row(cell(InputSize), cell(InputSize), cell(InputSize)).Spaced(70);

    /// <summary>
    /// The card hangs by its top edge near the bottom of the box, so it grows downward as lines are
    /// added and does not climb over the banner. Its container comes out empty, for the controller
    /// to receive with a line template.
    /// </summary>
    static SceneObject Outcome(SceneObject cell, string key, out SceneObject stats) =>
        Box(
            Rays(900),
            cell,
            Banner(key).Sized(width: Theme.DialogWidth).Straddling(Anchors.Center, y: 360),
            Card().Sized(width: 760).Pinned(Anchors.Bottom, y: -40).Pivoted(Anchors.Top).As(out stats));
}
