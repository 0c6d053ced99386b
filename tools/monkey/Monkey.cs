namespace Valdrenn.Tools;

/// <summary>A fault that the log does not show, such as a screen that stays up. Nothing that plays on catches it.</summary>
public sealed class MonkeyFault(string message) : Exception(message);

/// <summary>
/// A player who knows nothing and tries everything: taps, drags, waits, leaves for hours, changes the date, loses the
/// ad network and restarts, in every scene, from a new, an early or a late save. Any fault of the game ends it.
/// </summary>
public sealed class Monkey(int seed, TimeSpan gameTime, Action<string> report, Action<string>? trace = null)
{
    /// <summary>Longer than any fade, boot wait or ad, and far shorter than a player's patience.</summary>
    const float MostSecondsLoading = 45, MostSecondsWithoutInput = 90;

    readonly Random chance = new(seed);
    readonly HashSet<string> visited = [];
    string[] scenes = [];
    DateTimeOffset firstDay;
    int actions;
    int sessions;

    /// <summary>The time that frames have stepped, without the clock's jumps.</summary>
    public TimeSpan Played { get; private set; }

    /// <summary>What the monkey did last, for the report of a fault.</summary>
    public string Doing { get; private set; } = "nothing yet";

    /// <summary>Plays until the game time is spent, and throws at the first fault.</summary>
    public void Run()
    {
        using var device = new Device { Seed = seed };
        firstDay = device.Clock.GetUtcNow();
        PrepareSave(device);
        while (Played < gameTime)
            PlaySession(device);
        var missed = scenes.Except(visited).ToList();
        report($"{sessions} sessions, {actions} actions, {Played:h\\:mm\\:ss} played");
        report($"scenes visited: {string.Join(" ", visited.Order(StringComparer.Ordinal))}");
        if (missed.Count > 0)
            report($"scenes not reached: {string.Join(" ", missed)}");
    }

    /// <summary>Lets the task-following player reach a point, early or late, whose save the monkey starts from.</summary>
    void PrepareSave(Device device)
    {
        var tasks = (seed % 3) switch
        {
            0 => 0,
            1 => chance.Next(2, 16),
            _ => chance.Next(30, 93),
        };
        Doing = $"playing the main tasks up to task {tasks}";
        report($"seed {seed}: starting from {(tasks == 0 ? "a new save" : $"the save after {tasks} main tasks")}");
        device.Run(game =>
        {
            game.Boot();
            scenes = [.. Scenes.BuildOrder];
            if (tasks == 0)
                return;
            var player = new AutoPlayer(game) { SitsThroughAds = true };
            try
            {
                player.PlayIntro();
                player.PlayUntil(() => MainTaskHUD.TaskIndex >= tasks || MainTaskHUD.IsOutOfTasks());
            }
            catch (PlayException stuck) when (!game.HasFault)
            {
                // The save of wherever the player got to serves as well.
                report($"the task-following player stopped at task {MainTaskHUD.TaskIndex}: {stuck.Message}");
            }
        });
    }

    void PlaySession(Device device)
    {
        sessions++;
        // Launched with a scene, the game goes there as it does with --scene; without one it resumes where it was.
        var scene = chance.Next(3) == 0 ? null : PickScene();
        // A short run keeps its sessions short too, so that it still boots into every scene.
        var length = TimeSpan.FromMinutes(Math.Min(1 + chance.NextDouble() * 11, Math.Max(1, gameTime.TotalMinutes / scenes.Length)));
        var flags = Enumerable.Range(0, 14).Select(_ => chance.Next(6) == 0).ToArray();
        Doing = $"booting into {scene ?? "the last scene"}";
        var crash = false;
        device.Run(game =>
        {
            var watch = new Watchdog(game, this);
            game.Stepped += watch.Check;
            game.Boot(scene, () => SetConditions(flags));
            var ends = Played + length;
            while (Played < ends && Played < gameTime && !Application.IsQuitRequested)
            {
                Act(game);
                trace?.Invoke($@"{Played:h\:mm\:ss\.ff} {Scenes.Active}: {Doing}");
            }
            crash = chance.Next(3) == 0;
            if (crash)
                game.Kill();
        });
        report($@"{Played:h\:mm\:ss} session {sessions} in {scene ?? "the last scene"} ended by {(crash ? "a crash" : "a quit")}");
    }

