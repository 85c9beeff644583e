/*
 * Covers how clips measure, validate, copy and convert their samples. Values are interleaved
 * floats, so one frame holds one value per channel.
 */
namespace Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// With two channels, 44100 values make 22050 frames, which last 0.5 seconds at 44100 Hz. An
    /// empty buffer is allowed and has length 0.
    /// </summary>
    [Theory]
    [InlineData(1, 22050, 22050, 1.0f)]
    [InlineData(2, 44100, 44100, 0.5f)]
    [InlineData(1, 44100, 0, 0f)]
    public void Samples_count_frames_and_length_is_in_seconds(int channels, int frequency, int values, float seconds)
    {
        var clip = AudioClip.Create("tone", new float[values], channels, frequency);

        Assert.Equal(values / channels, clip.samples);
        Assert.Equal(seconds, clip.length, 5);
        Assert.Equal("tone", clip.name);
    }

    [Theory]
    [InlineData(3, 44100)]
    [InlineData(0, 44100)]
    [InlineData(1, 48000)]
    [InlineData(1, 8000)]
    public void Rejects_channel_counts_and_rates_it_cannot_play(int channels, int frequency)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", new float[12], channels, frequency));
    }

    /// <summary>
    /// Three values over two channels would be one and a half frames.
    /// </summary>
    [Fact]
    public void Rejects_a_stereo_buffer_with_a_half_frame()
    {
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", new float[3], 2, 44100));
    }

    [Fact]
    public void Keeps_a_copy_clamped_to_the_unit_range()
    {
        float[] source = [0.25f, 2f, -3f, float.NaN];
        var clip = AudioClip.Create("loud", source, 1, 22050);
        // Changing the source after creation must not reach the clip. Out-of-range values clamp to
        // 1 and -1, and NaN becomes 0.
        source[0] = 0.9f;

        Assert.Equal([0.25f, 1f, -1f, 0f], clip.Data.ToArray());
    }

    /// <summary>
    /// Samples scale by 32768, so 16384 becomes 0.5, and both extremes, 32767 and -32768, must come
    /// back exactly.
    /// </summary>
    [Fact]
    public void Sixteen_bit_samples_round_trip_through_pcm()
    {
        short[] source = [0, 16384, -16384, 32767, -32768];
        var clip = AudioClip.Create("pcm", source, 1, 44100);
        var bytes = clip.ToPcm16();

        var back = new short[source.Length];
        for (var i = 0; i < back.Length; i++) back[i] = BitConverter.ToInt16(bytes, 2 * i);
        Assert.Equal(0.5f, clip.Data[1]);
        Assert.Equal(source, back);
    }
}
