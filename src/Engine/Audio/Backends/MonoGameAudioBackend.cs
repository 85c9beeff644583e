using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;

namespace Engine.Audio;

/// <summary>
/// Plays clips through MonoGame's sound effects. When the machine has no audio device (or no OpenAL library),
/// it logs one warning and carries on silent; positions and ends of voices are kept either way.
/// Needs no running MonoGame game: the device opens on its own. The device sums its voices, so a
/// <see cref="VoiceBudget"/> keeps what sounds at once under full scale.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly SilentAudioBackend timelines = new();
    private readonly Dictionary<VoiceHandle, SoundEffectInstance> instances = [];
    private readonly ConditionalWeakTable<AudioClip, SoundEffect> effects = new();
    private readonly List<VoiceHandle> ended = [];
    private readonly VoiceBudget budget = new(Headroom);
    private bool warnedPlayLimit;

    public MonoGameAudioBackend()
    {
        if (TryDevice(SoundEffect.Initialize)) Debug.Log("Audio: sound device opened.");
    }

    /// <summary>The loudest the summed peaks of all voices may reach, a little under full scale for the resampler.</summary>
    public const float Headroom = 0.9f;

    public bool IsSilent { get; private set; }

    public VoiceHandle Play(AudioClip clip, VoiceSettings settings)
    {
        var handle = timelines.Play(clip, settings);
        if (IsSilent || clip.samples == 0) return handle;
        var volume = budget.Admit(handle, clip.peak, VoiceSettings.ClampVolume(settings.Volume), settings.Loop, ended);
        foreach (var pushedOut in ended) Stop(pushedOut);
        ended.Clear();
        if (volume <= 0f)
        {
            timelines.Stop(handle);
            return handle;
        }
        SoundEffectInstance? instance = null;
        var started = TryDevice(() =>
        {
            instance = effects.GetValue(clip, ToSoundEffect).CreateInstance();
            instance.Volume = volume;
            instance.Pitch = PitchMapping.ToOctaves(settings.Pitch);
            instance.IsLooped = settings.Loop;
            instance.Play();
        });
        if (started && instance is not null) instances[handle] = instance;
        else
        {
            instance?.Dispose();
            timelines.Stop(handle);
            budget.Release(handle);
        }
        return handle;
    }

    public void Stop(VoiceHandle voice)
    {
        timelines.Stop(voice);
        budget.Release(voice);
        if (instances.Remove(voice, out var instance))
        {
            instance.Stop();
            instance.Dispose();
        }
    }

    public void Pause(VoiceHandle voice)
    {
        timelines.Pause(voice);
        if (instances.TryGetValue(voice, out var instance)) instance.Pause();
    }

    public void Resume(VoiceHandle voice)
    {
        timelines.Resume(voice);
        if (instances.TryGetValue(voice, out var instance)) instance.Resume();
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        if (instances.TryGetValue(voice, out var instance)) instance.Volume = budget.Change(voice, VoiceSettings.ClampVolume(volume));
    }

    public void SetPitch(VoiceHandle voice, float pitch)
    {
        timelines.SetPitch(voice, pitch);
        if (instances.TryGetValue(voice, out var instance)) instance.Pitch = PitchMapping.ToOctaves(pitch);
    }

    public void SetLoop(VoiceHandle voice, bool loop)
    {
        timelines.SetLoop(voice, loop);
        budget.SetLoop(voice, loop);
        if (instances.TryGetValue(voice, out var instance)) instance.IsLooped = loop;
    }

    public bool IsPlaying(VoiceHandle voice) =>
        instances.TryGetValue(voice, out var instance) ? instance.State == SoundState.Playing : timelines.IsPlaying(voice);

    public float GetTime(VoiceHandle voice) => timelines.GetTime(voice);

    public void Update(float unscaledDeltaTime)
    {
        timelines.Update(unscaledDeltaTime);
        foreach (var (handle, instance) in instances)
        {
            if (instance.State == SoundState.Stopped) ended.Add(handle);
        }
        foreach (var handle in ended) Stop(handle);
        ended.Clear();
    }

    public void Dispose()
    {
        foreach (var instance in instances.Values) instance.Dispose();
        instances.Clear();
        foreach (var (_, effect) in effects) effect.Dispose();
        effects.Clear();
    }

    private static SoundEffect ToSoundEffect(AudioClip clip) =>
        new(clip.ToPcm16(), clip.frequency, clip.channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono) { Name = clip.name };

    // Device failures turn the back end silent for good, with one warning; a full voice table drops that one sound.
    private bool TryDevice(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (InstancePlayLimitException)
        {
            if (!warnedPlayLimit) Debug.LogWarning("Audio: too many sounds at once; extra sounds are dropped.");
            warnedPlayLimit = true;
            return false;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
        {
            if (!IsSilent) Debug.LogWarning($"Audio: no audio device ({e.GetType().Name}: {e.Message}); the game runs silent.");
            IsSilent = true;
            return false;
        }
    }
}
