using Hearts.Engine.Audio;

namespace Hearts.Tests.Engine;

public sealed class AudioMixerTests
{
    private const int ClipSamples = AudioClip.SampleRate / 100;

    private readonly AudioMixer mixer = new();

    [Fact]
    public void A_source_follows_the_game_clock_and_synthesises_nothing_without_an_output_device()
    {
        var synthesised = false;
        var clip = new AudioClip(1, _ => synthesised = true);
        var (once, looped, delayed) = (Source(clip), Source(clip), Source(clip));
        looped.Loop = true;
        once.Play();
        looped.Play();
        delayed.PlayDelayed(0.5f);

        mixer.Advance(0.75f);
        Assert.Equal((true, true, true), (once.IsPlaying, looped.IsPlaying, delayed.IsPlaying));
        mixer.Advance(0.75f);
        Assert.Equal((false, true, true), (once.IsPlaying, looped.IsPlaying, delayed.IsPlaying));
        mixer.Advance(0.75f);
        Assert.Equal((false, true, false), (once.IsPlaying, looped.IsPlaying, delayed.IsPlaying));
        Assert.False(synthesised);
    }

    [Fact]
    public async Task Sources_add_up_under_the_master_volume_until_they_end_or_stop()
    {
        var clip = await Steady(0.4f);
        var (once, looped) = (Source(clip), Source(clip));
        (looped.Loop, looped.Volume, mixer.MasterVolume) = (true, 0.5f, 0.5f);
        once.Play();
        looped.Play();

        var output = Mix(3 * ClipSamples);
        Assert.Equal(0.3f, output[0], 1e-4);
        Assert.Equal(0.1f, output[^1], 1e-4);

        looped.Stop();
        Assert.All(Mix(ClipSamples), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public async Task Muting_glides_to_silence_and_a_pile_of_sounds_does_not_clip()
    {
        var clip = await Steady(0.6f);
        foreach (var source in new[] { Source(clip), Source(clip) })
        {
            source.Play();
        }

        Assert.InRange(Mix(100)[0], 0.9f, 1);

        mixer.MasterVolume = 0;
        var fade = Mix(100);
        Assert.Equal(0.6f, fade[49], 1e-3);
        Assert.Equal(0, fade[^1], 1e-3);
    }

    [Fact]
    public void A_tune_gives_pitches_with_quarter_tones_and_times_with_rests()
    {
        var notes = Note.Parse("A4 -:2 | Ap3:0.5 C#5:3~").ToList();

        Assert.Equal([440, 214, 554], notes.Select(note => MathF.Round(note.Hertz)));
        Assert.Equal([0, 3, 3.5f], notes.Select(note => note.Start));
        Assert.True(notes[2].IsTremolo);
        Assert.Throws<FormatException>(() => Note.Parse("H4").ToList());
    }

    private static async Task<AudioClip> Steady(float level)
    {
        var clip = new AudioClip((float)ClipSamples / AudioClip.SampleRate, samples => Array.Fill(samples, level));
        await clip.Samples;
        return clip;
    }

    private AudioSource Source(AudioClip clip)
    {
        var source = mixer.CreateSource();
        source.Clip = clip;
        return source;
    }

    private float[] Mix(int samples)
    {
        var output = new float[samples];
        mixer.Mix(output);
        return output;
    }
}
