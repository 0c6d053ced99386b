using System.CommandLine;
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
        var command = new Command("gallery", "Write a picture of each scene, panel and model sheet") { folder, filter, size };
        command.SetAction(line => WindowSize.Parse(line.GetRequiredValue(size)) is var (width, height)
            ? Write(line.GetRequiredValue(folder), Catalogue<PictureAttribute>.Matching(line.GetValue(filter)), width, height)
            : Fail(WindowSize.Advice));
        return command;
    }

    static int Write(DirectoryInfo folder, List<string> names, int width, int height)
    {
        if (names.Count == 0)
            return Fail($"No picture matches. There are: {string.Join(", ", Catalogue<PictureAttribute>.Matching(null))}.");
        folder.Create();
        var status = 0;
        foreach (var name in names)
        {
            try
            {
                Take(name, folder.FullName, width, height);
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

    static void Take(string name, string folder, int width, int height)
    {
        using var device = new Device();
        device.Run(game =>
        {
            Screen.Resize(width, height);
            using var studio = new Studio(game, Path.Combine(folder, name));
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
}
