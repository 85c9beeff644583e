namespace Engine.Audio;

/// <summary>
/// Attack, decay, sustain, release. Attack rises from silence to full, decay falls to <see cref="Sustain"/>,
/// which holds until the last <see cref="Release"/> seconds of the sound fade it to silence.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full volume from the first sample to the last.</summary>
    public static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    /// <summary>A click-free pluck: instant attack, a short decay to nothing.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Gain at <paramref name="time"/> seconds into a sound that lasts <paramref name="length"/> seconds.</summary>
    public float Gain(float time, float length)
    {
        if (time < 0f || time >= length) return 0f;
        float level;
        if (time < Attack) level = time / Attack;
        else if (time < Attack + Decay) level = 1f - (1f - Sustain) * ((time - Attack) / Decay);
        else level = Sustain;
        if (Release > 0f) level *= Math.Clamp((length - time) / Release, 0f, 1f);
        return Math.Clamp(level, 0f, 1f);
    }
}
