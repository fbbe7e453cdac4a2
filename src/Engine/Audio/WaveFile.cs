// Encodes mono samples as a 16-bit PCM RIFF WAV, the form raylib loads from memory.
// Samples outside [−1, 1] are clipped; NaN is written as silence.
namespace Limbclash.Engine;

public static class WaveFile
{
    const int HeaderBytes = 44;

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);

        const short channels = 1, bitsPerSample = 16;
        const short blockAlign = channels * bitsPerSample / 8;
        int dataBytes = checked(samples.Length * blockAlign);
        var bytes = new byte[checked(HeaderBytes + dataBytes)];
        var span = bytes.AsSpan();

        "RIFF"u8.CopyTo(span);
        WriteInt32(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        WriteInt32(span[16..], 16); // size of the PCM format block
        WriteInt16(span[20..], 1); // PCM
        WriteInt16(span[22..], channels);
        WriteInt32(span[24..], sampleRate);
        WriteInt32(span[28..], sampleRate * blockAlign); // bytes per second
        WriteInt16(span[32..], blockAlign);
        WriteInt16(span[34..], bitsPerSample);
        "data"u8.CopyTo(span[36..]);
        WriteInt32(span[40..], dataBytes);

        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            WriteInt16(span[(HeaderBytes + 2 * i)..], (short)MathF.Round(s * short.MaxValue));
        }
        return bytes;
    }

    static void WriteInt16(Span<byte> at, short value) => System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(at, value);

    static void WriteInt32(Span<byte> at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(at, value);
}
