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
        noise = new XorShift32(seed);
        noiseValue = noise.NextSigned();
    }

    /// <summary>The current sample, then the phase moves on by one sample at <paramref name="frequency"/>.</summary>
    public float Next(float frequency, float duty, int sampleRate)
    {
        var p = (float)phase;
        var value = waveform switch
        {
            Waveform.Square => p < duty ? 1f : -1f,
            Waveform.Sawtooth => 2f * p - 1f,
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Noise => NoiseAt(p),
            _ => 0f,
        };
        phase += frequency / sampleRate;
        phase -= Math.Floor(phase);
        return value;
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
