namespace Engine;

/// <summary>
/// A sound held in memory as PCM: interleaved float samples in -1..1, mono or stereo, at 22050 or 44100 Hz.
/// </summary>
public sealed class AudioClip
{
    public static readonly IReadOnlyList<int> SupportedFrequencies = [22050, 44100];

    private readonly float[] data;
    private float? loudest;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono (1) or stereo (2).");
        if (!SupportedFrequencies.Contains(frequency))
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "A clip's sample rate is 22050 or 44100 Hz.");
        if (data.Length % channels != 0)
            throw new ArgumentException("The sample count is not a whole number of frames.", nameof(data));
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    /// <summary>Samples per channel (frames).</summary>
    public int samples => data.Length / channels;

    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The largest absolute sample, 0..1.</summary>
    public float peak => loudest ??= data.Length == 0 ? 0f : data.Max(MathF.Abs);

    /// <summary>The interleaved samples, read-only.</summary>
    public ReadOnlySpan<float> Data => data;

    /// <summary>A clip over a copy of <paramref name="samples"/>; values outside -1..1 are clamped.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, copy, channels, frequency);
    }

    /// <summary>A clip over 16-bit samples.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<short> samples, int channels, int frequency)
    {
        var converted = new float[samples.Length];
        for (var i = 0; i < converted.Length; i++)
            converted[i] = samples[i] / 32768f;
        return new AudioClip(name, converted, channels, frequency);
    }

    /// <summary>The samples as signed 16-bit little-endian PCM, the layout sound devices take.</summary>
    public byte[] ToPcm16()
    {
        var bytes = new byte[data.Length * 2];
        for (var i = 0; i < data.Length; i++)
        {
            var value = (short)Math.Clamp(MathF.Round(data[i] * 32768f), -32768f, 32767f);
            bytes[2 * i] = (byte)value;
            bytes[2 * i + 1] = (byte)(value >> 8);
        }
        return bytes;
    }

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
