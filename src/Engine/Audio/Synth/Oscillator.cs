namespace Engine.Audio;

/// <summary>A phase-accumulating oscillator of one <see cref="Waveform"/>.</summary>
internal struct Oscillator
{
    private const int NoiseStepsPerPeriod = 16;

    private readonly Waveform waveform;
    private XorShift32 noise;
    private double phase;
    private int noiseStep;
    private float noiseValue;

    public Oscillator(Waveform waveform, int seed)
    {
        this.waveform = waveform;
        noise = new XorShift32((uint)seed * 2654435761u);
        noiseValue = noise.NextSigned();
    }

    /// <summary>The current sample, then the phase moves on by one sample at <paramref name="frequency"/>.</summary>
    public float Next(float frequency, float duty, int sampleRate)
    {
        var p = (float)phase;
        var step = frequency / sampleRate;
        var value = waveform switch
        {
            Waveform.Square => (p < duty ? 1f : -1f) + PolyBlep(p, step) - PolyBlep(Wrap(p + 1f - duty), step),
            Waveform.Sawtooth => 2f * p - 1f - PolyBlep(p, step),
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Noise => NoiseAt(p),
            _ => 0f,
        };
        phase += step;
        phase -= Math.Floor(phase);
        return value;
    }

    private static float Wrap(float p) => p - MathF.Floor(p);

    // Rounds off the jumps of square and saw over one sample each side, which keeps their aliasing down.
    private static float PolyBlep(float p, float step)
    {
        if (step <= 0f) return 0f;
        if (p < step)
        {
            var t = p / step;
            return t + t - t * t - 1f;
        }
        if (p > 1f - step)
        {
            var t = (p - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    // Noise is held for a sixteenth of a period, so its pitch follows the frequency.
    private float NoiseAt(float p)
    {
        var step = (int)(p * NoiseStepsPerPeriod);
        if (step != noiseStep)
        {
            noiseStep = step;
            noiseValue = noise.NextSigned();
        }
        return noiseValue;
    }
}
