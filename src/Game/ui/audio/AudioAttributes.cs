using Engine;

namespace Tarvelin.Audio;

/// <summary>One sound asset of the audio profile.</summary>
public record AudioAttributes
{
    public AudioClip? audioClip;
}
