using Engine.Audio;

namespace Engine;

/// <summary>
/// Plays clips on its object: one main voice (<see cref="Play"/>, with loop) plus any number of one-shots.
/// Volume, pitch, loop and mute apply at once to what is playing. Disabling the source stops it;
/// enabling it plays the clip again when <see cref="playOnAwake"/> is set. <see cref="Play"/> always
/// starts from the beginning.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(VoiceHandle Voice, float Scale)> oneShots = [];
    private AudioSystem? system;
    private VoiceHandle main;
    private bool paused;
    private float currentVolume = 1f;
    private float currentPitch = 1f;
    private bool currentLoop;
    private bool currentMute;

    public AudioClip? clip { get; set; }

    public bool playOnAwake { get; set; } = true;

    /// <summary>0..1.</summary>
    public float volume
    {
        get => currentVolume;
        set
        {
            currentVolume = VoiceSettings.ClampVolume(value);
            ApplyVolume();
        }
    }

    /// <summary>Speed multiplier: 1 normal, 2 an octave up; sounds play at 0.5 to 2.</summary>
    public float pitch
    {
        get => currentPitch;
        set
        {
            currentPitch = value;
            ForEachVoice(v => Backend?.SetPitch(v, value));
        }
    }

    public bool loop
    {
        get => currentLoop;
        set
        {
            currentLoop = value;
            if (!main.IsNone) Backend?.SetLoop(main, value);
        }
    }

    public bool mute
    {
        get => currentMute;
        set
        {
            currentMute = value;
            ApplyVolume();
        }
    }

    /// <summary>True while the clip started by <see cref="Play"/> is sounding (not paused, not finished).</summary>
    public bool isPlaying => !main.IsNone && Backend is { } b && b.IsPlaying(main);

    /// <summary>Position in the main clip, in seconds; kept while paused, 0 once stopped or finished.</summary>
    public float time => main.IsNone || Backend is not { } b ? 0f : b.GetTime(main);

    private IAudioBackend? Backend => system?.Backend;

    private float EffectiveVolume => currentMute ? 0f : currentVolume;

    public void Play()
    {
        if (!CanPlay("Play")) return;
        if (paused) UnPause();
        StopMain();
        if (clip is null) return;
        main = system!.Backend.Play(clip, new VoiceSettings(EffectiveVolume, currentPitch, currentLoop));
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!CanPlay("PlayOneShot")) return;
        var backend = system!.Backend;
        if (!paused) oneShots.RemoveAll(s => !backend.IsPlaying(s.Voice));
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        oneShots.Add((backend.Play(oneShot, new VoiceSettings(VoiceSettings.ClampVolume(EffectiveVolume * scale), currentPitch, false)), scale));
    }

    public void Stop()
    {
        StopMain();
        foreach (var (voice, _) in oneShots) Backend?.Stop(voice);
        oneShots.Clear();
        paused = false;
    }

    public void Pause()
    {
        paused = true;
        ForEachVoice(v => Backend?.Pause(v));
    }

    public void UnPause()
    {
        paused = false;
        ForEachVoice(v => Backend?.Resume(v));
    }

    internal override void EngineAwake()
    {
        base.EngineAwake();
        system = AudioSystem.Of(gameObject.Runtime);
        system.Register(this);
    }

    internal override void EngineEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    internal override void EngineDisable() => Stop();

    internal override void EngineDestroy()
    {
        Stop();
        system?.Unregister(this);
    }

    private bool CanPlay(string call)
    {
        if (system is not null && isActiveAndEnabled) return true;
        Debug.LogWarning($"AudioSource on '{name}': {call} ignored, the source is disabled or inactive.");
        return false;
    }

    private void StopMain()
    {
        if (!main.IsNone) Backend?.Stop(main);
        main = VoiceHandle.None;
    }

    private void ApplyVolume()
    {
        if (Backend is not { } backend) return;
        if (!main.IsNone) backend.SetVolume(main, EffectiveVolume);
        foreach (var (voice, scale) in oneShots) backend.SetVolume(voice, VoiceSettings.ClampVolume(EffectiveVolume * scale));
    }

    private void ForEachVoice(Action<VoiceHandle> action)
    {
        if (!main.IsNone) action(main);
        foreach (var (voice, _) in oneShots) action(voice);
    }
}
