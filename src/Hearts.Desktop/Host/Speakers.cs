using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hearts.Engine.Audio;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Hearts.Desktop;

/// <summary>
/// Feeds the mixer to the default output device. Without a device the game is simply silent, and says so once: what the
/// sound libraries had to say about it goes to the log alone.
/// </summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int BlockSamples = 1024;

    private readonly GCHandle<AudioMixer> mixer;
    private readonly SDL_AudioStream* stream;

    /// <param name="record">Takes what only the log is to keep.</param>
    public Speakers(AudioMixer mixer, ILogger log, ILogger record)
    {
        this.mixer = new GCHandle<AudioMixer>(mixer);
        var handle = GCHandle<AudioMixer>.ToIntPtr(this.mixer);
        var ((opened, isPlaying), said) = StandardError.Catch(() => Open(handle));
        stream = (SDL_AudioStream*)opened;
        if (said.Length > 0)
        {
            record.LogInformation("The sound libraries said: {Lines}", said);
        }

        if (isPlaying)
        {
            mixer.Open();
        }
        else
        {
            record.LogWarning("No sound device: {Reason}", SDL_GetError());
            log.LogInformation(
                "The game plays without sound, as no sound device could be opened; {Log} in the data folder says why.",
                "game.log");
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    private static (nint Stream, bool IsPlaying) Open(nint mixer)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return (0, false);
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, mixer);
        return ((nint)stream, stream is not null && SDL_ResumeAudioStreamDevice(stream));
    }

    /// <summary>Called on SDL's audio thread whenever the device is about to run dry.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(handle).Target;
        var block = stackalloc float[BlockSamples];
        for (var needed = bytesNeeded / sizeof(float); needed > 0; needed -= BlockSamples)
        {
            var count = Math.Min(needed, BlockSamples);
            mixer.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
