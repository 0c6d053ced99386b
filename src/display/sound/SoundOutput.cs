using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Valdrenn.Display;

/// <summary>
/// Feeds the mixer to the system's sound device, which is opened for the first sound. Without one the game is silent.
/// </summary>
sealed unsafe class SoundOutput : IDisposable
{
    const int FramesPerBlock = 256;

    readonly SoftwareMixer mixer = new();
    GCHandle<SoftwareMixer> handle;
    SDL_AudioStream* stream;

    public void Update()
    {
        if (!handle.IsAllocated && AudioSource.Playing.Count > 0)
            Open();
        if (stream is not null)
            mixer.Follow();
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        stream = null;
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var block = stackalloc Vector2[FramesPerBlock];
        var blockBytes = FramesPerBlock * sizeof(Vector2);
        for (; wantedBytes > 0; wantedBytes -= blockBytes)
        {
            GCHandle<SoftwareMixer>.FromIntPtr(mixer).Target.Mix(new(block, FramesPerBlock));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }

    void Open()
    {
        handle = new(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioClip.SampleRate };
        SystemSound.Hush();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed,
                GCHandle<SoftwareMixer>.ToIntPtr(handle));
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return;
        Log.Info($"Playing without sound: {SDL_GetError()}");
        Console.Error.WriteLine("No sound device could be opened: the game runs silent.");
    }
}

/// <summary>
/// The sound system of Linux writes each step of a failed search for a device to the console, eight lines where there is
/// no sound card; what the game makes of it goes to its log instead.
/// </summary>
static unsafe class SystemSound
{
    const string Library = "libasound.so.2";

    public static void Hush()
    {
        // The library stays loaded, so that the device's search finds the handler set.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // The handler is called with a format and its arguments; the arguments are left where they are.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
