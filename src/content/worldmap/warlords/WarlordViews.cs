/*
 * Builds the campaign's interface: a card for one warlord, an overview with a grid of such cards,
 * and a panel with one warlord's rewards, gear sets and buttons. Each method lays out its widgets
 * first, catching those that change through out variables, and then hands them to a component
 * (WarlordHolder, WarlordOverviewPanel or WarlordPanel) attached to the same view. A new widget
 * that has to change at run time needs both steps. Panels joins the overview and the panel for a
 * scene to include, as SiegeScene does.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The warlords' panel, their overview and the card that shows one of them.</summary>
public static class WarlordViews
{
    /// <summary>
    /// The card's name label is held to CardWidth - 60, which is 380 and leaves 30 on each side.
    /// </summary>
    const float CardWidth = 440, PortraitSize = 200;

    /// <summary>
    /// The three schemes go to each card's holder together, along with the background image. This
    /// one is partly see-through in its second colour, the other two are opaque.
    /// </summary>
    static readonly WarlordHolderColorScheme Undiscovered =
        new(Theme.Brown, Color.Hex(0x2A2340).WithAlpha(0.85f), Color.Hex(0xB9AFC9));

    static readonly WarlordHolderColorScheme Discovered = new(Theme.Brown, Color.Hex(0x9C93B5), Color.Hex(0xE7DCEB));
    static readonly WarlordHolderColorScheme Defeated = new(Theme.FadedBrown, Color.Hex(0xD8D2C4), Color.Hex(0xD9D4C6));

    /// <summary>Both panels, for every scene from which the campaign can be followed.</summary>
    public static Scene Panels() => [OverviewView(), PanelView()];

    /// <summary>A warlord's card, as the overview and the map's widget show it.</summary>
    public static SceneObject Card(out WarlordHolder holder)
    {
        // The lock lies over the portrait as a veil of the same size rather than replacing it, so
        // the icon stays in place beneath.
        var portrait = Box(Icon(out var icon, PortraitSize),
                Column(Icon("lock", 96)).On(Shapes.Patch).Tinted(Theme.Veil).Covering().Named("Locked").As(out var locked))
            .Sized(PortraitSize, PortraitSize);
        // The class name is needed here: a plain Card would find this class's own method, which
        // hides the one imported from UiKit.
        var face = UiKit.Card(
                portrait,
                Text(TextRole.Heading, out var name).AtMost(width: CardWidth - 60),
                Chip(Tone.Danger, Icon("hammer", Theme.SmallIcon), Tag("UI.Warlord.InProgress")).As(out var inProgress),
                Chip(Tone.Go, Icon(out var reward, Theme.SmallIcon), Tag("UI.Warlord.Replay")).As(out var replay))
            .Sized(width: CardWidth).Tight();
        var background = face.Require<Image>();
        // The burst flashes behind the stamp, which it would otherwise hide.
        face.Holding(
            Rays(300).Covering().Untouchable().Inactive().As(out var stampBurst),
            Box(Icon("skull", 150), Banner("UI.Warlord.Defeated").Tinted(Tone.Danger.Light)).Covering()
                .Turned(0, roll: -14).As(out var stamp),
            Badge().Straddling(Anchors.TopRight, -16, -16).As(out var notification));
        // The whole card is the button, so what is laid over it must not swallow the tap; that is
        // why the rays are untouchable.
        var root = face.Tappable(out var enter).Named("Warlord card");
        // The caller gets through the out parameter the very component that is attached to the
        // card below, so it can list the holders without searching the views for them.
        holder = new WarlordHolder
        {
            Icon = icon, NameLabel = name, Background = background, EnterButton = enter, Notification = notification,
            UndiscoveredColorScheme = Undiscovered, DiscoveredColorScheme = Discovered, DefeatedColorScheme = Defeated,
            LockedContainer = locked, InProgressContainer = inProgress, ReplayableContainer = replay,
            DefeatedContainer = stamp, DefeatedAnimationContainer = stampBurst, ReplayableReward = reward,
        };
        return root.With(holder);
    }

    static SceneObject OverviewView()
    {
        // Four places, as many as WarlordModels.Banners has colours. They stay null until the grid
        // is built.
        var cards = new WarlordHolder[4];
        // The spread runs the Select at once, and each Card call fills its own place in the array.
        // Left lazy, the cards would still be null when the lines below read them, and taking
        // their NameLabel would throw.
        var grid = Grid(2, [.. cards.Select((_, i) => Card(out cards[i]))]).Spaced(Theme.Gap);
        return WideDialog(out var container,
                Title("UI.Warlord.Overview", Tone.Danger),
                CloseButton(out var close),
                Note("UI.Warlord.Card"),
                grid)
            .Named("Warlords")
            .With(
                new WarlordOverviewPanel { Container = container.Owner, CloseButton = close, WarlordHolders = cards },
                new OneTextSize { Labels = [.. cards.Select(card => card.NameLabel)] });
    }

    static SceneObject PanelView()
    {
        // Holds both states of the set bonus, one column for off and one for on, each with its own
        // note. Mind the names further down: SetBonusActiveContainer takes this whole well, while
        // SetBonusActive takes only the "on" column.
        var bonus = Well(
            Column(Row(Icon("star", Theme.SmallIcon), Body("UI.Warlord.SetBonus")).Tight(), Note(out var bonusOffLabel)).Tight()
                .As(out var bonusOff),
            Column(Row(Icon("check", Theme.SmallIcon), Body("UI.Warlord.SetBonusOn").Tinted(Theme.Enough)).Tight(),
                Note(out var bonusOnLabel)).Tight().As(out var bonusOn),
            GearCells.SetRow().As(out var bonusSet),
            Note(out var bonusWorn));
        // The required set has a single state, so this well has no on and off columns.
        var required = Well(
            Row(Icon("lock", Theme.SmallIcon), Body("UI.Warlord.SetRequired")).Tight(),
            GearCells.SetRow().As(out var requiredSet),
            Note(out var requiredWorn));
        // All three ways to go on, starting the siege, continuing it and attacking, are laid out
        // side by side, and WarlordPanel gets each as a button of its own.
        return Panel(out var container,
                Title(out var title, tone: Tone.Danger),
                CloseButton(out var close),
                Box(Rays(360), Icon(out var portrait, Theme.HugeIcon).Bobbing()).Sized(360, 320),
                Heading("UI.Warlord.Rewards"),
                Row().Spaced(Theme.SmallGap).Tight().As(out var rewards),
                bonus, required,
                Row(
                    Button(out var start, Tone.Go, Icon("swords", Theme.SmallIcon), Caption("UI.Warlord.StartSiege")),
                    Button(out var resume, Tone.Go, Icon("swords", Theme.SmallIcon), Caption("UI.Warlord.ContinueSiege")),
                    Button(out var attack, Tone.Go, Icon("skull", Theme.SmallIcon), Caption("UI.Warlord.StartCombat")))
                    .Spaced(Theme.Gap).Tight())
            .Named("Warlord")
            .With(new WarlordPanel
            {
                Container = container.Owner, TitleLabel = title, StartSiegeButton = start, ContinueSiegeButton = resume,
                StartCombatButton = attack, CloseButton = close, WarlordIcon = portrait,
                RewardContainer = rewards, RewardController = RewardCells.Controller,
                SetBonusActiveContainer = [bonus], SetBonusHolder = bonusSet.Require<SetHolder>(),
                SetBonusActiveLabel = bonusOnLabel, SetBonusInactiveLabel = bonusOffLabel, SetBonusEquippedLabel = bonusWorn,
                SetBonusActive = bonusOn, SetBonusInactive = bonusOff,
                SetRequirementActiveContainer = [required], SetRequirementHolder = requiredSet.Require<SetHolder>(),
                SetRequirementEquippedLabel = requiredWorn,
            });
    }
}
