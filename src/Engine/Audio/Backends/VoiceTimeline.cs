namespace Engine.Audio;

/// <summary>Where one voice is in its clip, moved on by real time, so position and end are known without a device.</summary>
internal sealed class VoiceTimeline(AudioClip clip, VoiceSettings settings)
{
    private double elapsed;

    public AudioClip Clip { get; } = clip;

    public float Pitch { get; set; } = PitchMapping.ClampMultiplier(settings.Pitch);

    public bool Loop { get; set; } = settings.Loop;

    public bool Paused { get; set; }

    public bool Finished { get; private set; } = clip.samples == 0;

    public bool IsPlaying => !Paused && !Finished;

    public float Time => Finished ? 0f : (float)(Loop ? elapsed % Clip.length : elapsed);

    public void Advance(float seconds)
    {
        if (!IsPlaying) return;
        elapsed += seconds * (double)Pitch;
        if (!Loop && elapsed >= Clip.length) Finished = true;
    }
}
