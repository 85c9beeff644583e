namespace Engine.Audio;

/// <summary>How a voice starts: volume 0..1, pitch as a speed multiplier (1 normal, 2 an octave up), looping.</summary>
public readonly record struct VoiceSettings(float Volume = 1f, float Pitch = 1f, bool Loop = false)
{
    public VoiceSettings() : this(1f, 1f, false) { }

    /// <summary>A volume a device accepts: 0..1, with NaN as silence.</summary>
    public static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
