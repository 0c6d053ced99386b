using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The arena's HUD, its overlays, and the panels that pause the fight: cards, chest, pause and the run's start.</summary>
public static class CombatViews
{
    const float CardWidth = 300;
    const float SlotSize = 104;

    public static Scene All() =>
    [
        Hud(),
        PauseButton(out var pause),
        Overlays(),
        Pause(pause),
        AbilitySelection(),
        ChestOffer(),
        Info(),
        NewAbility(),
        StartOffer(),
        WhiteFlash(),
    ];

    /// <summary>Where the middle of the kills' plate sits below the top of the screen, under the stage's bar.</summary>
    const float KillsDepth = 167;

    /// <summary>
    /// Where the kills come to at each new stage, below the top of the screen: the middle of their holder. The king stands at
    /// the screen's middle, so they stop above his head and below the stage's bar, and above the words that hail the stage.
    /// </summary>
    const float KillsShownDepth = 540;

    /// <summary>
    /// The stage, the kills it still asks for and its progress, across the top. They lie on a holder that spans the top of
    /// the screen, twice as deep as the point that the kills come to, swollen, at each new stage.
    /// </summary>
    static SceneObject Hud()
    {
        var kills = Row(Icon("swords", 72), Number(out var killText)).Tight().Padded(26, 10, 16)
            .On(Shapes.Plate(Tone.Danger)).As(out var killContainer);
        var stage = Column(
                Row(Tag(out var stageText), Chip(Tone.Magic, Tag("UI.Combat.Hard")).As(out var hard)).Tight(),
                Bar(out var progress, Tone.Gold, height: 28).Sized(420))
            .Tight().Spaced(Theme.SmallGap);
        return Box(stage.Pinned(Anchors.Top, y: -Theme.ScreenMargin), kills.Pinned(Anchors.Top, y: -KillsDepth).Pivoted(Anchors.Center))
            .Pinned(Anchors.Top, y: -KillsShownDepth).Pivoted(Anchors.Center).Wide().Sized(height: 2 * KillsShownDepth)
            .Named("Stage").As(out var container).With(new CombatLevelHUDController
            {
                Container = container, KillContainer = killContainer, KillText = killText, StageText = stageText,
                HardLevelContainer = hard, XPSlider = progress,
            }, new InHudLayer());
    }

    static SceneObject PauseButton(out Button button) => IconButton(out button, "pause", Tone.Neutral, 110).Docked(Dock.TopLeft, 0);

    /// <summary>Big words over the fight, which go on underneath.</summary>
    static SceneObject Overlays()
    {
        var lose = Column(
                Title("UI.Combat.Lose", Tone.Danger),
                Note("UI.Combat.ReviveHint"),
                AdButton(out var reviveAd, "UI.Combat.Revive"),
                PriceButton(out var reviveGems, out var price, "UI.Combat.Revive"),
                Button(out var reviveFree, Tone.Go, Icon("crown", 76), Caption("UI.Combat.Revive")),
                Amount("hc_currency", out var wallet).As(out var walletHolder),
                SmallButton(out var leave, "UI.Combat.Leave", Tone.Danger))
            .Tight().Spaced(Theme.Gap).Padded(60, 104).On(Shapes.Card).Anchored(Anchors.Center);
        var view = Overlay(out var container,
            Word(CombatPanelsController.Type.Start, "UI.Combat.Start", Tone.Gold, out var start),
            Word(CombatPanelsController.Type.Win, "UI.Combat.Win", Tone.Go, out var win),
            Box(Veil(), lose).Covering().Named("Lose").As(out var loseOverlay),
            Word(CombatPanelsController.Type.WaveComplete, "UI.Combat.StageCleared", Tone.Go, out var cleared),
            Word(CombatPanelsController.Type.EliteSpawn, "UI.Combat.Elite", Tone.Danger, out var elite),
            Word(CombatPanelsController.Type.BigHorde, "UI.Combat.Horde", Tone.Danger, out var horde),
            Word(CombatPanelsController.Type.SpecialEnemy, "UI.Combat.Special", Tone.Magic, out var special));
        return view.InLayer(UiLayer.Hud + 1).Named("Combat overlays").With(new CombatPanelsController
        {
            Container = container.Owner, AnimationTime = 0.25f, OverlayTime = 1.6f, AutoLeaveOnMatchWin = true, LeaveAtTheEnd = true,
            PanelTypes =
            [
                new(CombatPanelsController.Type.Start, start, "horn"),
                new(CombatPanelsController.Type.Win, win, "royal_0"),
                new(CombatPanelsController.Type.Lose, loseOverlay, "fail_0"),
                new(CombatPanelsController.Type.WaveComplete, cleared, "trumpet"),
                new(CombatPanelsController.Type.EliteSpawn, elite, "telegraph"),
                new(CombatPanelsController.Type.BigHorde, horde, "horn"),
                new(CombatPanelsController.Type.SpecialEnemy, special, "telegraph"),
            ],
            LeaveButton = leave, ReviveButton = reviveAd, ReviveButtonHC = reviveGems, ReviveButtonFree = reviveFree,
            HCCurrencyHolder = walletHolder, HCtext = wallet, ReviveButtonHCCost = price,
        });
    }

