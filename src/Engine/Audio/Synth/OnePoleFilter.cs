namespace Engine.Audio;

/// <summary>
/// A one-pole filter used either as a low-pass or as a high-pass (the input minus its low-passed part).
/// A cutoff of 0 or less leaves the signal untouched.
/// </summary>
internal struct OnePoleFilter
{
    private readonly float coefficient;
    private readonly bool enabled;
    private float state;

    public OnePoleFilter(float cutoffHz, int sampleRate)
    {
        enabled = cutoffHz > 0f;
        coefficient = enabled ? 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate) : 1f;
        state = 0f;
    }

    public float LowPass(float input)
    {
        if (!enabled) return input;
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input)
    {
        if (!enabled) return input;
        state += coefficient * (input - state);
        return input - state;
    }
}
