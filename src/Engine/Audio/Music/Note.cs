namespace Engine.Audio;

/// <summary>One note of a tune: a MIDI pitch (60 is middle C, <see cref="RestPitch"/> for silence), a length in beats, a velocity 0..1.</summary>
public readonly record struct Note(int Pitch, float Beats, float Velocity = 1f)
{
    public const int RestPitch = -1;

    public bool IsRest => Pitch == RestPitch;

    public static Note Rest(float beats) => new(RestPitch, beats, 0f);

    /// <summary>Equal temperament, A4 (MIDI 69) at 440 Hz.</summary>
    public static float FrequencyOf(int pitch) => 440f * MathF.Pow(2f, (pitch - 69) / 12f);
}
