using Engine;

namespace Tarvelin;

/// <summary>Plays its sound each time its particle effect starts playing (a blast's bang), through the sound setting.</summary>
public class EffectSound : Behaviour
{
    public ParticleSystem? effect;

    public AudioSource? source;

    private bool wasPlaying;

    protected override void LateUpdate()
    {
        if (effect == null) return;
        var playing = effect.isPlaying;
        if (playing && !wasPlaying) CombatServices.PlaySound(source);
        wasPlaying = playing;
    }
}