    /// <summary>The stand-ins' failures, for a whole session: no ads, failing ads and purchases, no network, stalls.</summary>
    static void SetConditions(bool[] flags)
    {
        Conditions.NoAdFill = flags[0];
        Conditions.FailAdDisplay = flags[1];
        Conditions.FailPurchase = flags[2];
        Conditions.Offline = flags[3];
        Conditions.FailCloudWrite = flags[4];
        Conditions.SignedOut = flags[5];
        Conditions.NotificationsDenied = flags[6];
        Conditions.AdFacade = flags[7] ? AdFacade.Publisher : AdFacade.Mediation;
        Conditions.FailCloudRead = flags[8];
        Conditions.StallCloud = flags[9];
        Conditions.StallSignIn = flags[10];
        Conditions.StallPublisher = flags[11];
        Conditions.RegionNeedsConsent = flags[12];
        (Conditions.BatteryCharging, Conditions.BatteryLevel) = flags[13] ? (false, 0.05f) : (true, 1);
    }

    void Act(GameDriver game)
    {
        actions++;
        var roll = chance.Next(100);
        switch (roll)
        {
            case < 40:
                TapControl(game);
                break;
            case < 50:
                Doing = "tapping anywhere";
                game.Tap(AnyPoint());
                break;
            case < 60:
                Doing = "dragging";
                game.Drag(AnyPoint(), AnyPoint());
                break;
            case < 72:
                Walk(game);
                break;
            case < 80:
                Visit(game);
                break;
            case < 84:
                FollowTasks(game);
                break;
            case < 88:
                var seconds = (float)(chance.NextDouble() * chance.NextDouble() * 30);
                Doing = $"waiting {seconds:0.0} s";
                game.Wait(seconds);
                break;
            case < 91:
                var away = TimeSpan.FromMinutes(Math.Pow(chance.NextDouble(), 2) * 60 * 30);
                Doing = $"leaving the game for {away:g}";
                game.LeaveFor(away);
                break;
            case < 93:
                JumpDate(game);
                break;
            case < 96:
                Doing = "pressing Escape";
                game.Press(Key.Escape);
                break;
            case < 98:
                Doing = "turning the wheel";
                game.Wheel(AnyPoint(), chance.Next(-3, 4));
                break;
            default:
                var flip = chance.Next(4);
                Doing = $"changing the network's luck ({flip})";
                (flip switch
                {
                    0 => () => Conditions.NoAdFill = !Conditions.NoAdFill,
                    1 => () => Conditions.FailAdDisplay = !Conditions.FailAdDisplay,
                    2 => () => Conditions.FailPurchase = !Conditions.FailPurchase,
                    _ => (Action)(() => Conditions.Offline = !Conditions.Offline),
                })();
                game.Step();
                break;
        }
    }

    void TapControl(GameDriver game)
    {
        var controls = World.FindAll<Control>().Where(GameDriver.CanTap).ToList();
        if (controls.Count == 0)
        {
            Doing = "tapping anywhere, since nothing can be tapped";
            game.Tap(AnyPoint());
            return;
        }
        var control = Pick(controls);
        Doing = $"tapping {control}";
        game.Tap(control);
    }

    /// <summary>Walks the king to a building, a chest or a quest's character, where their widgets and panels open.</summary>
    void Visit(GameDriver game)
    {
        if (!GameDriver.IsKingFree)
        {
            TapControl(game);
            return;
        }
        List<Component> places =
            [.. World.FindAll<BuildingController>(), .. World.FindAll<ChestController>(), .. World.FindAll<QuestCharacter>()];
        if (places.Count == 0)
            return;
        var place = Pick(places);
        Doing = $"walking to {place.Owner}";
        Attempt(game, () => game.Walk(place.Position, within: 1.5f));
    }

