namespace Engine.Audio;

/// <summary>
/// Voices take a pitch as a speed multiplier (1 normal, 2 an octave up, 0.5 an octave down); devices take
/// octaves in -1..1. Multipliers outside 0.5..2 are clamped, the same on every back end.
/// </summary>
public static class PitchMapping
{
    public const float MinMultiplier = 0.5f;
    public const float MaxMultiplier = 2f;

    public static float ClampMultiplier(float multiplier) =>
        float.IsNaN(multiplier) ? 1f : Math.Clamp(multiplier, MinMultiplier, MaxMultiplier);

    public static float ToOctaves(float multiplier) => MathF.Log2(ClampMultiplier(multiplier));
}
