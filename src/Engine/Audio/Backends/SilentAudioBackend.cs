/*
 * Keeps one VoiceTimeline per handle and moves them all on when Update is called, so time stands
 * still between updates. Play adds a timeline, Stop removes it at once, and Update removes those
 * that reached their end. Calls with a handle that is no longer held do nothing, or report not
 * playing and time 0.
 */
namespace Engine.Audio;

/// <summary>Plays nothing aloud, but keeps every voice's position and end as a device would.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<VoiceHandle, VoiceTimeline> voices = [];
    private readonly List<VoiceHandle> finished = [];
    private int lastId;

    public bool IsSilent => true;

    public int VoiceCount => voices.Count;

    public VoiceHandle Play(AudioClip clip, VoiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // The increment comes first, so ids start at 1 and the first voice cannot equal
        // VoiceHandle.None, whose id is 0.
        var handle = new VoiceHandle(++lastId);
        voices[handle] = new VoiceTimeline(clip, settings);
        return handle;
    }

    public void Stop(VoiceHandle voice) => voices.Remove(voice);

    public void Pause(VoiceHandle voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    public void Resume(VoiceHandle voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    // Nothing is heard, so there is no volume to keep.
    public void SetVolume(VoiceHandle voice, float volume) { }

    public void SetPitch(VoiceHandle voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = PitchMapping.ClampMultiplier(pitch);
    }

    public void SetLoop(VoiceHandle voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public bool IsPlaying(VoiceHandle voice) => voices.TryGetValue(voice, out var v) && v.IsPlaying;

    public float GetTime(VoiceHandle voice) => voices.TryGetValue(voice, out var v) ? v.Time : 0f;

    /// <summary>True until the voice is stopped or has finished, paused or not.</summary>
    public bool IsAlive(VoiceHandle voice) => voices.ContainsKey(voice);

    public void Update(float unscaledDeltaTime)
    {
        foreach (var (handle, voice) in voices)
        {
            // Moves by seconds times pitch, so 0.5 s at pitch 2 advances the clip by 1 s; paused
            // voices stay put.
            voice.Advance(unscaledDeltaTime);
            // Also catches a clip with no samples, which is finished from the start but stays
            // alive until this update.
            if (voice.Finished) finished.Add(handle);
        }
        // Removal waits until the walk over the dictionary is done; the list is then emptied for
        // reuse by the next update.
        foreach (var handle in finished) voices.Remove(handle);
        finished.Clear();
    }
}
