/*
 * Reduces rendered samples to single numbers, so that tests can check pitch, loudness, offset and
 * brightness without comparing whole waveforms. The methods are pure and independent of each
 * other.
 */
namespace Engine.Tests.Audio;

/// <summary>Measurements taken on rendered samples.</summary>
internal static class Signal
{
    public static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so a wave that lands exactly on 0 is counted once and
            // silence gives no crossings.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f)) count++;
        }
        return count;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0f;
        // Summing in double keeps small terms from being lost over tens of thousands of samples.
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Mean(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s;
        return samples.IsEmpty ? 0f : (float)(sum / samples.Length);
    }

    /// <summary>Mean absolute difference between neighbouring samples: large for bright sounds, small for dull ones.</summary>
    public static float Roughness(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        for (var i = 1; i < samples.Length; i++) sum += Math.Abs(samples[i] - samples[i - 1]);
        // There is one difference fewer than there are samples, so fewer than two samples give 0.
        return samples.Length < 2 ? 0f : (float)(sum / (samples.Length - 1));
    }

    /// <summary>Amplitude of one frequency in the samples (Goertzel), 1 for a full-scale sine.</summary>
    public static float Amplitude(ReadOnlySpan<float> samples, float frequency, int sampleRate)
    {
        var coefficient = 2.0 * Math.Cos(2.0 * Math.PI * frequency / sampleRate);
        double previous = 0, beforePrevious = 0;
        foreach (var s in samples)
        {
            var current = s + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        // Rounding can push this slightly below zero when the frequency is absent, hence the Max
        // before the root below.
        var power = previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious;
        // A full-scale sine over whole cycles yields a magnitude of half the sample count; the
        // factor 2 / length brings that to 1.
        return (float)(2.0 * Math.Sqrt(Math.Max(0.0, power)) / samples.Length);
    }
}
