/*
 * Builds the clips for earned or bought things, layering Band's instruments on one track per clip.
 * Counting is a loop, while the others play once and end in reverb. Where layers must meet, their
 * start times are worked out from the beat of the notes before them.
 */
using static Hearts.Game.Art.Band;

namespace Hearts.Game.Art;

/// <summary>The sounds of credit, prizes and levels.</summary>
internal static class RewardSounds
{
    /// <summary>
    /// Both layers fill the loop exactly, as 8 notes of 0.075 and 2 of 0.3 both make 0.6 seconds. A
    /// change to a beat or a note count needs a new length too.
    /// </summary>
    public static readonly AudioClip Counting = Track.Looped(0.6f, Strong, track => track
        .Play(Wood, "D5 F5 A5 F5 G5 A5 C6 A5", beat: 0.075f)
        .Play(Coin, "D6 A6", beat: 0.3f, gain: 0.25f));

    /// <summary>
    /// Five notes of 0.07 put the long F5 at 0.35 seconds, where the bell and the drum come in with
    /// it.
    /// </summary>
    public static readonly AudioClip LevelUp = Track.Once(2.2f, Clear, track => track
        .Play(Santur, "F4 G4 A4 C5 D5 F5:8~", beat: 0.07f)
        .Play(Bell, "A5 C6 F6", beat: 0.1f, at: 0.35f, gain: 0.6f)
        .Tom(at: 0.35f)
        .Reverb(0.5f));

    public static readonly AudioClip Achievement = Track.Once(1.8f, Strong, track => track
        .Play(Bell, "C5 F5 A5:2 G5 C6", beat: 0.1f)
        .Play(Oud, "F3:5 C4", beat: 0.1f, gain: 0.6f)
        .Reverb(0.5f));

    public static readonly AudioClip Applause = Track.Once(2, Clear, track =>
    {
        const int claps = 110;
        for (var clap = 0; clap < claps; clap++)
        {
            // The float factor comes first, so this isn't integer division; the last clap falls
            // near 1.59 seconds.
            var at = 1.6f * clap / claps;
            var pitch = track.Vary(900, 2300);
            // The applause grows from 0.4 to a peak of 1.45 at 0.35 seconds, then sinks to about
            // 0.21.
            var swell = MathF.Min(0.4f + (at * 3), 1.8f - at);
            track.Noise(pitch, pitch * 0.8f, 0.045f, at + track.Vary(0, 0.04f), swell * track.Vary(0.4f, 1));
        }

        track.Play(Santur, "C5 F5 A5 C6", beat: 0.06f, gain: 0.22f).Reverb(0.5f);
    });

    public static readonly AudioClip Gift = Track.Once(1.4f, Clear, track => track
        .Noise(700, 3000, 0.35f, gain: 1.5f, swell: 0.7f)
        .Play(Bell, "D5 G5 A5 D6", beat: 0.07f, at: 0.2f, gain: 0.6f)
        .Reverb(0.5f));

    public static readonly AudioClip Sparkle = Track.Once(1.1f, Discreet, track => track
        .Play(Coin, "A5 D6 C6 F6 D6 G6 F6 A6", beat: 0.055f)
        .Reverb(0.5f));

    public static readonly AudioClip Burst = Track.Once(1.1f, Clear, track => track
        .Glide(240, 60, 0.5f)
        .Noise(2600, 350, 0.55f, gain: 1.8f)
        .Play(Coin, "D6 A6 F6 C7 G6", beat: 0.07f, at: 0.1f, gain: 0.15f)
        .Reverb(0.4f));

    public static readonly AudioClip Purchase = Track.Once(1.2f, Clear, track => track
        .Play(Coin, "C6 G6 D6", beat: 0.04f, gain: 0.6f)
        .Play(Bell, "F5 C6", beat: 0.11f, at: 0.13f)
        .Reverb(0.35f));
}
