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
        var command = new Command("gallery", "Write a picture of each scene, panel and model sheet")
        {
            folder, filter, size, fine, language.AcceptOnlyFromAmong("en", "fr"),
        };
        command.SetAction(line => WindowSize.Parse(line.GetRequiredValue(size)) is var (width, height)
            ? Write(line.GetValue(filter), new(
                line.GetRequiredValue(folder).FullName, width, height, line.GetValue(fine), line.GetRequiredValue(language)))
            : Fail(WindowSize.Advice));
        return command;
    }

    static int Write(string? filter, Order order)
    {
        var names = Catalogue<PictureAttribute>.Matching(filter);
        if (names.Count == 0)
            return Fail($"No picture matches. There are: {string.Join(", ", Catalogue<PictureAttribute>.Matching(null))}.");
        Directory.CreateDirectory(order.Folder);
        var status = 0;
        foreach (var name in names)
        {
            try
            {
                Take(name, order);
            }
            // The exception's class is the other process's copy of ours.
            catch (Exception exception) when (exception.GetType().Name == nameof(DisplayException))
            {
                return Fail(exception.Message);
            }
            catch (Exception exception)
            {
                status = Fail($"{name} failed: {exception}");
            }
        }
        return status;
    }

    static void Take(string name, Order order)
    {
        using var device = new Device();
        device.Run(game =>
        {
            CultureInfo.CurrentUICulture = new(order.Language);
            Screen.Resize(order.Width, order.Height);
            using var studio = new Studio(game, Path.Combine(order.Folder, name), order.IsFine);
            Catalogue<PictureAttribute>.Call(name, studio);
            if (!studio.HasSnapped)
                studio.Snap();
        });
    }

    static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }

    sealed record Order(string Folder, int Width, int Height, bool IsFine, string Language);
}
