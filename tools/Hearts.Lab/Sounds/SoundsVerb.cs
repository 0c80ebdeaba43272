using System.Diagnostics;
using System.Reflection;
using Hearts.Engine.Audio;
using Hearts.Game.Online;

namespace Hearts.Lab.Sounds;

/// <summary>
/// Writes every clip, a busy moment and cut-offs as WAV files, and measures them: peaks, loudness, steps and
/// distortion. It fails if the mix clips, distorts or clicks, or if a cue is lost in the music.
/// </summary>
internal sealed class SoundsVerb : IVerb
{
    /// <summary>How far a cue must stand out from the loudest moment of the music, in LU.</summary>
    private const double CueMargin = 5;

    private const double MostDistortion = 0.01;

    /// <summary>Far enough past a cut for the limiter's delay and the fade.</summary>
    private const int CutWindow = AudioMixer.Latency + AudioMixer.CutOffSamples + 240;

    /// <summary>Fifty milliseconds before a cut, whose steps are the signal's own.</summary>
    private const int BeforeCut = AudioClip.SampleRate / 20;

    private static readonly float MusicVolume = AudioService.defaultMusic1Volume;

    public string Usage => "sounds DIR";

    public void Run(Arguments arguments)
    {
        var folder = arguments.First("a folder for the sounds");
        Directory.CreateDirectory(Path.Combine(folder, "clips"));
        using var game = new TestDevice();
        var audio = game.Get<AudioService>();
        var music = audio._musicAS1.Clip!;
        var clock = Stopwatch.StartNew();
        game.Device.Audio.Open();
        var readyAt = audio.EveryClip().Select(clip => clip.Samples.ContinueWith(_ => clock.Elapsed.TotalSeconds)).ToList();
        Task.WaitAll(readyAt);

        // The music is due a second after the game starts; an effect as soon as the player can act.
        Output.Result(new
        {
            synthesised = readyAt.Count,
            musicReadyAfterSeconds = Math.Round(readyAt[0].Result, 3),
            allReadyAfterSeconds = Math.Round(readyAt.Max(ready => ready.Result), 3),
        });

        WriteClips(folder, audio, music);
        MeasureCues(audio, music);
        RecordBusyMoment(folder, audio, music);
        RecordCutOffs(folder);
        PileSines();
        MixMusicAlone(music);
    }

    /// <summary>What a menu at rest costs the output device's thread: the music alone, fed in the speakers' blocks.</summary>
    private static void MixMusicAlone(AudioClip music)
    {
        const int Seconds = 10;
        var mixer = new AudioMixer();
        var source = mixer.CreateSource();
        (source.Clip, source.Loop, source.Volume) = (music, true, MusicVolume);
        source.Play();
        var block = new float[1024];

        // A few seconds first, so that what is timed is the mixing as it runs for good, not its first compilation.
        for (var mixed = 0; mixed < 3 * AudioClip.SampleRate; mixed += block.Length)
        {
            mixer.Mix(block);
        }

        var clock = Stopwatch.StartNew();
        for (var mixed = 0; mixed < Seconds * AudioClip.SampleRate; mixed += block.Length)
        {
            mixer.Mix(block);
        }

        Output.Result(new
        {
            musicAlone = "Music",
            mixingMillisecondsPerSecond = Math.Round(clock.Elapsed.TotalMilliseconds / Seconds, 2),
        });
    }

    private static void WriteClips(string folder, AudioService audio, AudioClip music)
    {
        foreach (var (name, clip) in Named(audio).Prepend(("Music", music)))
        {
            var samples = clip.Samples.Result;
            var file = Path.Combine(folder, "clips", $"{name}.wav");
            Wave.Write(file, samples);
            Output.Result(new
            {
                clip = name,
                file,
                seconds = clip.Duration,
                peakDbfs = Math.Round(Measure.Dbfs(Measure.Peak(samples)), 2),
                loudestLufs = Math.Round(Loudness.Loudest(samples, 1), 2),
            });
            Check.That(Measure.Peak(samples) <= Mastering.HighestPeak + 1e-4f, $"{name} peaks above its mastering.");
        }
    }

