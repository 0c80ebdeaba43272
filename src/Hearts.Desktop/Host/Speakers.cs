using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hearts.Engine.Audio;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Hearts.Desktop;

/// <summary>Feeds the mixer to the default output device. Without a device the game is simply silent.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int BlockSamples = 1024;

    private readonly GCHandle<AudioMixer> mixer;
    private readonly SDL_AudioStream* stream;

    public Speakers(AudioMixer mixer, ILogger log)
    {
        this.mixer = new GCHandle<AudioMixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var handle = GCHandle<AudioMixer>.ToIntPtr(this.mixer);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, handle);
        }

        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
        {
            log.LogWarning("Playing without sound: {Reason}", SDL_GetError());
        }
        else
        {
            mixer.Open();
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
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
