/*
 * Fills a fixed header through local functions that share one write position, so their calls must
 * stay in the file's byte order, then writes header and samples to a new or overwritten file.
 */
using System.Buffers.Binary;
using Hearts.Engine.Audio;

namespace Hearts.Lab.Sounds;

/// <summary>Mono WAV files of 32-bit float samples, which keep every sample as the mixer made it, above 1 too.</summary>
internal static class Wave
{
    private const short FloatFormat = 3;

    public static void Write(string file, ReadOnlySpan<float> samples)
    {
        const int bytesPerSample = sizeof(float);
        var data = samples.Length * bytesPerSample;
        // RIFF and WAVE take 12 bytes, the fmt chunk 8 + 18, fact 8 + 4 and the data chunk's own
        // header 8: 58 in all.
        var header = new byte[58];
        var at = 0;
        Text("RIFF");
        // The RIFF size leaves out its own first 8 bytes, so 58 - 8 = 50 plus the samples.
        Int(50 + data);
        Text("WAVE");
        Text("fmt ");
        Int(18);
        Short(FloatFormat);
        Short(1);
        Int(AudioClip.SampleRate);
        Int(AudioClip.SampleRate * bytesPerSample);
        Short(bytesPerSample);
        Short(8 * bytesPerSample);
        // No extension follows, but this length field is part of the 18 bytes declared above.
        Short(0);
        Text("fact");
        Int(4);
        Int(samples.Length);
        Text("data");
        Int(data);

        using var stream = File.Create(file);
        stream.Write(header);
        var bytes = new byte[data];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * bytesPerSample), samples[i]);
        }

        stream.Write(bytes);

        void Text(string word)
        {
            foreach (var letter in word)
            {
                header[at++] = (byte)letter;
            }
        }

        void Int(int value)
        {
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at), value);
            at += sizeof(int);
        }

        void Short(short value)
        {
            BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(at), value);
            at += sizeof(short);
        }
    }
}
