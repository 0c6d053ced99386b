using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>
/// The testers' panel, above everything and kept across scenes. Only <c>--debug</c> installs it, and its texts are the
/// entries' own names, not localised.
/// </summary>
public static class DebugPanelView
{
    const float ButtonHeight = 110;
    const int LongestHalfLabel = 24;

    public static DebugPanel Install()
    {
        var view = Build();
        view.RunsWhileHeld = view.KeepAcrossScenes = true;
        return view.Instantiate().Require<DebugPanel>();
    }

    static SceneObject Build()
    {
        var buttons = new List<(DebugEntry, Button)>();
        var fields = new List<(DebugEntry, TextInput)>();
        var sections = DebugEntry.All.GroupBy(entry => entry.Category).Select(group =>
            Card([Literal(TextRole.Heading, group.Key), .. Pairs(group).Select(Line)]).Wide());
        var panel = Panel(out var container,
            Headline("Debug"),
            CloseButton(out var close),
            Scrolling(Column([.. sections]).Padded(4, Theme.SmallGap).Spaced(Theme.SmallGap).Wide()));
        container.Owner.SetActive(true);
        return new SceneObject("Debug panel", panel.InLayer(UiLayer.DebugPanel)).With(new DebugPanel
        {
            Container = panel,
            CloseButton = close,
            Buttons = buttons,
            Fields = fields,
        });

        // A button beside a value lines up with its field, below the value's name.
        SceneObject Line(List<DebugEntry> pair) =>
            Row([.. pair.Select(Cell)]).Aligned(pair.Exists(entry => entry.IsField) ? Anchors.Bottom : Anchors.Center).Wide();

        SceneObject Cell(DebugEntry entry)
        {
            if (!entry.IsField)
            {
                // Gold is an ad, as everywhere else.
                var tone = entry.Category == "Ads" ? Tone.Gold : Tone.Neutral;
                var face = SmallButton(out var button, tone, Literal(TextRole.Tag, entry.Label))
                    .Sized(height: ButtonHeight).Growing();
                buttons.Add((entry, button));
                return face;
            }
            var cell = Column(Literal(TextRole.Note, entry.Label), TextField(out var input)).Tight().Aligned(Anchors.Left).Growing();
            fields.Add((entry, input));
            return cell;
        }
    }

    // Two entries share a row, unless one of them needs the whole width for its name or, for a value, for what it holds.
    // A value starts a row, beside the button that uses it.
    static IEnumerable<List<DebugEntry>> Pairs(IEnumerable<DebugEntry> entries)
    {
        var row = new List<DebugEntry>();
        foreach (var entry in entries)
        {
            if (row.Count == 2 || (row.Count == 1 && (IsLong(row[0]) || IsLong(entry) || entry.IsField)))
            {
                yield return row;
                row = [];
            }
            row.Add(entry);
        }
        if (row.Count > 0)
            yield return row;

        static bool IsLong(DebugEntry entry) =>
            (entry.IsField ? entry.Read(DebugOptions.Current) : entry.Label).Length > LongestHalfLabel;
    }

    static SceneObject Headline(string text)
    {
        var ribbon = Title(out var title);
        title.Text = text;
        return ribbon;
    }
}
