/*
 * Checks the game's clips as recordings and the way they are played. The first tests measure
 * samples for level, peak and clean ends; the others start sounds through AudioService or by
 * playing the game, and look at its sources while the test clock runs. Playing gives the clips
 * sounding at one moment, while a Listener in the scene counts effects over a longer stretch. The
 * chat test runs the sound feature by hand.
 */
using Hearts.Engine.Audio;
using Hearts.Game.Content;
using Hearts.Game.Online;

namespace Hearts.Tests.Shell;

public sealed class SoundTests : IDisposable
{
    private readonly TestDevice game = new();

    private AudioService Audio => game.Get<AudioService>();

    /// <summary>
    /// The order is the one in which free sources are taken, and the tests that compare whole lists
    /// rely on it.
    /// </summary>
    private AudioSource[] Effects => [Audio.AS1, Audio.AS2, Audio.AS3, Audio.AS4, Audio.AS5];

    private List<AudioClip?> Playing => [.. Effects.Where(source => source.IsPlaying).Select(source => source.Clip)];

    [Fact]
    public async Task Every_clip_is_prepared_audible_under_the_limiter_and_free_of_clicks_at_its_ends()
    {
        var music = Audio._musicAS1.Clip!;
        AudioClip[] loops = [music, Audio.LvlingLoop];
        // The clips are found through the service's public properties, single or in lists, so a
        // new one that EveryClip leaves out makes the comparison below fail. The music is added
        // from its source.
        var clips = typeof(AudioService).GetProperties().SelectMany(property => property.GetValue(Audio) switch
        {
            AudioClip clip => [clip],
            IEnumerable<AudioClip> list => list,
            _ => [],
        }).Append(music).ToList();

        // The countdown's clips are made for the volume that they are played at.
        float Volume(AudioClip clip) =>
            Audio.MatchStartSounds.Contains(clip) ? OnlineMatchCountDownView.BeatVolume : 1;

        Assert.InRange(music.Duration, 30, 120);
        Assert.Equal(clips.ToHashSet(), Audio.EveryClip().ToHashSet());
        foreach (var (clip, samples) in clips.Zip(await Task.WhenAll(clips.Select(clip => clip.Samples))))
        {
            // Loudness is judged at the volume the clip is played at, so that a quiet beat is not
            // measured as a loud one.
            Assert.InRange(Volume(clip) * Mastering.Loudness(samples), 0.07f, 0.27f);
            Assert.InRange(samples.Max(MathF.Abs), 0.1f, AudioMixer.Ceiling - 0.05f);
            // A jump between the last sample and the first would click. A loop may differ by 0.05
            // where it starts over, the other clips by only 0.001.
            Assert.Equal(samples[0], samples[^1], loops.Contains(clip) ? 0.05 : 0.001);
        }
    }

    [Fact]
    public async Task The_turn_and_countdown_cues_stand_out_from_the_loudest_moment_of_the_music()
    {
        // One second of a full-scale sine checks the meter itself first: its mean square is one
        // half, and 10 · log10(0.5) is about -3.01 dB.
        var fullScale = new float[AudioClip.SampleRate];
        for (var i = 0; i < fullScale.Length; i++)
        {
            fullScale[i] = MathF.Sin(MathF.Tau * 997 * i / AudioClip.SampleRate);
        }

        Assert.Equal(-3.01, Loudness.Loudest(fullScale, 1), 0.05);

        var music = Loudness.LoudestOfLoop(await Audio._musicAS1.Clip!.Samples, AudioService.defaultMusic1Volume);
        (AudioClip Clip, float Volume)[] cues =
        [
            (Audio.MyTurn, 1),
            .. Audio.MatchStartSounds.Select(clip => (clip, OnlineMatchCountDownView.BeatVolume)),
        ];
        foreach (var (clip, volume) in cues)
        {
            // Each cue has to lie 5 to 9 dB above the music's loudest moment, both at their
            // playing volumes.
            Assert.InRange(Loudness.Loudest(await clip.Samples, volume) - music, 5, 9);
        }
    }

    [Fact]
    public void Effects_take_the_first_idle_source_and_overflow_into_the_fifth()
    {
        // Six clips meet five sources: the first four take one each, and the sixth replaces the
        // fifth in the last source.
        AudioClip[] clips = [Audio.Win, Audio.Chat, Audio.Lose, Audio.Cheer, Audio.Explode, Audio.LevelUp];
        Array.ForEach(clips, clip => Audio.PlaySound(clip));
        Assert.Equal([.. clips[..4], clips[5]], Playing);

        // Once the chat sound has ended, the second source is the first idle one, so the next
        // effect must go there while the first still plays.
        game.Run(Audio.Chat.Duration + 0.1f);
        Audio.PlaySound(Audio.AchEarned, 0.3f);
        Audio.PlaySoundOneTime(Audio.MyTurn);
        Assert.Equal((Audio.Win, Audio.AchEarned, 0.3f), (Audio.AS1.Clip, Audio.AS2.Clip, Audio.AS2.Volume));
    }

    [Fact]
    public void A_delayed_effect_is_dropped_if_sound_is_off_when_its_time_comes()
    {
        Audio.PlayeSoundAfterDelay(Audio.Win, 1);
        Audio.PlayeSoundAfterDelay(Audio.Lose, 2);
        game.Run(1.5f);
        // At 1.5 seconds the first effect has begun and the second is still waiting, so only the
        // second may be lost.
        game.Core.isTemporarilyDisableSoundForFakeReconnect = true;
        game.Run(1);

        Assert.Equal([Audio.Win], Playing);
    }

