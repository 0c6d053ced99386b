/*
 * Builds the "gallery" command and carries it out. The command's action checks the size, share and
 * rule names before anything is drawn, then hands Write a filter, a share and an Order with the
 * remaining settings. Write draws the chosen pictures one after another through Take, each on a
 * device of its own, and gathers their layout faults in one list that it reports at the end. The
 * number it returns is the command's exit code: 0 when all went well, 1 after any call of Fail.
 */
using System.CommandLine;
using System.Globalization;
using Valdrenn.Display;

namespace Valdrenn.Tools;

/// <summary>Marks a static method that takes a <see cref="Studio"/> and sets up a picture in a new process.</summary>
public sealed class PictureAttribute(string name) : EntryAttribute(name);

/// <summary>Writes a PNG of every scene, panel and model sheet, to be looked over.</summary>
static class Gallery
{
    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("dir") { Description = "Where the pictures go" };
        var filter = new Argument<string?>("filter")
        {
            Description = "Only pictures whose name contains one of these comma-separated words",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var size = new Option<string>("--size")
        {
            Description = "WxH in pixels, such as 1080x1920 or 720x960",
            DefaultValueFactory = _ => "540x960",
        };
        var fine = new Option<bool>("--fine") { Description = "Draw as on a graphics card, even without one" };
        var language = new Option<string>("--language") { Description = "Of the texts", DefaultValueFactory = _ => "en" };
        var check = new Option<bool>("--check")
        {
            Description = "Fail on text that is small or cut, undeclared overlaps, mostly empty cards and red buttons that do not close",
        };
        var world = new Option<bool>("--world")
        {
            Description = "With --check, also HUD buttons over an open card of the world, pale text on parchment and piled pointers",
        };
        var leaveOut = new Option<string?>("--leave-out")
        {
            Description = "With --check, comma-separated rules not to name, such as PointerPile",
        };
        var part = new Option<string?>("--part") { Description = "K/N: only every Nth picture from the Kth, to share the work out" };
        var command = new Command("gallery", "Write a picture of each scene, panel and model sheet")
        {
            folder, filter, size, fine, language.AcceptOnlyFromAmong("en", "fr"), check, world, leaveOut, part,
        };
        command.SetAction(line =>
        {
            // A null from Parse does not match the positional pattern, so width and height are set
            // from here on.
            if (WindowSize.Parse(line.GetRequiredValue(size)) is not var (width, height))
                return Fail(WindowSize.Advice);
            if (!Part.TryParse(line.GetValue(part), out var share))
                return Fail("A part is K/N, with K from 1 to N.");
            if (!TryParseRules(line.GetValue(leaveOut), out var spared))
                return Fail($"The rules are: {string.Join(", ", Enum.GetNames<LayoutCheck.Rule>())}.");
            // Asking for the world layer turns the check on by itself. The folder goes on as a
            // full path, so it does not depend on the current directory later.
            return Write(line.GetValue(filter), share, new(
                line.GetRequiredValue(folder).FullName, width, height, line.GetValue(fine), line.GetRequiredValue(language),
                line.GetValue(check) || line.GetValue(world), line.GetValue(world), spared));
        });
        return command;
    }

    static int Write(string? filter, Part share, Order order)
    {
        var names = Catalogue<PictureAttribute>.Matching(filter);
        // Tested before the share is taken: 5/5 of three pictures draws nothing and still
        // succeeds.
        if (names.Count == 0)
            return Fail($"No picture matches. There are: {string.Join(", ", Catalogue<PictureAttribute>.Matching(null))}.");
        Directory.CreateDirectory(order.Folder);
        var status = 0;
        var faults = new List<string>();
        // Deals the pictures out in turn: 2/3 takes indexes 1, 4, 7. Shares run separately cover
        // everything only if each run gets the names in the same order.
        foreach (var name in names.Where((_, index) => index % share.Of == share.Number - 1))
        {
            try
            {
                Take(name, order, order.Checks ? faults : null);
            }
            // The exception's class is the other process's copy of ours.
            catch (Exception exception) when (exception.GetType().Name == nameof(DisplayException))
            {
                // Ends the whole run, and the faults gathered so far go unlisted.
                return Fail(exception.Message);
            }
            catch (Exception exception)
            {
                // The other pictures are still drawn, but status stays 1 from here on.
                status = Fail($"{name} failed: {exception}");
            }
        }
        if (faults.Count == 0)
            return status;
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        // Counts by the second piece between ": " marks, so "Map: Overlap: a & b" counts under
        // Overlap. Each line needs a piece before its rule, which Fault.ToString does not write
        // itself.
        var rules = faults.GroupBy(fault => fault.Split(": ")[1]).Select(rule => $"{rule.Count()} {rule.Key}");
        return Fail($"The layout check names {faults.Count}: {string.Join(", ", rules)}.");
    }

    static void Take(string name, Order order, List<string>? faults)
    {
        using var device = new Device();
        device.Run(game =>
        {
            // Language and screen size are set before the picture's method runs, so that it builds
            // its scene under them.
            CultureInfo.CurrentUICulture = new(order.Language);
            Screen.Resize(order.Width, order.Height);
            using var studio = new Studio(game, Path.Combine(order.Folder, name), order.IsFine, faults, order.World, order.LeftOut);
            Catalogue<PictureAttribute>.Call(name, studio);
            // A picture that took no snapshot of its own gets one of its final state, while the
            // studio is still open.
            if (!studio.HasSnapped)
                studio.Snap();
        });
    }

    static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }

    sealed record Order(
        string Folder, int Width, int Height, bool IsFine, string Language, bool Checks, bool World, IReadOnlySet<LayoutCheck.Rule> LeftOut);

    /// <summary>
    /// Null or empty text gives an empty set and succeeds. After a failure the set holds the rules
    /// read before the bad name.
    /// </summary>
    static bool TryParseRules(string? text, out IReadOnlySet<LayoutCheck.Rule> rules)
    {
        var parsed = new HashSet<LayoutCheck.Rule>();
        rules = parsed;
        foreach (var name in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // TryParse takes numbers too, even undefined ones: "7" passes as PointerPile, while
            // "8" is stopped by IsDefined.
            if (!Enum.TryParse<LayoutCheck.Rule>(name, ignoreCase: true, out var rule) || !Enum.IsDefined(rule))
                return false;
            parsed.Add(rule);
        }
        return true;
    }

    /// <summary>The Kth of N shares of the pictures.</summary>
    readonly record struct Part(int Number, int Of)
    {
        public static bool TryParse(string? text, out Part part)
        {
            part = new(1, 1);
            if (text is null)
                return true;
            var numbers = text.Split('/');
            // With the number at least 1 and no greater than the count, the count is at least 1
            // too, so the remainder in Write never divides by zero.
            if (numbers.Length != 2 || !int.TryParse(numbers[0], out var number) || !int.TryParse(numbers[1], out var of)
                || number < 1 || number > of)
                return false;
            part = new(number, of);
            return true;
        }
    }
}
