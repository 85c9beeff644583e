/*
 * Writes a small clip to memory through WavFile and checks the resulting bytes at their fixed
 * offsets, covering both mono and stereo.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class WavFileTests
{
    [Theory]
    [InlineData(1, 22050, 6)]
    [InlineData(2, 44100, 8)]
    public void Writes_a_pcm_header_and_the_samples(int channels, int rate, int values)
    {
        // The ramp starts at -0.25 and climbs by 1/16, so neighbouring samples differ and a
        // swapped or dropped one shows up.
        var samples = Enumerable.Range(0, values).Select(i => i / 16f - 0.25f).ToArray();
        var clip = AudioClip.Create("wave", samples, channels, rate);
        using var stream = new MemoryStream();

        WavFile.Write(clip, stream);

        var bytes = stream.ToArray().AsSpan();
        Assert.Equal(44 + 2 * values, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes[..4]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes[8..16]));
        // The RIFF size leaves out its own eight-byte prefix: six values give 44 + 12 = 56 bytes
        // and a stored size of 48.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]));
        // Bytes per second, with two bytes per sample.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes[36..40]));
        Assert.Equal(2 * values, BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]));
        Assert.Equal(clip.ToPcm16(), bytes[44..].ToArray());
    }
}
