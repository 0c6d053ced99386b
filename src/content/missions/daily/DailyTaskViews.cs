/*
 * Lays out the daily tasks' interface and wires it to the controllers that run it. Build gives a
 * scene the listener, the HUD card and the panel; a scene without that interface can take Listener
 * alone. Each layout hands out its labels, buttons and containers through out parameters while it
 * is being composed, and a component attached at the end receives them. The panel makes its
 * milestones from the arrays in GameSettings, but gets the task rows as a template, TaskRow, to
 * build from later.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The daily tasks of a scene: their rules, their card on the HUD and their panel.</summary>
public static class DailyTaskViews
{
    /// <summary>
    /// The width of a milestone's plate. The height is 14 more, so a plate measures 148 by 162.
    /// </summary>
    const float MilestoneSize = 148;
    const float ButtonWidth = 220;

    public static Scene Build() => [Listener(), HudCard(), TaskPanel()];

    /// <summary>Counts what is done in a scene that shows no daily tasks of its own.</summary>
    public static SceneObject Listener() => new SceneObject("Daily tasks").With(new DailyTaskController());

    static SceneObject HudCard()
    {
        // The bar and the timer are each captured twice: as the control to be updated, and through
        // As as the whole object, so that the HUD can show or hide each as one.
        var details = Column(
            Text(TextRole.Body with { Size = 34 }, out _, "UI.Daily.Title").Aligned(Anchors.Left),
            Bar(out var bar, out var count).Sized(height: 44).As(out var active),
            Timer(out var timer).As(out var cooldown));
        // DialogId must match an id in CampDialogs.Create, where "daily_tasks_unlocked" is listed
        // as a dialog that is said once.
        return ListRow(Icon(DailyTaskGuide.PointIcon), details.Tight().Aligned(Anchors.Left).Growing(), Badge().As(out var badge))
            .Spaced(16).Padded(22, 18, 34).Sized(width: 480).Tappable(out var button)
            .With(new DailyTaskHUD
            {
                Button = button,
                ActiveContainer = active,
                CooldownContainer = cooldown,
                Notification = badge,
                TaskCountLabel = count,
                CooldownTimerLabel = timer,
                TaskCountSlider = bar,
                DialogId = "daily_tasks_unlocked",
            })
            .Named("Daily tasks card").Docked(Dock.TopLeft, 20);
    }

    static SceneObject TaskPanel()
    {
        // One widget for each milestone in the settings, in their order. The reward components are
        // later read from these same arrays, so the index of a component is that of its milestone,
        // and a longer or shorter settings array needs no change here.
        var weekly = Array.ConvertAll(GameSettings.WeeklyMilestones, _ => WeeklyMilestone());
        var daily = Array.ConvertAll(GameSettings.DailyMilestones, _ => DailyMilestone());
        // The layout is evaluated before With, so the captured controls are set by the time the
        // panel component reads them. The column of rows starts with nothing but the cooldown
        // block; it is handed over as the container for the tasks. The daily timer is also
        // captured as a whole, unlike the weekly one, of which the panel gets just the label. The
        // reward controller is a copy with its own line template, which leaves the shared
        // RewardCells.Controller as it is.
        return Panel(out var container,
                Title("UI.Daily.Title"),
                CloseButton(out var close),
                Well(
                    Score("UI.Daily.Week", out var weekIcon, out var weekPoints, Timer(out var weekTimer)),
                    Track(weekly)).Spaced(Theme.Gap),
                Well(
                    Score("UI.Daily.Today", out var dayIcon, out var dayPoints, Timer(out var dayTimer).As(out var dayClock)),
                    Track(daily),
                    Bar(out var dayBar, Tone.Gold),
                    Note("UI.Daily.AllTaken").As(out var allTaken)).Spaced(Theme.Gap),
                Scrolling(Column(Cooldown(out var resetByAd, out var resetFree).As(out var cooldown)).Spaced(Theme.SmallGap)
                    .As(out var rows)))
            .With(new DailyTaskPanel
            {
                Container = container.Owner,
                AnimationTime = 0.2f,
                CloseButton = close,
                WeeklyTaskScoreIcon = weekIcon.Owner,
                WeeklyPointsLabel = weekPoints,
                WeeklyTimerLabel = weekTimer,
                WeeklyRewardComponents = Array.ConvertAll(weekly, milestone => milestone.Require<WeeklyRewardComponent>()),
                DailyTaskScoreIcon = dayIcon.Owner,
                DailyPointsLabel = dayPoints,
                DailyTimerContainer = dayClock,
                DailyTimerLabel = dayTimer,
                DailyProgressBar = dayBar,
                DailyRewardComponents = Array.ConvertAll(daily, milestone => milestone.Require<DailyRewardComponent>()),
                DailyRewardTooltip = allTaken,
                DailyTasksContainer = rows,
                DailyTaskTemplateComponent = TaskRow,
                CooldownTaskContainer = cooldown,
                ResetButtonRV = resetByAd,
                ResetButtonFree = resetFree,
                RewardController = RewardCells.Controller with { ItemRewardComponentTemplate = OrderViews.Line },
            });
    }

    static SceneObject Timer(out Label time) =>
        Row(Icon("clock", 44), Text(TextRole.Body with { Size = 34, Wraps = false }, out time)).Tight();

    /// <summary>
    /// The spacer takes up the free width, which pushes the points counter to the far end while
    /// heading and timer stay together.
    /// </summary>
    static SceneObject Score(string key, out Image icon, out Label points, SceneObject timer) =>
        Row(Heading(key), timer, Spacer(), Counter(out icon, out points, DailyTaskGuide.PointIcon)).Wide();

    /// <summary>
    /// The boxes grow to share the width equally, whatever the number of milestones, while the
    /// plates inside them keep their fixed size.
    /// </summary>
    static SceneObject Track(SceneObject[] milestones) =>
        Row([.. milestones.Select(milestone => Box(milestone).Growing())]).Tight().Wide();

    /// <summary>
    /// Milestone runs first and fills the parts, which the component then takes. The component has
    /// to sit on the returned object itself, because TaskPanel fetches it from there with Require.
    /// </summary>
    static SceneObject DailyMilestone() => Milestone(Tone.Sky, out var parts).With(new DailyRewardComponent
    {
        PointRequirementLabel = parts.Points,
        ClaimButton = parts.Claim,
        CompletedContainer = parts.Taken,
        RewardContainer = parts.Reward,
        Notification = parts.Badge,
    });

    /// <summary>
    /// Built like the daily milestone but for the tone and the component type, which takes the
    /// badge as NotificationContainer.
    /// </summary>
    static SceneObject WeeklyMilestone() => Milestone(Tone.Magic, out var parts).With(new WeeklyRewardComponent
    {
        PointRequirementLabel = parts.Points,
        ClaimButton = parts.Claim,
        CompletedContainer = parts.Taken,
        RewardContainer = parts.Reward,
        NotificationContainer = parts.Badge,
    });

    /// <summary>
    /// Draws a milestone for either kind of reward and returns its pieces in a record, so that the
    /// callers can wire them to different component types. The reward box is left empty for the
    /// component to fill.
    /// </summary>
    static SceneObject Milestone(Tone tone, out MilestoneParts parts)
    {
        // What is taken is covered by a plate of its own, where the button is switched off or put away.
        var plate = Box(
            Box(Box().Straddling(Anchors.Center, y: 8).As(out var reward), Badge().As(out var badge))
                .On(Shapes.Plate(tone)).Sized(MilestoneSize, MilestoneSize + 14).Tappable(out var claim),
            Box(Icon("check").Straddling(Anchors.Center, y: 6))
                .On(Shapes.Plate(Tone.Muted)).Sized(MilestoneSize, MilestoneSize + 14).LyingOnParent().As(out var taken));
        var needed = Row(
            Icon(DailyTaskGuide.PointIcon, 36), Text(TextRole.Body with { Size = 32, Wraps = false }, out var points)).Tight();
        parts = new(points, claim, taken, reward, badge);
        return Column(plate, needed).Spaced(2);
    }

    /// <summary>
    /// Both buttons carry the same text, since they offer the same thing: one for watching an ad,
    /// the other free. The panel receives them separately as ResetButtonRV and ResetButtonFree.
    /// </summary>
    static SceneObject Cooldown(out Button byAd, out Button free) => Column(
        Gap(),
        Icon("king", Theme.HugeIcon).Bobbing(),
        Heading("UI.Daily.Done"),
        Body("UI.Daily.ComeBack"),
        AdButton(out byAd, "UI.Daily.MoreTasks"),
        Button(out free, "UI.Daily.MoreTasks")).Wide();

    /// <summary>
    /// Passed to the panel as a method, not a finished object, so each call makes a new row with
    /// its own controls and component.
    /// </summary>
    static SceneObject TaskRow()
    {
        // The last row starts empty and is handed over as the container for order lines, with
        // OrderViews.SmallLine as their template.
        var details = Column(
            Text(TextRole.Body with { Size = 36 }, out var description).Aligned(Anchors.Left),
            Bar(out var bar, out var progress).Sized(height: 44),
            Row().Spaced(Theme.SmallGap).As(out var needs)).Tight().Aligned(Anchors.Left);
        var worth =
            Column(Icon(DailyTaskGuide.PointIcon, Theme.SmallIcon).As(out var scoreIcon), Figure(out var points)).Spaced(-2);
        // The buttons and the check mark are alternatives that share one place. The fixed width of
        // 220 keeps the description and the bar from shifting when the component swaps one for
        // another.
        var action = Box(
            SmallButton(out var claim, "UI.Daily.Claim").Wide(),
            SmallButton(out var skip, Tone.Gold, Icon("ad", 48), Tag("UI.Widget.Skip")).Wide(),
            SmallButton(out var freeSkip, "UI.Widget.Skip", Tone.Gold).Wide(),
            SmallButton(out var find, "UI.Daily.Find", Tone.Neutral).Wide(),
            Icon("check", 80).As(out var claimed));
        return ListRow(Icon(out var icon), details.Growing(), worth, action.Sized(width: ButtonWidth))
            .Spaced(18).Padded(24, 16, 30).Fading(out var fade)
            .With(new DailyTaskComponent
            {
                Icon = icon,
                DescriptionLabel = description,
                PointRewardLabel = points,
                ProgressLabel = progress,
                ProgressBar = bar,
                ClaimButton = claim,
                SkipButton = skip,
                FreeSkipButton = freeSkip,
                FindButton = find,
                CompletedContainer = claimed,
                ScoreIcon = scoreIcon,
                CanvasGroup = fade,
                OrderComponentTemplate = OrderViews.SmallLine,
                OrderComponentContainer = needs,
            });
    }

    /// <summary>
    /// Carries a milestone's controls from Milestone to the two methods that wire them.
    /// </summary>
    sealed record MilestoneParts(Label Points, Button Claim, SceneObject Taken, SceneObject Reward, SceneObject Badge);
}
