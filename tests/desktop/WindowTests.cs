using Valdrenn.Display;

namespace Valdrenn.Tests;

/// <summary>The real executable in a real window.</summary>
public sealed class WindowTests : IDisposable
{
    const int Width = 540;
    const int Height = 960;

    readonly Device device = new();
    readonly VirtualDesktop desktop = new();

    [Fact]
    public void AnInstantClickOpensTheSettingsAlsoBetweenBars()
    {
        const float SheetShare = 0.08f;
        const int Bar = 140;
        const int WideView = Height * 3 / 4;
        var button = Vector2.Zero;
        Device.PlayOnce(game =>
        {
            Screen.Resize(WideView, Height);
            game.Wait(1);
            button = SettingsPanel.Required.SettingsHUDButton.Rect.ScreenRect.Center;
        }, SceneNames.Camp);

        desktop.StartWindowManager();
        using var game = Start("--scene", SceneNames.Camp);
        var window = desktop.FindWindow();
        desktop.Do($"windowmove {window} 0 20 windowsize --sync {window} {WideView + 2 * Bar} {Height}");
        VirtualDesktop.Until(
            () => desktop.Photograph(window) is var pixels && ShareOf(pixels, IsGrass) > 0.1f && pixels[0] == pixels[^1]);
        Assert.InRange(ShareOf(desktop.Photograph(window), IsParchment), 0, SheetShare);

        // The opening scene may hold the input for a moment, as it would for a player.
        VirtualDesktop.Until(() =>
        {
            desktop.Do($"mousemove --window {window} {Bar + (int)button.X} {Height - (int)button.Y} click 1 sleep 1");
            return ShareOf(desktop.Photograph(window), IsParchment) > SheetShare;
        });

        static bool IsGrass(Color color) => color.G > 0.5f && color.G > color.R * 1.2f && color.G > color.B * 1.5f;
        static bool IsParchment(Color color) => color is { R: > 0.93f, G: > 0.85f, B: > 0.65f };
    }

    [Fact]
    public void OneClickWhileTheStoryTypesCompletesTheCaptionAlsoWhenTheWindowManagerAnswersLate()
    {
        desktop.StartWindowManager();
        using var game = Start();
        var window = desktop.FindWindow();
        desktop.Do($"mousemove --window {window} {Width / 2} {Height / 3}");
        // The caption's lines, inside their card: the starry backdrop around it twinkles.
        int[] Caption()
        {
            var pixels = desktop.Photograph(window);
            return [.. Enumerable.Range(Height * 71 / 100, Height * 12 / 100).SelectMany(row => pixels.Skip(row * Width + 60).Take(Width - 120))];
        }

        // Typing, past the picture's flight: the caption's ink grows from one look to the next, twice over.
        VirtualDesktop.Until(() => Ink(Caption()) is var first and > 0 && Sleep(0.1f) && Ink(Caption()) is var second
            && Sleep(0.1f) && first < second && second < Ink(Caption()));

        desktop.WhileTheWindowManagerLags(() => desktop.Do("click 1"), TimeSpan.FromSeconds(0.2));
        Sleep(1);
        var complete = Caption();
        Sleep(1);
        Assert.Equal(complete, Caption());

        static int Ink(int[] pixels) => pixels.Count(rgb => Color.Hex((uint)rgb) is { R: < 0.45f, G: < 0.45f, B: < 0.45f });

        static bool Sleep(float seconds)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            return true;
        }
    }

    [Fact]
    public void ItIdlesWhileMinimisedKeepsItsFolderAndEndsCleanlyOnASignal()
    {
        desktop.StartWindowManager();
        using var game = Start();
        var window = desktop.FindWindow();

        using (var second = Start())
        {
            // Its stderr is read by no terminal, so it also says why in a box, which waits to be closed.
            CommandLineTests.CloseRefusalBox(desktop);
            var (exitCode, errors) = second.Finish();
            Assert.Equal(1, exitCode);
            Assert.Contains("already running", errors);
        }

        desktop.Do($"windowminimize --sync {window}");
        VirtualDesktop.Until(() => !IsBusy(game));
        desktop.Do($"windowactivate --sync {window}");
        VirtualDesktop.Until(() => IsBusy(game));

        game.Terminate();
        Assert.Equal((0, ""), game.Finish());
        // The window opens beside the launch, before the log does, and its line still reaches the log.
        Assert.Contains("Info: Drawing with ", File.ReadAllText(Path.Combine(device.DataFolder, "valdrenn.log")));
    }

    [Fact]
    public void WithoutASoundDeviceItSaysOnceInItsOwnWordsThatItRunsSilent()
    {
        // The system's sound, given no configuration, finds no device, as on a machine without a sound card.
        using var game = new ChildProcess(desktop.Display, [("SDL_AUDIO_DRIVER", "alsa"), ("ALSA_CONFIG_PATH", "/dev/null")],
            ChildProcess.Game, "--data-dir", device.DataFolder, "--size", $"{Width}x{Height}");
        var log = Path.Combine(device.DataFolder, "valdrenn.log");
        VirtualDesktop.Until(() => File.Exists(log) && File.ReadAllText(log).Contains("Playing without sound"));

        game.Terminate();
        Assert.Equal((0, "No sound device could be opened: the game runs silent." + Environment.NewLine), game.Finish());
    }

    public void Dispose()
    {
        desktop.Dispose();
        device.Dispose();
    }

    static float ShareOf(int[] pixels, Func<Color, bool> kind) =>
        (float)pixels.Count(rgb => kind(Color.Hex((uint)rgb))) / pixels.Length;

    static bool IsBusy(ChildProcess game)
    {
        var before = game.ProcessorTime;
        Thread.Sleep(1000);
        return game.ProcessorTime - before > TimeSpan.FromMilliseconds(50);
    }

    ChildProcess Start(params string[] options) =>
        new(desktop.Display, ChildProcess.Game, ["--data-dir", device.DataFolder, "--size", $"{Width}x{Height}", .. options]);
}
