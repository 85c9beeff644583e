using System.Buffers.Binary;
using System.Text;

namespace Window.Tests;

/// <summary>A WAV file written by OpenAL Soft's wave back end (16-bit or float PCM, plain or extensible header), read as frames.</summary>
public sealed class WaveCapture
{
    private readonly float[] samples;

    private WaveCapture(float[] samples, int channels, int rate)
    {
        this.samples = samples;
        Channels = channels;
        Rate = rate;
    }

    public int Channels { get; }

    public int Rate { get; }

    public float Seconds => samples.Length / (float)(Channels * Rate);

    public static WaveCapture Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        int channels = 0, rate = 0, bits = 0;
        var isFloat = false;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                var tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (tag == 0xFFFE) tag = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                isFloat = tag == 3;
            }
            else if (id == "data")
            {
                return new WaveCapture(Decode(body, bits, isFloat), channels, rate);
            }
            at += 8 + size + (size & 1);
        }
        throw new Xunit.Sdk.XunitException($"{path} holds no sound data");
    }

    /// <summary>Root mean square of every sample between two times, 1 being full scale.</summary>
    public float Rms(float from, float to)
    {
        var (start, end) = Span(from, to);
        double sum = 0;
        for (var i = start; i < end; i++) sum += samples[i] * samples[i];
        return end > start ? (float)Math.Sqrt(sum / (end - start)) : 0f;
    }

    public float Peak(float from, float to)
    {
        var (start, end) = Span(from, to);
        var peak = 0f;
        for (var i = start; i < end; i++) peak = Math.Max(peak, Math.Abs(samples[i]));
        return peak;
    }

    /// <summary>The share of windows of the given length between two times that are silent (RMS under the floor).</summary>
    public float SilentShare(float from, float to, float window = 0.1f, float floor = 0.002f)
    {
        var windows = 0;
        var silent = 0;
        for (var t = from; t + window <= to; t += window)
        {
            windows++;
            if (Rms(t, t + window) < floor) silent++;
        }
        return windows == 0 ? 0f : silent / (float)windows;
    }

    /// <summary>The start of the first 0.1 s window at or after a time that is not silent; null when none is.</summary>
    public float? FirstSound(float after, float floor = 0.002f)
    {
        for (var t = after; t + Step <= Seconds; t += Step)
            if (Rms(t, t + Step) >= floor) return t;
        return null;
    }

    /// <summary>Where the first silence of at least <paramref name="length"/> seconds at or after a time begins.</summary>
    public float SilenceFrom(float after, float length, float floor = 0.002f)
    {
        var start = after;
        for (var t = after; t + Step <= Seconds; t += Step)
        {
            if (Rms(t, t + Step) >= floor) start = t + Step;
            else if (t + Step - start >= length) return start;
        }
        return Seconds;
    }

    /// <summary>The end of the last 0.1 s window that is not silent.</summary>
    public float LastSound(float floor = 0.002f)
    {
        for (var t = Seconds - Step; t >= 0f; t -= Step)
            if (Rms(t, t + Step) >= floor) return t + Step;
        return 0f;
    }

    private const float Step = 0.1f;

    private (int, int) Span(float from, float to)
    {
        var start = Math.Clamp((int)(from * Rate) * Channels, 0, samples.Length);
        var end = Math.Clamp((int)(to * Rate) * Channels, start, samples.Length);
        return (start, end);
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int bits, bool isFloat)
    {
        var width = bits / 8;
        var result = new float[data.Length / width];
        for (var i = 0; i < result.Length; i++)
        {
            var sample = data.Slice(i * width, width);
            result[i] = isFloat ? BinaryPrimitives.ReadSingleLittleEndian(sample)
                : bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f
                : (sample[0] - 128) / 128f;
        }
        return result;
    }
}
