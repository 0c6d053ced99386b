namespace Valdrenn.Tools;

static class CampFigures
{
    /// <summary>A camp played until all its buildings stand and its workers are at work, seen from before the keep.</summary>
    [Figures("camp")]
    static void Camp(Meter meter)
    {
        meter.Game.Boot(SceneNames.Camp);
        new AutoPlayer(meter.Game).PlayUntil(() => AutoPlayer.Level >= 12);
        meter.Game.AwaitKing();
        meter.Game.Walk(CampPlan.KingsStart.OnGround());
        meter.Report("workers", NPCWorkerController.ActiveWorkers.Count);
        meter.MeasureFrames();
    }

    /// <summary>The new camp behind a chest, which costs a second camera and a veil over every pixel.</summary>
    [Figures("reward")]
    static void Reward(Meter meter)
    {
        meter.Game.Boot(SceneNames.Camp);
        RewardPanelController.Required.Reward([new("wood", 10)], canDouble: true);
        meter.MeasureFrames();
    }

    /// <summary>The drawing and animation of 300 running enemies, all in view.</summary>
    [Figures("horde300")]
    static void Horde(Meter meter)
    {
        const int Columns = 15;
        meter.Game.Boot(SceneNames.Camp);
        var camera = Camera.Main ?? throw new PlayException("The camp has no camera.");
        for (var i = 0; i < 300; i++)
        {
            var spot = (new Vector2(i % Columns, i / Columns) + new Vector2(0.5f)) / new Vector2(Columns, 300 / Columns);
            var goblin = TroopModels.Goblin.Build();
            goblin.Root.Instantiate(position: camera.ScreenToGround(spot * Screen.Size));
            goblin.Animator.SetBool("Run", true);
        }
        meter.MeasureFrames();
    }
}