    /// <summary>One word across the middle of the screen, on a ribbon. It lets the pointer through.</summary>
    static SceneObject Word(CombatPanelsController.Type type, string key, Tone tone, out SceneObject word) =>
        Box(Rays(700), Ribbon(tone, Banner(key)).Anchored(Anchors.Center)).Anchored(Anchors.Center, y: -260)
            .Untouchable().Named($"{type}").As(out word);

    /// <summary>As high as what it holds: the run's arsenal and the two ways out.</summary>
    static SceneObject Pause(Button pause) =>
        WideDialog(out var container,
            Title("UI.Combat.Paused"),
            Strip(out var strip),
            Button(out var resume, "UI.Combat.Resume", Tone.Go),
            SmallButton(out var leave, "UI.Combat.GiveUp", Tone.Danger))
        .Named("Pause panel").With(new CombatPausePanelController
        {
            Container = container.Owner, AnimationTime = 0.2f, PauseButton = pause, ResumeButton = resume, LeaveButton = leave,
            Strip = strip,
        });

    // As high as what it holds, so that the free pick's line and the ways to take all fit under the cards.
    static SceneObject AbilitySelection() =>
        WideDialog(out var container,
            Title("UI.Combat.Choose"),
            SmallFigure(out var counter),
            Row().Spaced(Theme.SmallGap).With(OneNameSize()).As(out var cards),
            Strip(out var strip),
            Heading("UI.Combat.PickFree"),
            TakeAll(out var byAd, out var byGems, out var free, out var price, out var wallet, out var walletHolder))
        .Named("Ability panel").With(new CombatAbilitySelectionPanelController
        {
            Container = container.Owner, AnimationTime = 0.3f, AbilityComponentTemplate = AbilityCard,
            AbilityComponentParent = cards, Strip = strip, AbilityCounterLabel = counter,
            RVTakeAllButton = byAd, HCTakeAllButton = byGems, FreeTakeAllButton = free,
            TakeAllHCPrice = price, HCtext = wallet, WalletContainer = walletHolder,
        });

    static SceneObject ChestOffer() =>
        WideDialog(out var container,
            Title("UI.Combat.Chest"),
            Body("UI.Combat.ChestHint"),
            Row().Spaced(Theme.SmallGap).With(OneNameSize()).As(out var cards),
            TakeAll(out var byAd, out var byGems, out var free, out var price, out var wallet, out var walletHolder),
            // Leaving it costs nothing, and says so as plainly as the ad beside it.
            Button(out var close, "UI.Combat.LeaveChest", Tone.Danger))
        .Named("Chest offer").With(new CombatChestOfferPanelController
        {
            Container = container.Owner, AnimationTime = 0.3f, DisplayDelayTime = 0.2f, AbilityComponentTemplate = AbilityCard,
            AbilityComponentParent = cards, RVButton = byAd, HCButton = byGems, FreeButton = free, CloseButton = close,
            TakeAllHCPrice = price, HCtext = wallet, WalletContainer = walletHolder,
        });

    static SceneObject TakeAll(
        out Button byAd, out Button byGems, out Button free, out Label price, out Label wallet, out SceneObject walletHolder) =>
        Column(
            AdButton(out byAd, "UI.Combat.TakeAll"),
            PriceButton(out byGems, out price, "UI.Combat.TakeAll"),
            Button(out free, Tone.Go, Icon("crown", 76), Caption("UI.Combat.TakeAll")),
            Amount("hc_currency", out wallet).As(out walletHolder))
        .Tight().Spaced(Theme.SmallGap);

    /// <summary>The run's weapons above its tomes.</summary>
    static SceneObject Strip(out CombatAbilityStrip strip)
    {
        var view = Well(
            Heading("UI.Combat.Weapons"), Row().Spaced(Theme.SmallGap).As(out var weapons),
            Heading("UI.Combat.Tomes"), Row().Spaced(Theme.SmallGap).As(out var tomes));
        strip = new CombatAbilityStrip
        {
            ActiveAbilityComponentTemplate = ActiveSlot, EmptyAbilityComponentTemplate = EmptySlot,
            WeaponAbilityComponentParent = weapons, TomesAbilityComponentParent = tomes,
        };
        return view;
    }

