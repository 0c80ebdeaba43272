/*
 * Owns the audio sources and decides which of them plays a clip. Short effects share AS1 to AS4
 * with AS5 as the overflow, timed loops use LoopAS, and the background tune runs on _musicAS1 from
 * shortly after Start. Single effects check the sound setting and the temporary hold before they
 * play. The two loops check only the hold and rely on the master volume for silence when sound is
 * off.
 */
namespace Hearts.Game.Shell;

/// <summary>Plays all sound: effects, the two timed loops and the music.</summary>
public sealed partial class AudioService : Service<AudioService>
{
    public const float delayForMusic = 1;
    public const float defaultMusic1Volume = 0.35f;
    public const float defaultMusic2Volume = 0.35f;

    private const float LevellingVolume = 0.3f;
    private const float LevellingPauseVolume = 0.15f;
    /// <summary>
    /// An afterLoop of this length or less counts as none, so no level-up jingle is played.
    /// </summary>
    private const float ShortestJingleSeconds = 0.01f;
    private const float FadeInSeconds = 0.1f;
    private const float FadeOutSeconds = 0.2f;

    private readonly AudioMixer mixer = Device.Current.Audio;
    private readonly AudioSource[] effectSources;

    public AudioService()
    {
        // AS5 is left out, so the search for an idle source never returns it and it remains the
        // fallback.
        effectSources = [AS1, AS2, AS3, AS4];
        LoopAS.Loop = true;
        (_musicAS1.Clip, _musicAS1.Loop) = (Music.Background, true);
        MuteMusic(false);
        mixer.Prepare(EveryClip());
    }

    public AudioSource AS1 { get; } = NewSource();

    public AudioSource AS2 { get; } = NewSource();

    public AudioSource AS3 { get; } = NewSource();

    public AudioSource AS4 { get; } = NewSource();

    /// <summary>Takes an effect when the other four are busy, cutting off its own.</summary>
    public AudioSource AS5 { get; } = NewSource();

    public AudioSource LoopAS { get; } = NewSource();

    public AudioSource _musicAS1 { get; } = NewSource();

    /// <summary>Follows the music setting, but has no tune.</summary>
    public AudioSource _musicAS2 { get; } = NewSource();

    /// <summary>
    /// Asked when a sound is requested, so it stops new sounds but doesn't cut off one that is
    /// already playing.
    /// </summary>
    private bool IsHeldOff => core.isTemporarilyDisableSoundForFakeReconnect;

    private bool MayPlayEffects => !IsHeldOff && core.isSettingSound;

    public void PlaySound(AudioClip clip, float volume = 1)
    {
        if (MayPlayEffects)
        {
            Play(Array.Find(effectSources, source => !source.IsPlaying) ?? AS5, clip, volume);
        }
    }

    /// <summary>Plays on the first source only, and only if that is idle.</summary>
    public void PlaySoundOneTime(AudioClip clip)
    {
        if (MayPlayEffects && !AS1.IsPlaying)
        {
            Play(AS1, clip, volume: 1);
        }
    }

    public void PlayeSoundAfterDelay(AudioClip clip, float delay)
    {
        // The hold is checked now, and PlaySound checks it again together with the sound setting
        // once the delay is over. Sound switched off during the wait therefore keeps the clip from
        // playing.
        if (!IsHeldOff)
        {
            this.After(delay, () => PlaySound(clip));
        }
    }

    /// <summary>Ticks while the experience bar fills; an <paramref name="afterLoop"/> means a new level.</summary>
    public void PlayLevelUpSound(float firstLoop, float delayBetween, float afterLoop)
    {
        if (!IsHeldOff)
        {
            this.StartRoutine(LevelUpCr(firstLoop, delayBetween, afterLoop));
        }
    }

    public void PlayLoopSound(float duration, AudioClip clip, float startDelay, float volume, bool doesFade)
    {
        if (!IsHeldOff)
        {
            this.StartRoutine(LoopCr(duration, clip, startDelay, volume, doesFade));
        }
    }

    /// <summary>
    /// True means silent. The sources keep running at volume 0, so the tune carries on unheard and
    /// doesn't start again from the beginning when unmuted.
    /// </summary>
    public void MuteMusic(bool enable) =>
        (_musicAS1.Volume, _musicAS2.Volume) = enable ? (0, 0) : (defaultMusic1Volume, defaultMusic2Volume);

    /// <summary>Silences everything, the music too.</summary>
    public void MuteSfxSound(bool enable) => mixer.MasterVolume = enable ? 0 : 1;

    protected override void Start() => _musicAS1.PlayDelayed(delayForMusic);

    private static AudioSource NewSource() => Device.Current.Audio.CreateSource();

    /// <summary>
    /// Volume and loop are set on every play, because a reused source may still be at volume 0 from
    /// a fade or set to repeat.
    /// </summary>
    private static void Play(AudioSource source, AudioClip clip, float volume, bool loop = false)
    {
        (source.Clip, source.Volume, source.Loop) = (clip, volume, loop);
        source.Play();
    }

    /// <summary>
    /// With 2, 0.5 and 1 the ticking runs for 2 s at 0.3 and sinks to 0.15 over 0.5 s; then the
    /// jingle plays while the ticking returns to 0.3, and 1 s later it fades out in 0.2 s. With an
    /// afterLoop of 0 it fades right after the first 2 s.
    /// </summary>
    private IEnumerator<Wait> LevelUpCr(float firstLoop, float delayBetween, float afterLoop)
    {
        Play(AS4, LvlingLoop, LevellingVolume, loop: true);
        yield return Wait.Seconds(firstLoop);

        if (afterLoop > ShortestJingleSeconds)
        {
            Fade(AS4, LevellingPauseVolume, delayBetween);
            yield return Wait.Seconds(delayBetween);

            Play(AS5, LevelUp, volume: 1);
            Fade(AS4, LevellingVolume, FadeInSeconds);
            yield return Wait.Seconds(afterLoop);
        }

        // The source stops only when the fade is done, as stopping at once would cut the sound
        // short. Looping is then turned off because AS4 also serves ordinary effects.
        Fade(AS4, 0, FadeOutSeconds).Then(AS4.Stop).Then(() => AS4.Loop = false);
    }

    private IEnumerator<Wait> LoopCr(float duration, AudioClip clip, float startDelay, float volume, bool doesFade)
    {
        yield return Wait.Seconds(startDelay);

        Play(LoopAS, clip, volume, loop: true);
        yield return Wait.Seconds(duration);

        if (doesFade)
        {
            // The fade begins after the duration, so a faded loop is heard for 0.2 s longer than
            // one that isn't.
            Fade(LoopAS, 0, FadeOutSeconds).Then(LoopAS.Stop);
        }
        else
        {
            LoopAS.Stop();
        }
    }

    private Tween Fade(AudioSource source, float volume, float seconds) =>
        this.Between(() => source.Volume, volume, value => source.Volume = value, seconds);
}
