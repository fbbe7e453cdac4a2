/*
 * Encodes short sample arrays and reads the bytes back at fixed offsets, header fields first and
 * then the 16-bit data that starts at byte 44. Numbers are read as little-endian, whatever the
 * machine's own order.
 */
using System.Buffers.Binary;
using System.Text;

namespace Limbclash.Engine.Tests.Audio;

public class WaveFileTests
{
    [Fact]
    public void Header_describes_16_bit_mono_pcm_at_the_given_rate()
    {
        var bytes = WaveFile.Encode(new float[5], 22050);
        int I32(int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        short I16(int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
        string Tag(int at) => Encoding.ASCII.GetString(bytes, at, 4);

        Assert.Equal(44 + 10, bytes.Length);
        Assert.Equal(("RIFF", bytes.Length - 8, "WAVE"), (Tag(0), I32(4), Tag(8)));
        Assert.Equal(("fmt ", 16, (short)1, (short)1), (Tag(12), I32(16), I16(20), I16(22)));
        // The byte rate follows from the rest: 22050 samples × 2 bytes = 44100, with 2 bytes per
        // frame and 16 bits per sample.
        Assert.Equal((22050, 44100, (short)2, (short)16), (I32(24), I32(28), I16(32), I16(34)));
        Assert.Equal(("data", 10), (Tag(36), I32(40)));
    }

    [Fact]
    public void Samples_are_scaled_clipped_and_nan_is_silence()
    {
        var bytes = WaveFile.Encode(new[] { 0f, 0.5f, -0.5f, 1f, -1f, 2f, -2f, float.NaN, float.NegativeInfinity }, 44100);
        var data = Enumerable.Range(0, 9).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        // Full scale is 32767 on both sides, so -1 gives -32767 and -32768 does not occur; 0.5 ×
        // 32767 = 16383.5 rounds to 16384.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, -32767, 0, -32767 }, data);
    }

    [Fact]
    public void Empty_input_is_a_valid_file_and_a_bad_rate_is_refused()
    {
        Assert.Equal(44, WaveFile.Encode(Array.Empty<float>(), 44100).Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => WaveFile.Encode(new float[1], 0));
    }
}