    /// <summary>The cards of a deal show their names at one size, however long the longest.</summary>
    static OneTextSize OneNameSize() => new() { LabelOfChild = card => card.Get<CombatAbilityComponent>()?.Name };

    internal static SceneObject AbilityCard()
    {
        var card = Card(
                // The mark sits above the picture: on it, it hid the crossbow's bow.
                Box(Icon(out var icon, 150).Pinned(Anchors.Bottom), Chip(Tone.Go, Tag("UI.Combat.New")).Pinned(Anchors.TopRight).LyingOnParent().As(out var fresh))
                    .Sized(170, 200),
                // Two lines before a long name shrinks its neighbours.
                Text(TextRole.Heading with { Size = 40, Wraps = true }, out var name),
                Row(SmallFigure("UI.Combat.LevelShort"), Figure(out var level)).Tight()
                    .Holding(Chip(Tone.Gold, Tag("UI.Combat.Max")).As(out var max)),
                Note(out var text).Growing())
            .Sized(CardWidth, 700);
        // The fade holds the button too, so that a card takes no tap before it has come in: a quick second tap would
        // otherwise pick from the next deal.
        return card.Tappable(out var select).Fading(out var fade).With(new CombatAbilityComponent
        {
            ContainerCanvas = fade, SelectButton = select, Icon = icon, Name = name, Description = text, Level = level,
            NewContainer = fresh, MaxContainer = max,
        });
    }

    static SceneObject ActiveSlot() =>
        Box(Surface(Shapes.Card).Covering(), Icon(out var icon, 84).Anchored(Anchors.Center),
                Figure(out var level).Pinned(Anchors.BottomRight).LyingOnParent(),
                // Narrow sides, so that the word keeps its size on a slot this small.
                Chip(Tone.Gold, Tag("UI.Combat.Max")).Padded(12, 8, 22).Pinned(Anchors.Top).LyingOnParent().As(out var max))
            .Square(SlotSize)
            .With(new ActiveAbilityComponent { Icon = icon, level = level, MaxState = max });

    static SceneObject EmptySlot() =>
        Box(Surface(Shapes.Well).Covering(),
                LockVeil(56, Tag(out var unlock)).As(out var locked))
            .Square(SlotSize)
            .With(new EmptyAbilityComponent { LockedContainer = locked, UnlockLevel = unlock });

    /// <summary>The first run's lesson, in four pictures of what the fight shows: walk, the weapons fire, clear the stage, choose.</summary>
    static SceneObject Info()
    {
        return Panel(out var container,
                Title("UI.Combat.HowTo"),
                Grid(2,
                    Step(WalkPicture(), "UI.Combat.HowToWalkTitle", "UI.Combat.HowToWalk").As(out var walk),
                    Step(WeaponsPicture(), "UI.Combat.HowToWeaponsTitle", "UI.Combat.HowToWeapons").As(out var weapons),
                    Step(StagesPicture(), "UI.Combat.HowToStagesTitle", "UI.Combat.HowToStages").As(out var stages),
                    Step(ChoosePicture(), "UI.Combat.HowToChooseTitle", "UI.Combat.HowToChoose").As(out var choose))
                    .Spaced(Theme.Gap),
                Spacer(),
                Button(out var close, "UI.Combat.Ready", Tone.Go))
            .Named("Combat info").With(new CombatInfoController
            {
                Container = container.Owner, Sequences = [walk, weapons, stages, choose], CloseButton = close, SequenceAnim = 0.45f,
            });

        static SceneObject Step(SceneObject picture, string title, string text) =>
            Card(Box(picture.Anchored(Anchors.Center)).Sized(StepWidth, StepPicture).On(Shapes.Well),
                    Heading(title), Note(text).Growing())
                .Spaced(Theme.SmallGap).Sized(StepWidth + 40, StepHeight);
    }

    const float StepWidth = 400;
    const float StepPicture = 300;
    const float StepHeight = 640;

