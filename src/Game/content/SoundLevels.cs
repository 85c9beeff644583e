namespace Tarvelin;

/// <summary>
/// The mix, set by ear and checked on a capture of the device: the music sits under the effects, and the effects
/// leave room to overlap (a shot, its hit and a blast together) without clipping.
/// </summary>
public static class SoundLevels
{
    public const float Music = 0.5f;
    public const float Effects = 0.55f;
}
