using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>The audio profile: every sound and the home music, rendered once per process.</summary>
public static class GameAudioProfile
{
    private static readonly Lazy<AudioProfileSO> shared = new(Build);

    public static AudioProfileSO Shared => shared.Value;

    public static AudioProfileSO Build()
    {
        var profile = new AudioProfileSO();
        profile.musicTracks[MusicType.Home] = new AudioAttributes { audioClip = HomeMusic.Render() };
        foreach (var type in Enum.GetValues<SoundType>())
            profile.soundTracks[type] = new AudioAttributes { audioClip = GameSounds.Render(type) };
        return profile;
    }
}
