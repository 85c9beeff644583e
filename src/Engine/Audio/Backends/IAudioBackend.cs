namespace Engine.Audio;

/// <summary>
/// Where sound goes: a device, nowhere, or a test's record. Voices that finish by themselves stop playing
/// as <see cref="Update"/> advances time; a handle of a finished or stopped voice is ignored.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when nothing is heard, whatever is played.</summary>
    bool IsSilent { get; }

    VoiceHandle Play(AudioClip clip, VoiceSettings settings);

    void Stop(VoiceHandle voice);

    void Pause(VoiceHandle voice);

    void Resume(VoiceHandle voice);

    void SetVolume(VoiceHandle voice, float volume);

    void SetPitch(VoiceHandle voice, float pitch);

    void SetLoop(VoiceHandle voice, bool loop);

    /// <summary>True from Play until the voice is stopped, paused or reaches its end.</summary>
    bool IsPlaying(VoiceHandle voice);

    /// <summary>Play position in seconds of the clip; 0 for a stopped or finished voice.</summary>
    float GetTime(VoiceHandle voice);

    /// <summary>Moves every voice on by <paramref name="unscaledDeltaTime"/> seconds of real time.</summary>
    void Update(float unscaledDeltaTime);
}
