/*
 * Drives the mixer by hand: the tests play sources, ask for a number of samples through Mix and
 * compare the output with figures worked out beforehand. Consecutive Mix calls carry on from one
 * another, and what a source plays comes out Latency samples later, so many lengths and indices
 * include that delay. Steady and Tone wait until their clip is synthesised, since a clip that is
 * not ready is mixed as silence. Advance moves the game clock, which IsPlaying follows without any
 * mixing.
 */
using Hearts.Engine.Audio;

namespace Hearts.Tests.Engine;

public sealed class AudioMixerTests
{
    private const int ClipSamples = AudioClip.SampleRate / 100;
    private const int Latency = AudioMixer.Latency;
    private const float ToneHertz = 440;
    private const float ToneLevel = 0.8f;

    /// <summary>A tone's largest step from one sample to the next.</summary>
    private static readonly float ToneStep = ToneLevel * MathF.Tau * ToneHertz / AudioClip.SampleRate;

    private readonly AudioMixer mixer = new();

    [Fact]
    public async Task A_source_follows_the_game_clock_and_prepared_clips_wait_for_an_output_device()
    {
        var synthesised = new TaskCompletionSource();
        var clip = new AudioClip(1, _ => synthesised.TrySetResult());
        var (once, looped, delayed) = (Source(clip), Source(clip), Source(clip));
        mixer.Prepare([clip]);
        looped.Loop = true;
        once.Play();
        looped.Play();
        delayed.PlayDelayed(0.5f);

        // The clock goes to 0.75, 1.5 and 2.25 seconds. The one-second clip has ended by the
        // second reading, and the one delayed by half a second by the third.
        mixer.Advance(0.75f);
        Assert.Equal((true, true, true), (once.IsPlaying, looped.IsPlaying, delayed.IsPlaying));
        mixer.Advance(0.75f);
        Assert.Equal((false, true, true), (once.IsPlaying, looped.IsPlaying, delayed.IsPlaying));
        mixer.Advance(0.75f);
        Assert.Equal((false, true, false), (once.IsPlaying, looped.IsPlaying, delayed.IsPlaying));
        Assert.False(synthesised.Task.IsCompleted);

        // Once a device listens, what was prepared and what is prepared later are synthesised without being played.
        var later = new TaskCompletionSource();
        mixer.Open();
        mixer.Prepare([new AudioClip(1, _ => later.TrySetResult())]);
        await Task.WhenAll(synthesised.Task, later.Task).WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public async Task Sources_add_up_under_the_master_volume_until_they_end_or_stop()
    {
        var clip = await Steady(0.4f);
        var (once, looped) = (Source(clip), Source(clip));
        (looped.Loop, looped.Volume, mixer.MasterVolume) = (true, 0.5f, 0.5f);
        once.Play();
        looped.Play();

        var output = Mix(Latency + (3 * ClipSamples));
        Assert.Equal(0, output[Latency - 1]);
        // The single play gives 0.4 × 0.5 = 0.2 and the loop 0.4 × 0.5 × 0.5 = 0.1. Two clip
        // lengths later only the loop is left.
        Assert.Equal(0.3f, output[Latency], 1e-4);
        Assert.Equal(0.1f, output[^1], 1e-4);

        looped.Stop();
        // Takes out what was mixed before the stop and the fade that follows it, so that the next
        // samples are pure silence.
        Mix(Latency + AudioMixer.CutOffSamples);
        Assert.All(Mix(ClipSamples), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public async Task Muting_glides_to_silence()
    {
        Source(await Steady(0.6f)).Play();
        Mix(Latency + 100);

        mixer.MasterVolume = 0;
        var fade = Mix(200);
        // These samples were mixed before the mute and are still waiting in the delay, so they
        // keep the full level.
        Assert.Equal(0.6f, fade[Latency - 1], 1e-3);
        // A hundred samples into a glide that takes the 200 of this call, half of 0.6 is left.
        Assert.Equal(0.3f, fade[Latency + 99], 1e-2);
        Mix(Latency);
        Assert.All(Mix(100), sample => Assert.Equal(0, sample, 1e-6));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("play another")]
    [InlineData("play again")]
    [InlineData("play delayed")]
    public async Task A_voice_cut_off_at_a_peak_fades_out_instead_of_stepping(string cut)
    {
        var tone = await Tone();
        var silence = await Steady(0);
        var source = Source(tone);
        source.Loop = true;
        source.Play();

        // A quarter of a cycle past nine whole ones: the tone is at its peak when it is cut off.
        var before = Mix(1009);
        Assert.Equal(ToneLevel, (await tone.Samples)[1008], 0.01);
        // A sine's steepest slope bounds its step: at 48 kHz, 0.8 × 2π × 440 / 48000 is about
        // 0.046, against the 0.8 that an abrupt cut at the peak would make.
        var bound = ToneStep;
        switch (cut)
        {
            case "stop":
                source.Stop();
                break;
            case "play another":
                source.Clip = silence;
                source.Play();
                break;
            case "play again":
                // The tone starts afresh under the old one as it fades, and each may step as far as a tone does.
                source.Play();
                bound = 2 * ToneStep;
                break;
            default:
                source.PlayDelayed(1);
                break;
        }

        var after = Mix(Latency + (2 * AudioMixer.CutOffSamples));
        Assert.InRange(LargestStep([.. before, .. after]), 0, bound * 1.01f);
    }

    [Fact]
    public async Task A_pile_of_sounds_is_turned_down_under_the_ceiling_without_bending_it_and_comes_back_up()
    {
        var tone = await Tone();
        var toneSamples = await tone.Samples;
        var burst = new float[ClipSamples];
        burst[ClipSamples / 2] = 1;
        // Six tones in step peak at 6 × 0.8 = 4.8, and the click adds a single sample of 1 in the
        // middle of its clip.
        var pile = Enumerable.Range(0, 6).Select(_ => Source(tone)).ToList();
        pile.ForEach(source => source.Play());
        var click = Source(new AudioClip((float)ClipSamples / AudioClip.SampleRate, samples => burst.CopyTo(samples)));
        await click.Clip!.Samples;
        click.Play();

        var output = Mix(toneSamples.Length);
        Assert.InRange(output.Max(MathF.Abs), 0, AudioMixer.Ceiling);

        // Once the gain has come back from the burst, the output is the tone turned down: a bent wave's overtones are
        // not there.
        var settled = output.AsSpan(AudioClip.SampleRate / 2);
        // The input starts Latency samples earlier than the output, which lines the two up.
        var input = toneSamples.AsSpan((AudioClip.SampleRate / 2) - Latency, settled.Length);
        // The least-squares fit of the output to one tone. Six tones held at the ceiling have that
        // amplitude, so the gain is Ceiling / 0.8; what the fit leaves over is distortion.
        var gain = Dot(settled, input) / Dot(input, input);
        Assert.Equal(AudioMixer.Ceiling / ToneLevel, gain, 1e-3);
        var left = 0.0;
        for (var i = 0; i < settled.Length; i++)
        {
            left += Math.Pow(settled[i] - (gain * input[i]), 2);
        }

        Assert.InRange(Math.Sqrt(left / Dot(settled, settled)), 0, 0.001);

        // A tenth of a second is the release: after a second, a quiet sound is back at its own level.
        pile.ForEach(source => source.Stop());
        // Both play at 0.5 until the first ends after a clip's length, which leaves the loop alone
        // at the end of the second.
        Source(await Steady(0.5f)).Play();
        var quiet = Source(await Steady(0.5f));
        quiet.Loop = true;
        quiet.Play();
        Assert.Equal(0.5f, Mix(AudioClip.SampleRate)[^1], 1e-3);
    }

    [Fact]
    public async Task A_clip_still_being_synthesised_holds_up_nothing_and_plays_once_ready_if_it_still_belongs()
    {
        using var release = new ManualResetEventSlim();
        var slow = new AudioClip(0.1f, samples =>
        {
            // The time limit frees the synthesis even if the test fails before it sets the event.
            release.Wait(TimeSpan.FromSeconds(30));
            Array.Fill(samples, 0.25f);
        });
        var (once, looped) = (Source(slow), Source(slow));
        looped.Loop = true;
        once.Play();
        looped.Play();

        // Longer than an effect may wait: heard later, it would sound after what it belongs to.
        Assert.All(Mix(AudioClip.SampleRate / 5), sample => Assert.Equal(0, sample));
        release.Set();
        await slow.Samples.WaitAsync(TimeSpan.FromSeconds(30));

        // Only the loop has come in: with the one-shot it would be 0.5.
        Assert.Equal(0.25f, Mix(Latency + ClipSamples)[^1], 1e-4);
    }

    [Fact]
    public void A_tune_gives_pitches_with_quarter_tones_and_times_with_rests()
    {
        var notes = Note.Parse("A4 -:2 | Ap3:0.5 C#5:3~").ToList();

        // Ap3 is a quarter tone under A3: 220 / 2^(1/24) is about 214. A4 lasts one beat when no
        // length is given, and the rest two more, so the next note starts at 3.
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

    /// <summary>A second of a tone, which repeats without a seam.</summary>
    private static async Task<AudioClip> Tone()
    {
        var clip = new AudioClip(1, samples =>
        {
            for (var i = 0; i < samples.Length; i++)
            {
                // 440 is a whole number of cycles in a second, so the last sample leads into the
                // first.
                samples[i] = ToneLevel * MathF.Sin(MathF.Tau * ToneHertz * i / AudioClip.SampleRate);
            }
        });
        await clip.Samples;
        return clip;
    }

    private static float LargestStep(float[] samples) =>
        samples.Zip(samples.Skip(1), (before, after) => MathF.Abs(after - before)).Max();

    private static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = 0.0;
        for (var i = 0; i < a.Length; i++)
        {
            sum += a[i] * b[i];
        }

        return (float)sum;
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
