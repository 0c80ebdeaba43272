namespace Hearts.Engine.Audio;

/// <summary>Reverberation: a few walls that echo at unrelated intervals, and diffusers that blur the echoes.</summary>
internal sealed class Room
{
    private const float Reflection = 0.8f;
    private const float Brightness = 0.6f;
    private const float Diffusion = 0.5f;
    private const int TailSamples = 2 * AudioClip.SampleRate;

    // The lengths are primes, so that no two echoes keep coinciding.
    private readonly Delay[] walls = [new(1223), new(1361), new(1499), new(1627), new(1783), new(1913)];
    private readonly Delay[] diffusers = [new(601), new(373), new(241)];

    public static void Reverberate(Span<float> samples, float wet, bool wraps)
    {
        var room = new Room();

        // A loop starts in a room that still rings with its own end.
        for (var i = wraps ? -TailSamples : 0; i < 0; i++)
        {
            room.Echo(samples[((i % samples.Length) + samples.Length) % samples.Length]);
        }

        foreach (ref var sample in samples)
        {
            sample += wet * room.Echo(sample);
        }
    }

    private float Echo(float input)
    {
        var echo = 0f;
        foreach (var wall in walls)
        {
            echo += wall.Oldest / walls.Length;
            wall.Dulled += Brightness * (wall.Oldest - wall.Dulled);
            wall.Push(input + (Reflection * wall.Dulled));
        }

        foreach (var diffuser in diffusers)
        {
            var stored = echo + (Diffusion * diffuser.Oldest);
            echo = diffuser.Oldest - (Diffusion * stored);
            diffuser.Push(stored);
        }

        return echo;
    }

    private sealed class Delay(int length)
    {
        private readonly float[] line = new float[length];
        private int head;

        public float Oldest => line[head];

        public float Dulled { get; set; }

        public void Push(float sample)
        {
            line[head] = sample;
            head = head + 1 == line.Length ? 0 : head + 1;
        }
    }
}