    /// <summary>
    /// Without time after the loop it ends at 1.2 seconds and no jingle follows; with one second it
    /// ends at 3.2 and the jingle plays.
    /// </summary>
    [Theory]
    [InlineData(0, 1.2, false)]
    [InlineData(1, 3.2, true)]
    public void The_level_up_loop_ends_by_itself_with_a_jingle_only_for_a_new_level(
        float afterLoop, double seconds, bool hasJingle)
    {
        var start = game.Elapsed;
        Audio.PlayLevelUpSound(1, 1, afterLoop);
        game.WaitUntil(() => !Audio.AS4.IsPlaying);

        Assert.Equal(seconds, game.Elapsed - start, 0.1);
        Assert.Equal(hasJingle, Playing.Contains(Audio.LevelUp));
    }

    [Fact]
    public void The_timed_loop_waits_plays_for_its_duration_and_fades()
    {
        var start = game.Elapsed;
        // The loop starts after 1.2 seconds and keeps its volume of 0.3 for 2.2 more, until 3.4;
        // the fade then takes 0.2 seconds.
        Audio.PlayLoopSound(2.2f, Audio.LvlingLoop, 1.2f, 0.3f, doesFade: true);

        Assert.Equal(1.2, When(() => Audio.LoopAS.IsPlaying), 0.06);
        Assert.Equal(3.4, When(() => Audio.LoopAS.Volume < 0.3f), 0.06);
        Assert.Equal(3.6, When(() => !Audio.LoopAS.IsPlaying), 0.06);

        // Times count from the one start, and the clock only moves forward, so the calls must
        // follow the order of events.
        double When(Func<bool> condition)
        {
            game.WaitUntil(condition);
            return game.Elapsed - start;
        }
    }

    [Fact]
    public void A_round_sounds_its_shuffle_the_players_three_picks_their_turns_and_every_card()
    {
        var player = new TablePlayer(game);
        var heard = new Dictionary<AudioClip, int>();
        game.Device.Scene.Root.Add(new Listener(Effects, heard));

        game.Click("Menu.Offline");
        player.PlayUntil(() => game.Core.isOnScoreScreen);

        Assert.Equal(1, heard[Audio.DeckStart]);
        Assert.Equal(3, heard[Audio.SelectedForPass]);
        // The player has a turn in each of the 13 tricks, and the count may be off by one.
        Assert.InRange(heard[Audio.MyTurn], 12, 14);
        // The indexer throws for a clip that was never heard, so each of the card sounds must also
        // occur at least once.
        Assert.Equal(52, Audio.DropCardSounds.Sum(clip => heard[clip]));
    }

    [Theory]
    [InlineData(2, 8, true)]
    [InlineData(20, 2, false)]
    public void The_end_of_a_game_sounds_as_it_went_for_the_player(int own, int others, bool hasWon)
    {
        game.SitOffline();
        // Listening starts once the game is under way, so the sounds of its beginning are not
        // counted.
        var heard = new Dictionary<AudioClip, int>();
        game.Device.Scene.Root.Add(new Listener(Effects, heard));

        // The lowest score wins: 2 against 8 is a win, 20 against 2 a loss.
        game.EndRound([own, others, others, others], isLast: true);
        game.WaitForPanel("Winner");

        Assert.Equal((hasWon, !hasWon), (heard.ContainsKey(Audio.Win), heard.ContainsKey(Audio.Lose)));
    }

    [Fact]
    public void Chat_sounds_only_online_and_only_for_what_is_shown()
    {
        // The feature runs on its own here, as the rest of the game would expect a room behind an online match.
        var sounds = new SoundFeature(game.Contexts);
        var rude = Stickers.All.First(sticker => sticker.BadWord).Id;
        Assert.False(Sounds(chat => chat.AddRecievedEmoji(0, 2)));

        game.Core.isOnlineMatch = true;
        game.Core.isSettingBadWords = false;
        // With bad words switched off, a known text sounds, while an unknown id such as 9999 or a
        // rude sticker from another player stays silent. The player's own rude sticker still
        // sounds.
        Assert.True(Sounds(chat => chat.AddRecievedText(0, 2)));
        Assert.False(Sounds(chat => chat.AddRecievedText(9999, 2)));
        Assert.False(Sounds(chat => chat.AddRecievedEmoji(9999, 2)));
        Assert.False(Sounds(chat => chat.AddRecievedEmoji(rude, 2)));
        Assert.True(Sounds(chat => chat.AddSendEmoji(rude)));

        game.Core.isSettingBadWords = true;
        Assert.True(Sounds(chat => chat.AddRecievedEmoji(rude, 2)));

        bool Sounds(Action<CoreEntity> say)
        {
            // The sources are silenced first, so a chat sound from the check before cannot be
            // taken for a new one.
            Array.ForEach(Effects, source => source.Stop());
            say(game.Core.CreateEntity());
            sounds.Execute(game.Device.Report);
            return Playing.Contains(Audio.Chat);
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>Counts each effect as it starts, and stops it so that it is counted once.</summary>
    private sealed class Listener(AudioSource[] sources, Dictionary<AudioClip, int> heard) : Node, IUpdatable
    {
        public void Update()
        {
            foreach (var source in sources.Where(source => source.IsPlaying))
            {
                heard[source.Clip!] = heard.GetValueOrDefault(source.Clip!) + 1;
                // Stopping also frees the source, so later effects do not pile up in the fifth,
                // where one would replace another uncounted.
                source.Stop();
            }
        }
    }
}
