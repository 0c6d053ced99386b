using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Valdrenn.Display;

/// <summary>A native window with an OpenGL 3.3 context. It starts hidden.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    const string Title = "Valdrenn";

    /// <summary>SDL's switch for X11's input extension, which its bindings do not name.</summary>
    const string X11InputExtension = "SDL_VIDEO_X11_XINPUT2";

    readonly SDL_GLContextState* context;

    GlWindow((int Width, int Height)? size)
    {
        var (width, height) = size ?? UprightSize();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        // The interface can be drawn first and the world under it, where the window keeps coverage.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        Handle = SDL_CreateWindow(Title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw Failure("OpenGL 3.3 is not available");
        Renderer = Gl.Load(name => SDL_GL_GetProcAddress(name));
        int alpha;
        KeepsCoverage = SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, &alpha) && alpha > 0;
    }

    /// <summary>The line for the log that names what draws into the window.</summary>
    public string Renderer { get; }

    /// <summary>Whether what is drawn into the window keeps its alpha.</summary>
    public bool KeepsCoverage { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    public View View => View.Within(PixelSize.Width, PixelSize.Height);

    internal SDL_Window* Handle { get; }

    // Left to choose, SDL also probes Wayland where there is none, and that library complains on the console.
    static string DesktopDrivers =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" ? "x11" : "";

    /// <param name="size">In the desktop's units; by default upright, and nearly as high as the screen.</param>
    /// <remarks>It may open before the log is ready, so the caller logs its <see cref="Renderer"/>.</remarks>
    public static GlWindow Open((int Width, int Height)? size)
    {
        if (!StartVideo(DesktopDrivers) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure("There is no display to open a window on");
        return new(size);
    }

    /// <summary>A window only for its context, which Mesa can give without any display.</summary>
    public static GlWindow OpenUnseen((int Width, int Height) size)
    {
        if (!StartVideo(DesktopDrivers) && !StartVideo("offscreen"))
            throw Failure("There is no display; run this under xvfb-run");
        var window = new GlWindow(size);
        Log.Info(window.Renderer);
        return window;
    }

    public void Show()
    {
        SDL_SetWindowMinimumSize(Handle, 180, 320);
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
        // Waiting for the screen would halve a software renderer's rate whenever it just misses a refresh.
        SDL_GL_SetSwapInterval(Gl.IsSoftware ? 0 : 1);
    }

    /// <summary>Shows what was drawn into the window since the last time.</summary>
    internal void Swap() => SDL_GL_SwapWindow(Handle);

    /// <summary>From the desktop's units, measured from the window's top left, to the game's screen pixels.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var (density, view) = (SDL_GetWindowPixelDensity(Handle), View);
        return new(x * density - view.X, PixelSize.Height - y * density - view.Y);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static bool StartVideo(string drivers)
    {
        RasterizerThreads.LeaveCoresToTheRest();
        NativeHeap.KeepFrameMemory();
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Under a window manager that takes each click before the window does, X11's input extension brings the click at
        // once and the manager hands it on again when it answers: a busy one answers a tenth of a second later, and one
        // click was two taps. The core events bring it once, when the manager lets it through.
        SDL_SetHint(X11InputExtension, "0");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static (int, int) UprightSize()
    {
        SDL_Rect desktop;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) ? desktop.h * 9 / 10 : 960;
        return (room / 16 * 9, room / 16 * 16);
    }

    static DisplayException Failure(string what)
    {
        var failure = new DisplayException(SDL_GetError() is { Length: > 0 } why ? $"{what} ({why})." : $"{what}.");
        SDL_Quit();
        return failure;
    }
}
