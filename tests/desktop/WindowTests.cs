namespace Valdrenn.Tests;

/// <summary>The real executable in a real window.</summary>
public sealed class WindowTests : IDisposable
{
    const int Width = 540;
    const int Height = 960;

    readonly Device device = new();
    readonly VirtualDesktop desktop = new();

    [Fact]
    public void ItIdlesWhileMinimisedKeepsItsFolderAndEndsCleanlyOnASignal()
    {
        desktop.StartWindowManager();
        using var game = Start();
        var window = desktop.FindWindow();

        using (var second = Start())
            Assert.Equal(1, second.Finish().ExitCode);

        desktop.Do($"windowminimize --sync {window}");
        VirtualDesktop.Until(() => !IsBusy(game));
        desktop.Do($"windowactivate --sync {window}");
        VirtualDesktop.Until(() => IsBusy(game));

        game.Terminate();
        Assert.Equal((0, ""), game.Finish());
    }

    public void Dispose()
    {
        desktop.Dispose();
        device.Dispose();
    }

    static bool IsBusy(ChildProcess game)
    {
        var before = game.ProcessorTime;
        Thread.Sleep(1000);
        return game.ProcessorTime - before > TimeSpan.FromMilliseconds(50);
    }

    ChildProcess Start(params string[] options) =>
        new(desktop.Display, ChildProcess.Game, ["--data-dir", device.DataFolder, "--size", $"{Width}x{Height}", .. options]);
}
