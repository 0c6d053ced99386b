/*
 * Lays out the quest panel and the HUD column of quest portraits, and hands their parts to the
 * components that run them. Each builder places its widgets first, catches the ones that change at
 * run time in out variables, and then wires those into a component through With. Hud passes
 * PortraitButton and Panel passes OrderLine as methods not yet called, so the component can have a
 * new copy built for each entry. The class keeps no state of its own: a part that is not wired to
 * a component here is fixed layout.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The quest panel, and the givers' portraits on the HUD.</summary>
public static class QuestViews
{
    const float ButtonSize = 132;
    /// <summary>
    /// Width of the row that holds a flag's chip, not of the chip itself, which keeps to the row's
    /// left end, next to the portrait.
    /// </summary>
    const float FlagRoom = 460;
    const float LineIconSize = 120;

    public static SceneObject Hud() => Column().Spaced(Theme.SmallGap).Named("Quests").As(out var buttons)
        .With(new QuestHUD { QuestButtonParent = buttons, QuestButtonTemplate = PortraitButton })
        .Docked(Dock.TopLeft, order: 30);

    /// <summary>
    /// Where the look depends on the quest, the alternatives are all built and handed over: two
    /// banners, two captions on the confirm button, and a row and a grid of three for the order
    /// lines. A new alternative needs both a place in the layout and a property in the wiring
    /// below.
    /// </summary>
    public static SceneObject Panel() =>
        Dialog(out var container,
                Title("Quest.Banner.Main", Tone.Gold).As(out var mainBanner),
                Title("Quest.Banner.Base").As(out var baseBanner),
                CloseButton(out var close),
                Row(
                    Box(Icon(out var portrait, 200)).On(Shapes.Well).Square(230),
                    Column(
                            Heading(out var title).Aligned(Anchors.Left).Wide(),
                            Body(out var description).Aligned(Anchors.Left).Wide())
                        .Tight().Growing()).Wide(),
                Well(Note("Quest.Needs"), Row().Spaced(2 * Theme.Gap).As(out var lines), Grid(3).As(out var manyLines)).Tight(),
                Column(Note("Quest.Rewards"), Row().As(out var rewards)).Spaced(Theme.SmallGap),
                Note(out var reminder, "Quest.ReturnToGiver"),
                Button(out var confirm, Tone.Go,
                    Caption("Quest.Button.Accept").As(out var accept), Caption("Buttons.Ok").As(out var ok)),
                Button(out var collect, "Quest.Button.Collect"))
            .With(new QuestPanel
            {
                Container = container.Owner,
                AnimationTime = 0.2f,
                BannerMainQuest = mainBanner,
                BannerBaseQuest = baseBanner,
                Character = portrait,
                Title = title,
                Description = description,
                HUDDescription = reminder,
                OrderComponentTemplate = OrderLine,
                OrderComponentParent = lines,
                MassiveOrderComponentParent = manyLines,
                RewardContainer = rewards,
                RewardController = RewardCells.Controller,
                ConfirmButton = confirm,
                AcceptText = accept,
                OkText = ok,
                CollectButton = collect,
                CloseButton = close,
            });

    /// <summary>
    /// The two icons are separate objects, and the tick hangs on the first, so it comes and goes
    /// with that icon and needs no wiring.
    /// </summary>
    static SceneObject OrderLine() =>
        Column(
                Icon(out var held, LineIconSize).Holding(QuestWidgets.Tick()),
                Icon(out var lacking, LineIconSize).Tinted(Color.White.WithAlpha(0.6f)),
                Figure(out var amount))
            .Spaced(0).AtLeast(width: 200)
            .With(new QuestOrderComponent { IconOn = held, IconOff = lacking, AmountText = amount });

    static SceneObject PortraitButton()
    {
        // Both plates cover the whole face, 132 wide and 140 high, and the tick belongs to the
        // second, so it shows only with that one. The portrait is a sibling of the plates, about
        // 103 in size, and stays whichever plate is on.
        var face = Box(
            Surface(Shapes.Plate(Tone.Neutral)).Covering().As(out var open),
            Surface(Shapes.Plate(Tone.Go)).Covering().Holding(QuestWidgets.Tick()).As(out var done),
            Icon(out var portrait, ButtonSize * 0.78f).Straddling(Anchors.Center, y: 8)).Sized(ButtonSize, ButtonSize + 8);
        // Each flag is tied to its QuestButton key in QuestAnimations below, so a further flag
        // needs an entry there as well or it stays inactive.
        return Box(
                Flag(out var start, Tone.Gold, Tag("Quest.Flag.Start")),
                Flag(out var update, Tone.Neutral, Icon(out var item, 48), Tag("Quest.Flag.Update")),
                Flag(out var complete, Tone.Go, Tag("Quest.Flag.Complete")),
                face.Tappable(out var button))
            .PoppingIn()
            .With(new QuestButton
            {
                Button = button,
                Character = portrait,
                ActiveContainer = open,
                CompletedContainer = done,
                QuestUpdateImage = item,
                QuestAnimations =
                    [new(QuestButton.Start, start), new(QuestButton.Update, update), new(QuestButton.Complete, complete)],
            });
    }

    /// <summary>
    /// Pinned by its left edge to the portrait's right side, so it reaches outwards from the
    /// button. It starts inactive, and the fade group given out is the caller's handle on it.
    /// </summary>
    static SceneObject Flag(out FadeGroup flag, Tone tone, params ReadOnlySpan<SceneObject> content) =>
        Row(Chip(tone, content)).Aligned(Anchors.Left).Sized(width: FlagRoom)
            .Pinned(Anchors.Right, x: Theme.SmallGap).Pivoted(Anchors.Left).Fading(out flag).Inactive();
}
