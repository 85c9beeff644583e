/*
 * Delegates timekeeping to an inner SilentAudioBackend and keeps its own copy of each live voice's
 * settings beside it. Play creates that copy; the later control calls look it up, alter it, append
 * an event holding the full settings, then pass the call on. A handle without a copy, because its
 * voice was stopped or has ended, adds no event. Update advances the inner voices and then drops
 * the copies of those that ended.
 */
namespace Engine.Audio;

/// <summary>
/// A silent back end that writes down every call made to a live voice, for tests to read.
/// Voices keep time like <see cref="SilentAudioBackend"/>.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend voices = new();
    private readonly Dictionary<VoiceHandle, VoiceState> states = [];
    private readonly List<AudioEvent> events = [];

    public bool IsSilent => true;

    public IReadOnlyList<AudioEvent> Events => events;

    public IEnumerable<AudioEvent> Plays => events.Where(e => e.Kind == AudioEventKind.Play);

    public IEnumerable<AudioEvent> EventsOf(AudioEventKind kind) => events.Where(e => e.Kind == kind);

    /// <summary>
    /// Forgets the events only; voices already playing stay tracked, so later calls on them are
    /// still recorded.
    /// </summary>
    public void Clear() => events.Clear();

    public VoiceHandle Play(AudioClip clip, VoiceSettings settings)
    {
        // Runs first because it supplies the handle and throws on a null clip, so a failed call
        // records nothing.
        var handle = voices.Play(clip, settings);
        var state = new VoiceState(clip.name, settings.Volume, settings.Pitch, settings.Loop);
        states[handle] = state;
        Record(AudioEventKind.Play, handle, state);
        return handle;
    }

    public void Stop(VoiceHandle voice)
    {
        // Has to come before the removal below, since Change records nothing once the state is
        // gone.
        Change(AudioEventKind.Stop, voice, s => s);
        voices.Stop(voice);
        states.Remove(voice);
    }

    public void Pause(VoiceHandle voice)
    {
        Change(AudioEventKind.Pause, voice, s => s);
        voices.Pause(voice);
    }

    public void Resume(VoiceHandle voice)
    {
        Change(AudioEventKind.Resume, voice, s => s);
        voices.Resume(voice);
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        Change(AudioEventKind.SetVolume, voice, s => s with { Volume = volume });
        voices.SetVolume(voice, volume);
    }

    public void SetPitch(VoiceHandle voice, float pitch)
    {
        // The event keeps the pitch as asked for, while the inner voice clamps it: 3 is recorded
        // as 3 but plays at 2.
        Change(AudioEventKind.SetPitch, voice, s => s with { Pitch = pitch });
        voices.SetPitch(voice, pitch);
    }

    public void SetLoop(VoiceHandle voice, bool loop)
    {
        Change(AudioEventKind.SetLoop, voice, s => s with { Loop = loop });
        voices.SetLoop(voice, loop);
    }

    public bool IsPlaying(VoiceHandle voice) => voices.IsPlaying(voice);

    public float GetTime(VoiceHandle voice) => voices.GetTime(voice);

    public void Update(float unscaledDeltaTime)
    {
        voices.Update(unscaledDeltaTime);
        // A voice that ends by itself leaves no event. ToList finishes the query before the
        // removals change the dictionary it reads.
        foreach (var handle in states.Keys.Where(h => !voices.IsAlive(h)).ToList())
            states.Remove(handle);
    }

    private void Change(AudioEventKind kind, VoiceHandle voice, Func<VoiceState, VoiceState> change)
    {
        if (!states.TryGetValue(voice, out var state)) return;
        state = change(state);
        states[voice] = state;
        Record(kind, voice, state);
    }

    private void Record(AudioEventKind kind, VoiceHandle voice, VoiceState state) =>
        events.Add(new AudioEvent(kind, voice, state.ClipName, state.Volume, state.Pitch, state.Loop));

    private readonly record struct VoiceState(string ClipName, float Volume, float Pitch, bool Loop);
}