    /// <summary>Does a step or two of what the task card says, to get further into the game than chance alone would.</summary>
    void FollowTasks(GameDriver game)
    {
        if (PlayerController.Instance is null || MainTaskHUD.Instance is null || MainTaskHUD.IsOutOfTasks())
        {
            TapControl(game);
            return;
        }
        var steps = chance.Next(1, 4);
        Doing = $"following the task card for {steps} steps";
        var player = new AutoPlayer(game) { SitsThroughAds = true };
        Attempt(game, () => player.PlayUntil(() => steps-- <= 0));
    }

    /// <summary>Runs what a player may fail to do in the state that chance left, and goes on when he does fail.</summary>
    static void Attempt(GameDriver game, Action action)
    {
        try
        {
            action();
        }
        catch (PlayException) when (!game.HasFault)
        {
        }
    }

    /// <summary>Holds the pointer down and wanders with it, as the king's joystick is steered.</summary>
    void Walk(GameDriver game)
    {
        var from = AnyPoint();
        var frames = chance.Next(30, 400);
        Doing = $"walking for {frames} frames";
        game.Press(from);
        var to = from;
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame % 60 == 0)
                to = from + (AnyPoint() - GameDriver.ScreenCenter) * 0.3f;
            game.MoveTo(to);
        }
        game.Release();
    }

    /// <summary>Sets the device's date, as a player can in the system's settings: days ahead, or back before the save.</summary>
    void JumpDate(GameDriver game)
    {
        var now = game.Clock.GetUtcNow();
        var date = chance.Next(3) == 0
            ? firstDay.AddDays(chance.Next(-30, 2)).AddMinutes(chance.Next(0, 1440))
            : now.AddHours(chance.Next(1, 24 * 9));
        Doing = $"setting the date to {date:u}";
        Application.SetPaused(true);
        game.Clock.Set(date);
        Application.SetPaused(false);
        game.Step();
    }

    Vector2 AnyPoint() => new((float)chance.NextDouble() * Screen.Size.X, (float)chance.NextDouble() * Screen.Size.Y);

    T Pick<T>(IReadOnlyList<T> items) => items[chance.Next(items.Count)];

    /// <summary>A scene not yet visited while there is one, then any.</summary>
    string PickScene()
    {
        var playable = scenes.Where(name => name != SceneNames.Boot).ToList();
        var unvisited = playable.Where(name => !visited.Contains(name)).ToList();
        return Pick(unvisited.Count > 0 ? unvisited : playable);
    }

    /// <summary>Looks at every frame for what the log does not show.</summary>
    sealed class Watchdog(GameDriver game, Monkey monkey)
    {
        float loading;
        float withoutInput;
        int frames;

        public void Check()
        {
            var seconds = (float)game.FrameTime.TotalSeconds;
            monkey.Played += game.FrameTime;
            monkey.visited.Add(Scenes.Active);
            loading = LoadingScreen.Instance is { IsActive: true } ? loading + seconds : 0;
            if (loading > MostSecondsLoading)
                throw new MonkeyFault($"The loading screen has been up for {MostSecondsLoading} s in \"{Scenes.Active}\".");
            // A held game still takes taps on what runs while it is held, such as an ad's button.
            withoutInput = !EventSystem.Enabled || (Runtime.IsHeld && !CanTapWhileHeld()) ? withoutInput + seconds : 0;
            if (withoutInput > MostSecondsWithoutInput)
            {
                var why = EventSystem.Enabled ? "the game is held" : "it is switched off";
                throw new MonkeyFault($"Input has been off for {MostSecondsWithoutInput} s in \"{Scenes.Active}\": {why}.");
            }
            if (++frames % 30 == 0 && Scenes.Active is not ("" or SceneNames.Boot))
                CheckHoldings();
        }

        static bool CanTapWhileHeld() =>
            World.FindAll<Control>().Any(control => control.Owner.Root.RunsWhileHeld && GameDriver.CanTap(control));

        static void CheckHoldings()
        {
            if (InventoryController.Instance.Copy().FirstOrDefault(held => held.Value < 0) is { Key: { } item, Value: var count })
                throw new MonkeyFault($"The player holds {count} {item}.");
        }
    }
}
