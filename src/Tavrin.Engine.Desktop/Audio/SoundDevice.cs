using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tavrin.Engine.Desktop;

/// <summary>Feeds the engine's mix to the system's default output, from SDL's audio thread.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockFrames = 512;

    private static readonly TimeSpan LongestFadeOut = TimeSpan.FromMilliseconds(100);

    private readonly SDL_AudioStream* output;
    private GCHandle<SoundStream> handle;

    private SoundDevice(SDL_AudioStream* output, GCHandle<SoundStream> handle)
    {
        this.output = output;
        this.handle = handle;
    }

    public SoundStream Stream => handle.Target;

    /// <summary>Null when there is nothing to play on, which is no reason to stop the game.</summary>
    public static SoundDevice? Open()
    {
        // About 10 ms, half of SDL's default, so that a press is heard as it is seen.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BlockFrames}");
        SoundLibraryMessages.Silence();

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SoundStream.SampleRate };
        var handle = new GCHandle<SoundStream>(new SoundStream());
        var output = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<SoundStream>.ToIntPtr(handle))
            : null;
        if (output is null)
        {
            EngineConsole.Info($"Playing without sound: {SDL_GetError()}");
            handle.Dispose();
            return null;
        }

        SDL_ResumeAudioStreamDevice(output);
        return new SoundDevice(output, handle);
    }

    public void Dispose()
    {
        // Closing in mid-wave would click.
        Stream.IsSuspended = true;
        SpinWait.SpinUntil(() => Stream.IsAtRest, LongestFadeOut);
        SDL_DestroyAudioStream(output);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* output, int wantedBytes, int totalBytes)
    {
        var stream = GCHandle<SoundStream>.FromIntPtr(state).Target;
        var block = stackalloc Vector2[BlockFrames];

        // SDL plays silence for whatever it is not given, so a stream at rest costs nothing.
        for (var left = wantedBytes / sizeof(Vector2); left > 0 && !stream.IsAtRest; left -= BlockFrames)
        {
            var count = Math.Min(left, BlockFrames);
            stream.Read(new Span<Vector2>(block, count));
            SDL_PutAudioStreamData(output, (nint)block, count * sizeof(Vector2));
        }
    }
}
