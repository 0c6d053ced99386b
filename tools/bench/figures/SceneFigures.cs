using System.Diagnostics;

namespace Valdrenn.Tools;

/// <summary>The changes of scene that a player makes most, drawn frame by frame, and the memory that a session takes.</summary>
static class SceneFigures
{
    /// <summary>After how many changes of scene the working set is read, to see that it does not grow.</summary>
    static readonly int[] Reads = [10, 100];

    /// <summary>
    /// A camp played up to level 12, then twice round the main changes: first as a player meets them, again. Then on
    /// round, up to the last change at which the working set is read.
    /// </summary>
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
        meter.ReportMemory("camp_");

        var tours = new Tours(meter);
        var first = tours.Next();
        foreach (var (change, milliseconds) in first)
            meter.Report($"{change}_ms", milliseconds);
        meter.Report("scene_change_ms", first.Max(change => change.Milliseconds));
        meter.Report("again_scene_change_ms", tours.Next().Max(change => change.Milliseconds));
        using (var process = Process.GetCurrentProcess())
            meter.Report("peak_mb", process.PeakWorkingSet64 / (1024.0 * 1024));
        meter.ReportMemory("toured_");
        while (tours.Made < Reads[^1])
            tours.Next();
        meter.ReportMemory("end_");
    }

    /// <summary>Rounds of the main changes, counted; the working set is reported after the changes in <see cref="Reads"/>.</summary>
    sealed class Tours(Meter meter)
    {
        public int Made { get; private set; }

        /// <summary>Makes one round, and returns the longest frame of each change.</summary>
        public List<(string Change, double Milliseconds)> Next()
        {
            var round = new List<(string, double)>();
            foreach (var change in GameDriver.SceneTour())
            {
                round.Add((change.Name, meter.LongestFrame(() => meter.Game.Make(change, meter.DrawnStep))));
                if (Reads.Contains(++Made))
                    meter.Report($"ws_after_{Made}_mb", Environment.WorkingSet / (1024.0 * 1024));
            }
            return round;
        }
    }
}
