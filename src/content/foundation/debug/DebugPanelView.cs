using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>
/// The testers' panel, above everything and kept across scenes. Only <c>--debug</c> installs it, and its texts are the
/// entries' own names, not localised.
/// </summary>
public static class DebugPanelView
{
    const float CellHeight = 150;
    const int LongestHalfLabel = 22;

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
            Card([Literal(TextRole.Heading, group.Key), .. Pairs(group).Select(pair => Row([.. pair.Select(Cell)]).Wide())]).Wide());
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

        SceneObject Cell(DebugEntry entry)
        {
            if (!entry.IsField)
            {
                var face = SmallButton(out var button, Tone.Neutral, Literal(TextRole.Tag, entry.Label))
                    .Sized(height: CellHeight).Growing();
                buttons.Add((entry, button));
                return face;
            }
            var cell = Column(Literal(TextRole.Note, entry.Label), TextField(out var input)).Tight().Aligned(Anchors.Left)
                .Sized(height: CellHeight).Growing();
            fields.Add((entry, input));
            return cell;
        }
    }

    // Two entries share a row, unless one of them needs the whole width for its name.
    static IEnumerable<List<DebugEntry>> Pairs(IEnumerable<DebugEntry> entries)
    {
        var row = new List<DebugEntry>();
        foreach (var entry in entries)
        {
            if (row.Count == 2 || (row.Count == 1 && (IsLong(row[0]) || IsLong(entry))))
            {
                yield return row;
                row = [];
            }
            row.Add(entry);
        }
        if (row.Count > 0)
            yield return row;

        static bool IsLong(DebugEntry entry) => !entry.IsField && entry.Label.Length > LongestHalfLabel;
    }

    static SceneObject Headline(string text)
    {
        var ribbon = Title(out var title);
        title.Text = text;
        return ribbon;
    }
}
