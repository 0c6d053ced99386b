using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>A chest in the spotlight over the darkened game, with its cells and the buttons below.</summary>
public static class RewardPanelView
{
    const float StageSize = 820;
    const float StageUp = 330;
    const float ButtonsUp = Theme.BannerHeight + 70;
    const int RowJoint = 0;
    const string DropEvent = "Drop";

    /// <summary>The panel's own motion, from the tap until the cells start to drop: as long as the chest takes to open.</summary>
    const float OpeningSeconds = ChestModels.OpeningSeconds;

    const float RewardSeconds = OpeningSeconds + 0.2f;

    /// <summary>Keeps the row out of sight until the chest is open.</summary>
    static readonly Clip Reset = new("Reset", 0.1f, Playback.Hold, (pose, _) => pose.Scale(RowJoint, Vector3.Zero));

    /// <summary>The row comes back as the lid flies open, when the first cell leaves the chest for it.</summary>
    static readonly Clip Reward = new("Reward", RewardSeconds, Playback.Once,
        (pose, phase) => pose.Scale(RowJoint, phase < OpeningSeconds / RewardSeconds ? Vector3.Zero : Vector3.One))
    { Events = [(OpeningSeconds / RewardSeconds, DropEvent)] };

    public static SceneObject Create()
    {
        var panel = Overlay(out var container,
            Veil().Tinted(Theme.Veil.WithAlpha(0.9f)),
            Rays(1000).Straddling(Anchors.Center, y: StageUp - 40),
            Preview(out var stage, StageSize, StageSize).Straddling(Anchors.Center, y: StageUp).LyingOnParent(),
            Title("Reward.Title", Tone.Gold).Straddling(Anchors.Top, y: -170),
            Scrolling(Grid(4, Gap(200).As(out var last)).Padded(20).As(out var cells))
                .Sized(height: 540).Pinned(Anchors.Bottom, y: ButtonsUp + 180).Wide(),
            Box().Straddling(Anchors.Center, y: StageUp + 60).As(out var mouth),
            Row(
                Button(out var collect, "Reward.Collect"),
                AdButton(out var doubleForAd, "Reward.Double"),
                Button(out var doubleFree, Tone.Magic, Icon("crown", 76), Caption("Reward.DoubleFree")))
                .PoppingIn(from: 0.7f).Pinned(Anchors.Bottom, y: ButtonsUp).As(out var buttons),
            TapArea(out var tap).Fading(out _).Holding(Caption(out var hint).Pulsing().Pinned(Anchors.Bottom, y: ButtonsUp + 50)))
        .InLayer(UiLayer.RewardPanel).Named("Reward panel");
        var controller = new RewardPanelController
        {
            Container = container.Owner,
            AnimationTime = 0.25f,
            RewardController = RewardCells.Controller,
            RewardComponentContainer = cells,
            RewardComponentContainerLastObject = last,
            ChestMaps =
            [
                new(RewardPanelController.DefaultChest, () => Staged(ChestKind.Wooden, stage)),
                new("epic", () => Staged(ChestKind.Epic, stage)),
                new("legendary", () => Staged(ChestKind.Legendary, stage)),
            ],
            ContinueButton = collect,
            DoubleRVButton = doubleForAd,
            DoubleFreeButton = doubleFree,
            DoubleFreeButtonContainer = doubleFree.Owner,
            OpenOrSpeedupButton = tap,
            OpenOrSpeedupLabel = hint,
            ButtonsContainer = buttons,
            DropFromSpawnPivot = mouth,
            DropFromSpawnAnimationTime = 0.2f,
        };
        var animator = new Animator { Joints = [cells], Clips = [Reset, Reward], PosesOffScreen = true };
        animator.EventRaised += name =>
        {
            if (name == DropEvent)
                controller.AnimateDropFromChest();
        };
        return panel.With(animator).With(controller);
    }

    /// <summary>A chest that brings its own camera, whose picture is as large as the window shows it.</summary>
    static SceneObject Staged(ChestKind kind, RawImage stage)
    {
        var side = (int)(StageSize * Canvas.ScaleFactor);
        stage.Texture = new(side, side);
        var chest = ChestModels.Build(kind).Turned(18);
        var sparkle = Effects.Sparkle(kind.Light, count: 18).At(0, 1.2f, 0).Inactive();
        chest.Require<Animator>().EventRaised += _ =>
        {
            sparkle.SetActive(true);
            Sounds.Play("chest");
        };
        var camera = new Camera { Target = stage.Texture, OrthographicSize = 2.1f, PullBack = 10 };
        return new("Reward chest", chest, sparkle, new SceneObject("Camera").At(0, 1.25f, 0).Turned(0, 24).With(camera));
    }
}
