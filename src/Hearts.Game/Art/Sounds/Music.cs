using static Hearts.Game.Art.Band;

namespace Hearts.Game.Art;

/// <summary>The tunes, all in six-eight time.</summary>
internal static class Music
{
    private const int BeatsInBar = 6;
    private const int Bars = 24;
    private const float Beat = 0.4f;
    private const float Bar = BeatsInBar * Beat;
    private const float BackgroundLoudness = 0.18f;
    private const float DanceBeat = 0.15f;

    // It circles the home note, climbs to the octave, and comes down by steps.
    private const string Melody = """
        D4:2 F4 G4:2 A4 | G4:2 F4 G4:3~ | A4 G4 F4 G4 F4 Ep4 | F4 Ep4 D4 D4:3~
        D4:2 F4 G4:2 A4 | Bb4:2 A4 G4:3~ | F4 G4 A4 G4:1.5 F4:0.5 Ep4 | D4:4~ -:2
        A4:2 Bb4 C5:2 D5 | C5:2 Bb4 A4:3~ | G4 A4 Bb4 C5 Bb4 A4 | Bb4 A4 G4 G4:3~
        D5:3~ C5 D5 F5 | Ep5:1.5 D5:0.5 C5 D5:3~ | C5 Bb4 A4 Bb4 A4 G4 | A4:4~ -:2
        Bb4:2 A4 A4:2 G4 | A4:2 G4 G4:2 F4 | G4:2 F4 F4:2 Ep4 | F4 G4 A4 G4:3~
        F4 G4 F4 Ep4:2 D4 | C4:2 D4 Ep4:2 F4 | G4 F4 Ep4 F4:1.5 Ep4:0.5 C4 | D4:4~ -:2
        """;

    private const string Bass = """
        D3:3 A3:3 | G2:3 D3:3 | F3:3 C3:3 | D3:3 A2:3
        D3:3 A3:3 | G2:3 D3:3 | F3:3 C3:3 | D3:3 A2:2 C3
        F3:3 C3:3 | F3:3 D3:3 | G2:3 C3:3 | G2:3 D3:3
        Bb2:3 F3:3 | C3:3 D3:3 | F3:3 G3:3 | D3:3 A2:3
        G2:3 D3:3 | F3:3 C3:3 | G2:3 C3:3 | D3:3 G2:3
        D3:3 A2:3 | C3:3 G3:3 | G2:3 C3:3 | D3:3 A2:3
        """;

    public static readonly AudioClip Background = Track.Looped(Bars * Bar, BackgroundLoudness, track => track
        .Together(
            // The music waits for its longest part, so the tune is laid down in three at once, two lines each.
            melody => melody.Play(Santur, Lines(Melody, 0, 2), Beat),
            melody => melody.Play(Santur, Lines(Melody, 2, 2), Beat, at: 8 * Bar),
            melody => melody.Play(Santur, Lines(Melody, 4, 2), Beat, at: 16 * Bar),
            bass => bass.Play(Oud, Bass, Beat, gain: 0.55f),
            drone =>
            {
                for (var bar = 0; bar < Bars; bar += 2)
                {
                    drone.Play(Drone, "D3 A3", at: bar * Bar, gain: 0.3f);
                }
            },
            beat =>
            {
                // The drum joins after the first eight bars and leaves before the last four.
                for (var bar = 8; bar < Bars - 4; bar++)
                {
                    DrumBar(beat, bar * Bar, Beat, gain: 0.3f);
                }

                beat.Play(Bell, "A5 D6:23 A5 D6:23 D6 A5:47 A5 D6", Beat, at: (8 * Bar) - (2 * Beat), gain: 0.12f);
            })
        .Reverb(0.7f));

    /// <summary>Four bars each, for the envelope in the lobby.</summary>
    public static readonly IReadOnlyList<AudioClip> Dances =
    [
        Dance("F4 A4 C5 C5:2 D5 | C5 Bb4 A4 G4:2 A4 | Bb4 A4 G4 A4 G4 C4 | F4:6~", "F3:6 C3:6 C3:6 F3"),
        Dance("D5:2 C5 D5:2 A4 | Bb4 C5 Bb4 A4:3 | G4 A4 G4 F4 Ep4 F4 | D4:6~", "D3:6 F3:6 G3:6 D3"),
        Dance("G4 G4 A4 Bb4:2 G4 | C5 C5 D5 C5:2 A4 | D5 C5 Bb4 A4 Bb4 A4 | G4:6~", "G3:6 F3:6 D3:6 G3"),
    ];

    private static AudioClip Dance(string melody, string bass) => Track.Once(4.4f, Clear, track =>
    {
        for (var bar = 0; bar < 3; bar++)
        {
            DrumBar(track, bar * BeatsInBar * DanceBeat, DanceBeat, gain: 0.8f);
        }

        track.Play(Santur, melody, DanceBeat).Play(Oud, bass, DanceBeat, gain: 0.7f).Reverb(0.4f);
    });

    /// <summary>Some of the lines of a tune, each four bars long.</summary>
    private static string Lines(string tune, int first, int count) =>
        string.Join('\n', tune.Split('\n').Skip(first).Take(count));

    private static void DrumBar(Track track, float at, float beat, float gain) => track
        .Tom(at, gain)
        .Bak(at + (2 * beat), gain * 0.4f)
        .Tom(at + (3 * beat), gain * 0.6f)
        .Bak(at + (4 * beat), gain * 0.7f);
}
