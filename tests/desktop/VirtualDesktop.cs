using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Valdrenn.Tests;

/// <summary>An X server without a screen, with a real pointer and, if asked for, a window manager.</summary>
sealed class VirtualDesktop : IDisposable
{
    readonly ChildProcess server;
    ChildProcess? windowManager;

    public VirtualDesktop(params string[] options)
    {
        server = new(null, "Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "1280x1024x24", .. options]);
        Display = $":{server.Output.ReadLine()}";
    }

    public string Display { get; }

    /// <summary>Waits in real time for something that another process does.</summary>
    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
            Assert.True(waited.Elapsed < ChildProcess.Patience, $"Waited in vain for {what}");
    }

    public void StartWindowManager()
    {
        windowManager = new(Display, "openbox");
        Until(() => Do("get_num_desktops") != "");
    }

    /// <summary>Does something while the window manager is too busy to answer, as on a loaded machine, and then lets it go on.</summary>
    public void WhileTheWindowManagerLags(Action action, TimeSpan lag)
    {
        var manager = windowManager ?? throw new InvalidOperationException("No window manager runs.");
        Signal(manager, "STOP");
        try
        {
            action();
            Thread.Sleep(lag);
        }
        finally
        {
            Signal(manager, "CONT");
        }

        static void Signal(ChildProcess process, string signal)
        {
            using var kill = new ChildProcess(null, "kill", $"-{signal}", $"{process.Id}");
            kill.Finish();
        }
    }

    /// <summary>The id of the game's window, once it is on the screen.</summary>
    public string FindWindow()
    {
        var window = "";
        Until(() => (window = Do("search --onlyvisible --name ^Valdrenn$")) != "");
        return window;
    }

    /// <summary>
    /// The id of a top-level window with that title, once it is on the screen. A title typed as UTF-8 alone, as SDL's
    /// message boxes have it, is one that xdotool cannot see.
    /// </summary>
    public string FindWindowTitled(string title)
    {
        var window = "";
        Until(() => (window = Regex.Match(
            Encoding.UTF8.GetString(Capture("xwininfo", "-root", "-tree")),
            $@"(0x[0-9a-f]+) ""{Regex.Escape(title)}""").Groups[1].Value) != "");
        return window;
    }

    /// <summary>Runs an xdotool command.</summary>
    public string Do(string command) => Encoding.UTF8.GetString(Capture("xdotool", command.Split(' '))).Trim();

    /// <summary>The window's pixels as 0xRRGGBB, row by row from the top.</summary>
    public int[] Photograph(string window)
    {
        const int ColorCountAt = 76;
        const int BytesPerColor = 12;
        var dump = Capture("xwd", "-silent", "-nobdrs", "-id", window).AsSpan();
        var pixelsAt = BinaryPrimitives.ReadInt32BigEndian(dump)
            + BinaryPrimitives.ReadInt32BigEndian(dump[ColorCountAt..]) * BytesPerColor;
        return [.. MemoryMarshal.Cast<byte, int>(dump[pixelsAt..]).ToArray().Select(pixel => pixel & 0xFFFFFF)];
    }

    public void Dispose()
    {
        windowManager?.Dispose();
        server.Dispose();
    }

    byte[] Capture(string program, params string[] arguments)
    {
        using var child = new ChildProcess(Display, program, arguments);
        using var output = new MemoryStream();
        child.Output.BaseStream.CopyTo(output);
        child.Finish();
        return output.ToArray();
    }
}
