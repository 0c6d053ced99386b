/*
 * Shows the UI kit's controls with sample content: a reward dialog, a task list, a sheet of
 * controls, a HUD and the icons. The builders hand back the parts to be filled through out
 * variables, so a view is built first, then given its values, then staged. Dialog and panels go
 * through Show, which does the last two steps, while the HUD and the icons call Stage themselves.
 * Snap is called by Icons alone, once for each sheet.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Tools;

static class UiKitPictures
{
    /// <summary>
    /// Seven rows of the six columns that Icons gives its grid; change the two together.
    /// </summary>
    const int IconsPerSheet = 42;

    /// <summary>
    /// The out variables container and title are set while the first view argument is evaluated.
    /// Arguments are evaluated from left to right, so the later ones can already use them.
    /// </summary>
    [Picture("ui-dialog")]
    static void RewardDialog(Studio studio) => Show(studio, Dialog(out var container,
        Title(out var title),
        CloseButton(out _),
        Box(Rays(), Icon("chest", Theme.HugeIcon)),
        Literal(TextRole.Body, "The villagers found this under the old oak. Nobody asks whose it was."),
        Grid(3, Cell("wood", 0, "120"), Cell("stone", 0, "45"), Cell("fruit", 1, "60"), Cell(GemIcon, 2, "15"),
            Cell("swords", 3, "Lv.1"), Cell("crown", 4, "Lv.1")),
        Row(Button(out _, Tone.Go, Say("Collect")).Growing(), Button(out _, Tone.Gold, Icon("ad", 76), Say("Double")).Growing())
            .Wide()),
        container, (title, "Rewards"));

    [Picture("ui-list")]
    static void TaskList(Studio studio)
    {
        string[] goods = ["wood", "stone", "fruit", "plank", "brick", "jam", "rope", "ingot", "potion", "crystal"];
        var panel = Panel(out var container, Title(out var title), CloseButton(out _),
            Scrolling(out var list, Column([.. goods.Select(Task)]).Tight()));
        Show(studio, panel, container, (title, "Daily tasks"));
        // Scrolled after Show has staged the panel and waited, so that the list stands part of the
        // way down.
        list.Scroll = 90;

        static SceneObject Task(string good, int index)
        {
            // The remainder keeps the rarity within 0 to 4 for the ten goods, as Cell uses it as
            // an index.
            var row = ListRow(
                Cell(good, index % 5, "x5", size: 140),
                Column(Literal(TextRole.Body, $"Gather 40 {good}"), Bar(out var bar, out var progress)).Tight()
                    .Aligned(Anchors.Left).Growing(),
                SmallButton(out var claim, Tone.Go, Literal(TextRole.Number, "Claim")));
            // Progress falls by 6 a row and stops at zero: row 0 has 40, row 6 has 4, and row 7
            // would have -2 but gets 0. Row 0 alone reaches 40, so its claim button is the one
            // enabled. The division by 40f keeps the fraction, which whole numbers would cut to 0
            // for the other rows.
            var gathered = Math.Max(40 - index * 6, 0);
            (bar.Value, progress.Text, claim.Interactable) = (gathered / 40f, $"{gathered}/40", index == 0);
            return row;
        }
    }

    [Picture("ui-kit")]
    static void Controls(Studio studio)
    {
        var panel = Panel(out var container,
            Title(out var title, tone: Tone.Magic),
            Row(Literal(TextRole.Heading, "Heading"), Literal(TextRole.Body, "Body <color=#3474DB>text</color>"),
                Literal(TextRole.Note, "A note")),
            Row(PriceButton(out _, out var price),
                Button(out _, Tone.Neutral, Say("A caption that is far too long")).Sized(width: 520)),
            Row(IconButton(out _, "settings"), IconButton(out _, "plus", Tone.Go, 80),
                Chip(Tone.Danger, Literal(TextRole.Tag, "-50%")),
                Dial(out var dial, 120, Icon("clock", 64)), Counter("coin", out var coins), Tally("wood", out var wood)),
            Well(Row(Switch(out var on), Switch(out _), Checkbox(out var ticked), Dropdown(out var dropdown)),
                TextField(out var input)),
            Divider(),
            Row(Cell("shield", 2, "Lv.3").Holding(Halo()), Cell("boot", 3, "").Holding(LockVeil()),
                Cell("gift", 4, "2").Holding(Badge())),
            Bar(out var bar, Tone.Danger));
        (dial.FillAmount, bar.Value, on.IsOn, ticked.IsOn, dropdown.Options) = (0.7f, 0.03f, true, true, ["English", "Français"]);
        Show(studio, panel, container, (title, "The kit"), (price, "250"), (coins, "1.2K"), (wood, "86"),
            (input.Label, "Valdrenn"));
        // The tap has to follow Show, since the dropdown can't be reached before its panel is on
        // the stage.
        studio.Game.Tap(dropdown);
        studio.Game.Wait(0.5f);
    }

    [Picture("ui-hud")]
    static void Hud(Studio studio)
    {
        var bubble = Widget(out _, Bubble(
            Ribbon(Tone.Neutral, Literal(TextRole.Tag, "Lumbermill Lv.3")),
            Row(Column(Icon("wood", 72), Literal(TextRole.Figure, "18/40")).Tight(),
                Column(Icon("stone", 72), Literal(TextRole.Figure, "10/10").Tinted(Theme.Enough)).Tight())));
        var task = Card(
            Row(Icon("wood"), Column(Literal(TextRole.Note, "Upgrade the lumbermill"), Bar(out var bar, out var done)).Tight()));
        (bar.Value, done.Text) = (0.45f, "18/40");
        studio.Stage(12, Studio.Ground(), Layer(UiLayer.WorldWidgets, bubble), task.Docked(Dock.TopLeft, 0),
            Stock("wood", "1.2K", 1), Stock(GemIcon, "145", 0), IconButton(out _, "zoom_out").Docked(Dock.BottomRight, 0),
            Menu("store", "Store"), Menu("crown", "King"), Menu("scroll", "Tasks"), Menu("sail", "Sail"));
        studio.Game.Wait(0.5f);

        static SceneObject Stock(string icon, string amount, int order)
        {
            var counter = Counter(icon, out var label);
            label.Text = amount;
            return counter.Docked(Dock.TopRight, order);
        }

        static SceneObject Menu(string icon, string name) =>
            HudButton(out _, Tone.Neutral, Icon(icon), Literal(TextRole.Tag, name)).Holding(Badge()).Docked(Dock.Bottom, 0);
    }

    [Picture("icons")]
    static void Icons(Studio studio)
    {
        // Cuts the folder and the extension from the path but keeps any subfolder, so
        // "Icons/a/b.svg" gives "a/b".
        var names = Resources.List("Icons", "*.svg").Select(path => path["Icons/".Length..^".svg".Length]);
        // Chunk leaves a shorter last sheet when the icons don't fill it, and Index counts from 0,
        // hence the 1 added to the picture's name.
        foreach (var (page, sheet) in names.Chunk(IconsPerSheet).Index())
        {
            // The caption drops any subfolder: without a slash LastIndexOf gives -1, and adding 1
            // keeps the whole name. Broken then leaves "zoom_out" on one line, at 8 characters,
            // but splits "siege_tower", at 11, after its underscore.
            var cells = sheet.Select(
                name => Column(Icon(name, 128), Literal(TextRole.Note with { Wraps = false }, Broken(name[(name.LastIndexOf('/') + 1)..]))
                    .AtMost(166)).Spaced(0));
            studio.Stage(1,
                Layer(UiLayer.Panels, Surface(null).Tinted(Theme.DeepParchment).Covering(),
                Grid(6, [.. cells]).Spaced(Theme.SmallGap)));
            studio.Snap($"{page + 1}");
        }
    }

    // A long name goes on a line for each of its words, so that it reads at the size of a note.
    static string Broken(string name) => name.Length > 9 ? name.Replace("_", "_\n") : name;

    static SceneObject Say(string caption) => Literal(TextRole.Caption, caption);

    /// <summary>
    /// Fills the frame, icon and amount that ItemCell hands back. The rarity is a plain index into
    /// Tone.Rarities, so a value outside that list throws.
    /// </summary>
    static SceneObject Cell(string item, int rarity, string text, float size = 200)
    {
        var cell = ItemCell(out var frame, out var icon, out var amount, size);
        (frame.Sprite, icon.Sprite, amount.Text) = (Shapes.Plate(Tone.Rarities[rarity]), IconSprite(item), text);
        return cell;
    }

    static void Show(Studio studio, SceneObject view, FadeGroup container, params (Label Label, string Text)[] texts)
    {
        foreach (var (label, text) in texts)
            label.Text = text;
        // The container's owner is switched on before staging, so the view is already active when
        // it reaches the stage; the wait then lets it settle.
        container.Owner.SetActive(true);
        studio.Stage(12, Studio.Ground(), view);
        studio.Game.Wait(0.5f);
    }
}