    /// <summary>The cues at the volumes that they are played at, against the music at its own.</summary>
    private static void MeasureCues(AudioService audio, AudioClip music)
    {
        var musicSamples = music.Samples.Result;
        var loudestMusic = Loudness.LoudestOfLoop(musicSamples, MusicVolume);
        Output.Result(new
        {
            music = "Music",
            volume = MusicVolume,
            loudestMomentaryLufs = Math.Round(loudestMusic, 2),
            loudestShortTermLufs = Math.Round(Loudness.LoudestOfLoop(musicSamples, MusicVolume, Loudness.ShortTerm), 2),
        });

        IEnumerable<(string, AudioClip, float)> cues =
        [
            ("MyTurn", audio.MyTurn, 1),
            .. audio.MatchStartSounds.Select((clip, i) =>
                ($"MatchStartSounds-{i + 1}", clip, OnlineMatchCountDownView.BeatVolume)),
        ];
        var quiet = new List<string>();
        foreach (var (name, clip, volume) in cues)
        {
            var loudest = Loudness.Loudest(clip.Samples.Result, volume);
            Output.Result(new
            {
                cue = name,
                volume,
                loudestMomentaryLufs = Math.Round(loudest, 2),
                aboveMusicLu = Math.Round(loudest - loudestMusic, 2),
            });
            if (loudest - loudestMusic < CueMargin)
            {
                quiet.Add(name);
            }
        }

        Check.That(quiet.Count == 0, $"{string.Join(", ", quiet)} not {CueMargin} LU above the music.");
    }

    /// <summary>
    /// Six loud clips at full volume at once, at the music's loudest moment; and the same again under a tenth of the
    /// master volume, which the limiter leaves alone, as what the mix would have been without it.
    /// </summary>
    private static void RecordBusyMoment(string folder, AudioService audio, AudioClip music)
    {
        var loudestEnd = Loudness.LoudestEndOfLoop(music.Samples.Result, MusicVolume);
        var at = Math.Max(0, loudestEnd - (int)(Loudness.Momentary * AudioClip.SampleRate));
        const float before = 0.5f;
        const float after = 3.5f;
        var (mix, start) = Busy(at, before, after, masterVolume: 1);
        var (quiet, _) = Busy(at, before, after, masterVolume: 0.1f);
        var unlimited = quiet.Select(sample => sample * 10).ToArray();

        Wave.Write(Path.Combine(folder, "busy.wav"), mix);
        Wave.Write(Path.Combine(folder, "busy-unlimited.wav"), unlimited);
        var loud = start..Math.Min(mix.Length, start + (3 * AudioClip.SampleRate));
        var peak = Measure.Peak(mix);
        var distortion = Measure.Distortion(unlimited.AsSpan(loud), mix.AsSpan(loud));
        Output.Result(new
        {
            busy = Path.Combine(folder, "busy.wav"),
            unlimited = Path.Combine(folder, "busy-unlimited.wav"),
            clipsAtSeconds = (double)start / AudioClip.SampleRate,
            musicAtSeconds = (double)at / AudioClip.SampleRate,
            unlimitedPeakDbfs = Math.Round(Measure.Dbfs(Measure.Peak(unlimited)), 2),
            peakDbfs = Math.Round(Measure.Dbfs(peak), 2),
            distortionPercent = Math.Round(100 * distortion, 3),
        });
        Check.That(peak <= AudioMixer.Ceiling, "The busy mix peaks above -1 dBFS.");
        Check.That(distortion < MostDistortion, "The busy mix distorts.");

        (float[] Mix, int Start) Busy(int musicAt, float before, float after, float masterVolume)
        {
            using var game = new TestDevice();
            var audio = game.Get<AudioService>();
            var recorder = new Recorder(game);
            game.Device.Audio.MasterVolume = masterVolume;
            recorder.Record(0.1f);
            audio._musicAS1.Stop();
            audio._musicAS1.Play();
            var musicStart = recorder.Now;
            var frame = (int)(game.World.FrameTime * AudioClip.SampleRate);
            while (recorder.Now - musicStart + frame <= musicAt)
            {
                recorder.Record(game.World.FrameTime);
            }

            var clipsStart = recorder.Now;
            foreach (var clip in new[] { audio.Win, audio.HeartBroken, audio.BlackLoad, audio.Explode, audio.AchEarned })
            {
                audio.PlaySound(clip);
            }

            audio.PlayLoopSound(after, audio.LvlingLoop, 0, 1, doesFade: true);
            recorder.Record(after);
            var from = Math.Max(0, clipsStart - (int)(before * AudioClip.SampleRate));
            return (recorder.Samples[from..], clipsStart + AudioMixer.Latency - from);
        }
    }

