/*
 * Writes a complete header and then the samples front to back without seeking, since the sizes
 * follow from the sample count.
 */
namespace Engine.Audio;

/// <summary>Writes 16-bit PCM WAV files.</summary>
public static class WavFile
{
    /// <param name="samples">Interleaved samples in -1..1; values beyond are clamped.</param>
    public static void Write(Stream stream, ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        // The caller keeps the stream open; disposing the writer only flushes it.
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        var dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the fmt chunk, 8 for the data
        // header, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var i = 0; i < samples.Length; i++) writer.Write(ToPcm(samples[i]));
    }

    /// <summary>
    /// Scaling by 32767 maps -1 to -32767, so neither end overflows.
    /// </summary>
    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
