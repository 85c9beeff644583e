using Engine;

namespace Tarvelin.Audio;

/// <summary>Plays the music and the sound effects, honouring the player's switches.</summary>
public class AudioManager : Behaviour
{
    public void PlaySound(SoundType type) { }

    public void PlayMusic(MusicType type) { }

    public void StopMusic() { }

    public void UpdateMusic() { }
}
