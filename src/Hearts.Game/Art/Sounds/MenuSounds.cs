/*
 * Builds the short clips for interface actions from the instruments and levels in Band. Each clip
 * gives its length and level to Track.Once, then layers noise, glides and notes by their start
 * times in seconds. A note lasts one beat unless a number follows it, so a melody's timing comes
 * from its text and its beat together.
 */
using static Hearts.Game.Art.Band;

namespace Hearts.Game.Art;

/// <summary>The sounds of buttons, chat and friends.</summary>
internal static class MenuSounds
{
    public static readonly AudioClip Ratchet = Track.Once(0.4f, Discreet, track => track
        .Play(Wood, "G5 A5 D5", beat: 0.055f));

    public static readonly AudioClip Unfold = Track.Once(0.6f, Discreet, track => track
        .Noise(800, 2400, 0.22f, gain: 0.8f, swell: 0.5f)
        .Play(Wood, "D5 F5 G5 A5", beat: 0.05f, gain: 0.6f));

    public static readonly AudioClip Bubble = Track.Once(0.35f, Discreet, track => track
        .Glide(330, 880, 0.14f)
        .Play(Wood, "D6", at: 0.07f, gain: 0.35f));

    public static readonly AudioClip Message = Track.Once(0.45f, Discreet, track => track
        .Glide(300, 700, 0.12f)
        .Play(Wood, "G5 C6", beat: 0.08f, at: 0.03f, gain: 0.6f));

    /// <summary>
    /// F5 holds for two beats, so the four notes start at 0, 0.13, 0.39 and 0.52 seconds.
    /// </summary>
    public static readonly AudioClip Doorbell = Track.Once(1.5f, Clear, track => track
        .Play(Bell, "A5 F5:2 A5 D6", beat: 0.13f)
        .Reverb(0.35f));

    public static readonly AudioClip Arrival = Track.Once(1, Clear, track => track
        .Play(Santur, "F4 A4 C5", beat: 0.08f)
        .Reverb(0.3f));

    public static readonly AudioClip EnvelopeOpen = Track.Once(0.7f, Discreet, track => track
        .Noise(1400, 3800, 0.22f, gain: 1.6f, swell: 0.6f)
        .Play(Coin, "A5 D6", beat: 0.06f, at: 0.16f, gain: 0.4f));

    /// <summary>
    /// The snap starts at 0.13, before the 0.18 second rustle has ended, so the two join into one
    /// movement.
    /// </summary>
    public static readonly AudioClip EnvelopeClose = Track.Once(0.35f, Discreet, track => track
        .Noise(3000, 1100, 0.18f, swell: 0.5f)
        .CardSnap(0.65f, at: 0.13f, gain: 0.7f));
}
