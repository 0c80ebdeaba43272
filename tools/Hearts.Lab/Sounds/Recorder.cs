using Hearts.Engine.Audio;

namespace Hearts.Lab.Sounds;

/// <summary>Runs a device frame by frame and mixes its sound after each frame, as the speakers would.</summary>
internal sealed class Recorder(TestDevice device)
{
    private readonly List<float> samples = [];
    private double owed;

    /// <summary>Where the next sample goes: a sound started now is heard from here, after the mixer's latency.</summary>
    public int Now => samples.Count;

    public float[] Samples => [.. samples];

    public void Record(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / device.World.FrameTime); frames > 0; frames--)
        {
            device.Step();
            owed += device.World.FrameTime * AudioClip.SampleRate;
            var block = new float[(int)owed];
            owed -= block.Length;
            device.Device.Audio.Mix(block);
            samples.AddRange(block);
        }
    }
}
