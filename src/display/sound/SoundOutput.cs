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
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed,
                GCHandle<SoftwareMixer>.ToIntPtr(handle));
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
            Log.Info($"Playing without sound: {SDL_GetError()}");
    }
}
