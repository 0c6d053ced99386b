namespace Valdrenn.Tools;

// Docking at an outpost: explore the way to its region, dock, look round, and sail on.
public sealed partial class AutoPlayer
{
    static bool IsAtOutpost => World.Find<OutpostEnterAnimationController>() is not null;

    static bool IsOutpostTask(MainTaskData task) => task.taskType == MainTaskType.DOCK_OUTPOST && task.targetId != "camp";

    /// <summary>Explores towards the outpost until its region is the army's, then docks there.</summary>
    void DockAt(string outpostId)
    {
        if (IsAtOutpost)
        {
            LeaveOutpost();
            return;
        }
        SetSail();
        var outpost = World.FindAll<WorldOutpostController>().Find(tile => tile.OutpostId == outpostId)
            ?? throw new PlayException($"The map has no outpost {outpostId}.");
        if (outpost.Region is { } region && !region.IsExplored())
        {
            Explore(region);
            return;
        }
        var widget = Select<WorldOutpostContextUI>(outpost);
        game.TapWhenStill(widget.DockButton);
        game.Until(() => IsAtOutpost && LoadingScreen.Instance is not { IsActive: true }, what: $"the outpost {outpostId}");
        game.AwaitKing();
        Report($"docked at {outpostId}");
        CheckMilestones();
    }

    /// <summary>Back to the map by the outpost's sailing button, from where the way home is known.</summary>
    void LeaveOutpost()
    {
        game.AwaitKing();
        game.Tap(SailingButtonHUD.Required.Button);
        game.Until(() => IsAtSea && LoadingScreen.Instance is not { IsActive: true }, what: "the map");
        AwaitControl();
    }
}
