using System.Diagnostics;

namespace Valdrenn.Tools;

/// <summary>The changes of scene that a player makes most, drawn frame by frame, and the memory that a session takes.</summary>
static class SceneFigures
{
    /// <summary>A camp played up to level 12, then twice round the main changes: first as a player meets them, again.</summary>
    [Figures("scenes")]
    static void SceneChanges(Meter meter)
    {
        var game = meter.Game;
        game.Boot(SceneNames.Camp);
        new AutoPlayer(game).PlayUntil(() => AutoPlayer.Level >= 12);
        game.AwaitKing();
        // A player has looked at the camp before leaving it: the window's very first frame is not a change of scene.
        for (var frame = 0; frame < 60; frame++)
            meter.DrawnStep();

        var first = Tour(meter);
        foreach (var (change, milliseconds) in first)
            meter.Report($"{change}_ms", milliseconds);
        meter.Report("scene_change_ms", first.Max(change => change.Milliseconds));
        meter.Report("again_scene_change_ms", Tour(meter).Max(change => change.Milliseconds));
        using var process = Process.GetCurrentProcess();
        meter.Report("peak_mb", process.PeakWorkingSet64 / (1024.0 * 1024));
    }

    static List<(string Change, double Milliseconds)> Tour(Meter meter) =>
    [
        .. GameDriver.SceneTour()
            .Select(change => (change.Name, meter.LongestFrame(() => meter.Game.Make(change, meter.DrawnStep)))),
    ];
}