    /// <summary>The stick under a finger, the way the king is led.</summary>
    static SceneObject WalkPicture()
    {
        var ring = Surface(Shapes.Disc).Tinted(Color.White.WithAlpha(0.55f)).Square(220)
            .Holding(Surface(Shapes.Disc).Tinted(Theme.Ink.WithAlpha(0.25f)).Covering(margin: 10),
                Surface(Shapes.Disc).Tinted(Theme.Parchment).Square(100).Anchored(Anchors.Center, x: 46, y: -30));
        return Box(ring.Anchored(Anchors.Center), Icon("hand", 120).Anchored(Anchors.Center, x: 80, y: 40).LyingOnParent()).Square(260);
    }

    /// <summary>Three of the weapons, in their slots as the pause panel shows them.</summary>
    static SceneObject WeaponsPicture() =>
        Row(LessonSlot("weapon_crossbow", "1"), LessonSlot("weapon_magic_wand", "2"), LessonSlot("weapon_aura", "1"))
            .Spaced(Theme.SmallGap);

    static SceneObject LessonSlot(string icon, string level) =>
        Box(Surface(Shapes.Card).Covering(), Icon(icon, 84).Anchored(Anchors.Center),
                Literal(TextRole.Figure, level).Pinned(Anchors.BottomRight).LyingOnParent())
            .Square(SlotSize);

    /// <summary>The stage and its kills, as they stand at the top of the fight.</summary>
    static SceneObject StagesPicture()
    {
        var bar = Bar(out var progress, Tone.Gold, height: 28).Sized(300);
        progress.Value = 0.6f;
        return Column(
                Literal(TextRole.SmallFigure, "1 / 3"),
                bar,
                Row(Icon("swords", 72), Literal(TextRole.Number, "12")).Tight().Padded(26, 10, 16).On(Shapes.Plate(Tone.Danger)))
            .Tight().Spaced(Theme.SmallGap);
    }

    /// <summary>A new weapon beside a tome, as the cards between stages offer them.</summary>
    static SceneObject ChoosePicture() =>
        Row(LessonCard("weapon_boomerang", fresh: true), LessonCard("swords", fresh: false)).Spaced(Theme.SmallGap);

    static SceneObject LessonCard(string icon, bool fresh)
    {
        var picture = Box(Icon(icon, 110).Anchored(Anchors.Center)).Square(130);
        if (fresh)
            picture.Holding(Chip(Tone.Go, Tag("UI.Combat.New")).Pinned(Anchors.TopRight).LyingOnParent());
        return Card(picture, Row(SmallFigure("UI.Combat.LevelShort"), Literal(TextRole.Figure, fresh ? "1" : "2")).Tight())
            .Sized(174, 230);
    }

    static SceneObject NewAbility() =>
        Dialog(out var container,
            Title("UI.Combat.NewWeapon"),
            Box(Rays(420), Icon(out var icon, 200).Anchored(Anchors.Center)).Square(300),
            Row(SmallFigure("UI.Combat.LevelShort"), Figure(out var level)).Tight(),
            AdButton(out var byAd, "UI.Combat.Take"),
            Button(out var free, Tone.Go, Icon("crown", 76), Caption("UI.Combat.Take")),
            SmallButton(out var decline, "UI.Combat.NoThanks", Tone.Muted))
        .Named("New weapon").With(new CombatNewAbilityPanelController
        {
            Container = container.Owner, Icon = icon, Level = level, RVButton = byAd, FreeButton = free,
            DeclineButton = decline,
        });

    static SceneObject StartOffer() =>
        Dialog(out var container,
            Title("UI.Combat.StartOffer"),
            Body("UI.Combat.StartOfferHint"),
            Row().Spaced(Theme.SmallGap).As(out var cards),
            SmallButton(out var decline, "UI.Combat.NoThanks", Tone.Muted))
        .Named("Start offer").With(new CombatStartOfferPanelController
        {
            Container = container.Owner, CombatStartOfferAbilityComponentTemplate = StartOfferCard,
            CombatStartOfferAbilityComponentContainer = cards, DeclineButton = decline,
        });

    static SceneObject StartOfferCard() =>
        Card(Icon(out var icon, 130), Row(SmallFigure("UI.Combat.LevelShort"), Figure(out var level)).Tight(),
                SmallButton(out var byAd, Tone.Gold, AdIcon(56)), SmallButton(out var free, "UI.Combat.Take", Tone.Go))
            .Sized(240)
            .With(new CombatStartOfferAbilityComponent { Icon = icon, Level = level, RVButton = byAd, FreeButton = free });

    static SceneObject WhiteFlash() =>
        Layer(UiLayer.Notices - 1, Surface(null).Tinted(Color.White).Covering()).Untouchable().Named("White flash")
            .With(new FadeGroup { Alpha = 0 }, new ScreenWhiteFlasherController { LerpSpeed = 2.5f });
}
