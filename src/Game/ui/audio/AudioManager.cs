using Engine;

namespace Tarvelin.Audio;

/// <summary>Plays one looping music track and the sound effects, honouring the player's switches at once.</summary>
public class AudioManager : Behaviour
{
    public AudioProfileSO audioProfile = new();

    public float musicVolume = 1f;

    public float soundVolume = 1f;

    private readonly HashSet<SoundType> playedThisFrame = [];
    private int playedFrame = -1;
    private AudioSource? soundSource;
    private AudioSource? musicSource;
    private DataManager? dataManager;

    public bool Music => Data.Music;

    public bool Sound => Data.Sound;

    /// <summary>The live record; fetched again once the game scene that owned the cached one is gone.</summary>
    private Data Data
    {
        get
        {
            if (dataManager == null) dataManager = DataManager.Instance;
            return dataManager!.Data;
        }
    }

    private AudioSource SoundSource => soundSource ??= MakeSource(loop: false, soundVolume);

    private AudioSource MusicSource => musicSource ??= MakeSource(loop: true, musicVolume);

    /// <summary>Plays an effect over any still playing; the same effect twice in one frame (ten balls hit at once) plays once.</summary>
    public void PlaySound(SoundType type)
    {
        if (!Sound || !audioProfile.TryGetSound(type, out var sound) || sound.audioClip is null) return;
        if (playedFrame != Time.frameCount)
        {
            playedFrame = Time.frameCount;
            playedThisFrame.Clear();
        }
        if (playedThisFrame.Add(type)) SoundSource.PlayOneShot(sound.audioClip);
    }

    /// <summary>Starts a component's own player, only while sound is on.</summary>
    public void PlaySound(AudioSource? audioSource)
    {
        if (audioSource != null && Sound) audioSource.Play();
    }

    public void PlayMusic(MusicType type)
    {
        if (!Music || !audioProfile.TryGetMusic(type, out var track) || track.audioClip is null) return;
        MusicSource.clip = track.audioClip;
        MusicSource.Play();
    }

    public void StopMusic() => MusicSource.Stop();

    public void PauseMusic() => MusicSource.Pause();

    public void ResumeMusic() => MusicSource.UnPause();

    /// <summary>Re-applies the music switch: off stops the track, on plays it again (the home track if none yet).</summary>
    public void UpdateMusic()
    {
        if (!Music) MusicSource.Stop();
        else if (MusicSource.clip is null) PlayMusic(MusicType.Home);
        else MusicSource.Play();
    }

    private AudioSource MakeSource(bool loop, float volume)
    {
        var source = gameObject.AddComponent<AudioSource>(s => s.playOnAwake = false);
        source.loop = loop;
        source.volume = volume;
        return source;
    }
}
