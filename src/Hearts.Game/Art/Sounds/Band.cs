namespace Hearts.Game.Art;

/// <summary>
/// The instruments and levels that all sounds share. The music is in Shur on D, and the effects keep to F, G, A, C and
/// D, which belong to it, so that they never clash with it.
/// </summary>
internal static class Band
{
    /// <summary>For what is heard many times a minute.</summary>
    public const float Discreet = 0.08f;

    public const float Clear = 0.13f;

    /// <summary>For clips that are played at a third of full volume.</summary>
    public const float Strong = 0.26f;

    /// <summary>For a cue that must be heard over the music.</summary>
    public const float Cue = 0.145f;

    public static readonly Instrument Santur = Instrument.String(0.002f, 7, ring: 2.6f, mellowness: 1.4f).Doubled(4);

    public static readonly Instrument Oud = Instrument.String(0.006f, 6, ring: 1.9f, mellowness: 1.6f);

    public static readonly Instrument Drone = Instrument.String(1.6f, 4, ring: 12, mellowness: 1.9f).Doubled(6);

    public static readonly Instrument Bell =
        new(0.003f, new(1, 1, 1.5f), new(2, 0.3f, 0.9f), new(3.01f, 0.12f, 0.5f), new(4.2f, 0.07f, 0.25f));

    /// <summary>
    /// A bell that goes on ringing: its partials fade by only a few decibels in the first half second, so that it is
    /// loud for its peak.
    /// </summary>
    public static readonly Instrument Chime =
        new(0.01f, new(1, 1, 8), new(2, 0.4f, 4), new(3.01f, 0.15f, 2.5f), new(4.2f, 0.04f, 0.5f));

    public static readonly Instrument Wood =
        new(0.002f, new(1, 1, 0.35f), new(3.9f, 0.2f, 0.09f), new(9, 0.04f, 0.03f));

    public static readonly Instrument Coin =
        new(0.001f, new(1, 1, 0.4f), new(2.76f, 0.3f, 0.2f), new(5.4f, 0.08f, 0.1f));

    /// <summary>The deep stroke in the middle of a goblet drum.</summary>
    public static Track Tom(this Track track, float at = 0, float gain = 1) =>
        track.Glide(150, 73, 0.45f, at, gain).Noise(500, 200, 0.05f, at, gain * 0.4f);

    /// <summary>The dry stroke on its rim.</summary>
    public static Track Bak(this Track track, float at = 0, float gain = 1) =>
        track.Glide(520, 440, 0.07f, at, gain * 0.5f).Noise(2600, 1800, 0.05f, at, gain);

    /// <summary>A card that lands on felt; <paramref name="pitch"/> tells one card from the next.</summary>
    public static Track CardSnap(this Track track, float pitch, float at = 0, float gain = 1) => track
        .Noise(3200 * pitch, 1500 * pitch, 0.09f, at, gain, swell: 0.25f)
        .Noise(900 * pitch, 500 * pitch, 0.06f, at + 0.02f, gain)
        .Glide(210 * pitch, 130 * pitch, 0.08f, at + 0.02f, gain * 0.45f);
}