    /// <summary>A voice stopped, an overflow source taken, and the level-up loop started on a busy source.</summary>
    private static void RecordCutOffs(string folder)
    {
        using var game = new TestDevice();
        var audio = game.Get<AudioService>();
        var recorder = new Recorder(game);
        audio.MuteMusic(true);
        recorder.Record(1);
        var cuts = new List<(string Name, int At, AudioClip? Next, float Volume)>();

        audio.PlaySound(audio.Win);
        recorder.Record(0.5f);
        cuts.Add(("Stop", recorder.Now, null, 0));
        audio.AS1.Stop();
        recorder.Record(1);

        // Silent clips keep the first four sources busy, so that the fifth and sixth effects meet on the overflow.
        Busy(4);
        audio.PlaySound(audio.Win);
        recorder.Record(0.5f);
        cuts.Add(("Overflow", recorder.Now, audio.Lose, 1));
        audio.PlaySound(audio.Lose);
        recorder.Record(2);
        StopAll();

        Busy(3);
        audio.PlaySound(audio.Win);
        recorder.Record(0.5f);
        cuts.Add(("LevelUpLoop", recorder.Now, audio.LvlingLoop, 0.3f));
        audio.PlayLevelUpSound(1, 1, 1);
        recorder.Record(4);
        StopAll();

        var mix = recorder.Samples;
        var file = Path.Combine(folder, "cut-off.wav");
        Wave.Write(file, mix);
        foreach (var (name, at, next, volume) in cuts)
        {
            var heardAt = at + AudioMixer.Latency;
            var ownBefore = Measure.LargestStep(mix.AsSpan(heardAt - BeforeCut, BeforeCut), mix[heardAt - BeforeCut - 1]);
            var ownNext = next is null ? 0 : volume * Measure.LargestStep(next.Samples.Result.AsSpan(0, CutWindow));
            var own = MathF.Max(ownBefore, ownNext);
            var step = Measure.LargestStep(mix.AsSpan(heardAt, CutWindow), mix[heardAt - 1]);
            Output.Result(new
            {
                cut = name,
                file,
                atSeconds = (double)heardAt / AudioClip.SampleRate,
                levelAtCut = Math.Round(mix[heardAt - 1], 4),
                largestStep = Math.Round(step, 4),
                ownLargestStep = Math.Round(own, 4),
            });
            Check.That(step <= own, $"{name} steps further than the signal does.");
        }

        void Busy(int sources)
        {
            for (var i = 0; i < sources; i++)
            {
                audio.PlaySound(audio.BlackLoad, volume: 0);
            }
        }

        void StopAll()
        {
            foreach (var source in new[] { audio.AS1, audio.AS2, audio.AS3, audio.AS4, audio.AS5, audio.LoopAS })
            {
                source.Stop();
            }

            recorder.Record(1);
        }
    }

    /// <summary>Steady tones piled two and six deep, which a limiter turns down without adding overtones.</summary>
    private static void PileSines()
    {
        const float hertz = 440;
        const float level = Mastering.HighestPeak;
        var tone = new AudioClip(1, samples =>
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = level * MathF.Sin(MathF.Tau * hertz * i / AudioClip.SampleRate);
            }
        });
        var samples = tone.Samples.Result;
        foreach (var pile in new[] { 2, 6 })
        {
            var mixer = new AudioMixer();
            for (var i = 0; i < pile; i++)
            {
                var source = mixer.CreateSource();
                (source.Clip, source.Loop) = (tone, true);
                source.Play();
            }

            var output = new float[AudioClip.SampleRate];
            var clock = Stopwatch.StartNew();
            mixer.Mix(output);
            var mixing = clock.Elapsed.TotalMilliseconds;
            var input = samples.Select(sample => pile * sample).ToArray();

            // Past the first tenth of a second, by when the gain has settled.
            var settled = AudioClip.SampleRate / 10;
            var distortion = Measure.Distortion(
                input.AsSpan(settled - AudioMixer.Latency, output.Length - settled), output.AsSpan(settled));
            Output.Result(new
            {
                tones = pile,
                hertz,
                inputPeakDbfs = Math.Round(Measure.Dbfs(pile * level), 2),
                peakDbfs = Math.Round(Measure.Dbfs(Measure.Peak(output)), 2),
                distortionPercent = Math.Round(100 * distortion, 3),
                mixingMillisecondsPerSecond = Math.Round(mixing, 2),
            });
            Check.That(Measure.Peak(output) <= AudioMixer.Ceiling, "A pile of tones peaks above -1 dBFS.");
            Check.That(distortion < MostDistortion, "A pile of tones distorts.");
        }
    }

    /// <summary>The service's clips, by the names under which it plays them; a list's are numbered from 1.</summary>
    private static IEnumerable<(string Name, AudioClip Clip)> Named(AudioService audio) =>
        typeof(AudioService).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(property => property.Name, StringComparer.Ordinal)
            .SelectMany(property => property.GetValue(audio) switch
            {
                AudioClip clip => [(property.Name, clip)],
                IEnumerable<AudioClip> list => list.Select((clip, i) => ($"{property.Name}-{i + 1}", clip)),
                _ => [],
            });
}
