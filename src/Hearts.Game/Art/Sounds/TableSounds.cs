using static Hearts.Game.Art.Band;

namespace Hearts.Game.Art;

/// <summary>What a game of cards sounds like.</summary>
internal static class TableSounds
{
    /// <summary>
    /// Far above <see cref="Cue"/>, as the countdown is played at a third of full volume and must still stand out from
    /// the music. The first and the last beat reach the highest peak just under it, which the chime's steady ring
    /// allows.
    /// </summary>
    private const float CountLevel = 0.38f;

    public static readonly IReadOnlyList<AudioClip> CardDrops = [Drop(0.85f), Drop(0.95f), Drop(1.05f), Drop(1.2f)];

    public static readonly AudioClip Shuffle = Track.Once(1.3f, Discreet, track =>
    {
        // The riffle speeds up as the halves run out, then the pack is squared with two taps.
        for (var (at, gap) = (0f, 0.04f); at < 0.65f; (at, gap) = (at + gap, MathF.Max(0.016f, gap * 0.94f)))
        {
            track.Noise(track.Vary(2200, 3600), 1600, 0.035f, at, track.Vary(0.6f, 1));
        }

        track.Noise(1200, 2600, 0.25f, at: 0.62f, gain: 0.5f, swell: 0.5f);
        track.CardSnap(0.7f, at: 0.9f, gain: 0.7f).CardSnap(0.75f, at: 1.04f, gain: 0.5f);
    });

    public static readonly AudioClip CardLift = Track.Once(0.3f, Discreet, track => track
        .Noise(1500, 3200, 0.09f, swell: 0.5f)
        .Play(Wood, "D5", at: 0.03f, gain: 0.5f));

    public static readonly AudioClip Gather = Track.Once(0.35f, Discreet, track => track
        .Noise(900, 2200, 0.26f, swell: 0.55f)
        .CardSnap(0.8f, at: 0.17f, gain: 0.4f));

    public static readonly AudioClip SweepAway = Track.Once(0.45f, Discreet, track => track
        .Noise(2400, 600, 0.4f, swell: 0.3f));

    public static readonly AudioClip YourTurn = Track.Once(0.9f, Cue, track => track
        .Play(Bell, "A5 D6", beat: 0.1f)
        .Reverb(0.3f));

    public static readonly AudioClip HeartBreak = Track.Once(1.6f, Clear, track => track
        .Tom()
        .Tom(at: 0.2f, gain: 0.7f)
        .Noise(5200, 2600, 0.25f, at: 0.2f, gain: 0.8f)
        .Play(Coin, "D7 A6 C7 F6 G6 D6", beat: 0.04f, at: 0.2f, gain: 0.25f)
        .Play(Santur, "Bb4 A4", beat: 0.22f, at: 0.25f, gain: 0.4f)
        .Reverb(0.4f));

    public static readonly AudioClip Victory = Track.Once(3, Clear, track => track
        .Play(Santur, "F4 A4 C5 F5:2 C5 F5 G5 A5:8~", beat: 0.11f)
        .Play(Oud, "F3:3 C3:5 F3", beat: 0.11f, gain: 0.8f)
        .Play(Bell, "F5 C6 F6", beat: 0.09f, at: 0.9f, gain: 0.45f)
        .Tom()
        .Bak(at: 0.33f)
        .Tom(at: 0.88f)
        .Reverb(0.5f));

    public static readonly AudioClip Defeat = Track.Once(2, Clear, track => track
        .Play(Oud, "G4 F4 Ep4 D4", beat: 0.2f)
        .Play(Oud, "D3", at: 0.6f, gain: 0.7f)
        .Reverb(0.4f));

    public static readonly IReadOnlyList<AudioClip> Countdown =
        [Count("D6", "D5"), Count("F6", "F5"), Count("A6", "D6")];

    public static readonly AudioClip Curtain = Track.Once(2.6f, Clear, track => track
        .Noise(250, 1800, 1, gain: 1.2f, swell: 0.75f)
        .Tom(at: 0.75f, gain: 1.3f)
        .Play(Santur, "D3 A3 D4 A4 D5", beat: 0.04f, at: 0.75f, gain: 0.4f)
        .Reverb(0.6f));

    private static AudioClip Drop(float pitch) => Track.Once(0.16f, Discreet, track => track.CardSnap(pitch));

    /// <summary>A soft stroke on the drum, then a chime with a quieter one under it.</summary>
    private static AudioClip Count(string note, string under) => Track.Once(0.9f, CountLevel, track => track
        .Tom(gain: 0.2f)
        .Play(Chime, note, at: 0.04f)
        .Play(Chime, under, at: 0.07f, gain: 0.3f)
        .Reverb(0.3f));
}
