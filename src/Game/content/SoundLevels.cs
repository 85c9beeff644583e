namespace Tarvelin;

/// <summary>
/// The mix, set by ear and checked on a capture of the device: the music sits under the effects, and the effects
/// leave room to overlap (a shot, its hit and a blast together) without clipping.
/// </summary>
public static class SoundLevels
{
    public const float Music = 0.5f;
    public const float Effects = 0.55f;

    /// <summary>A stroke's balls pop at most this often (real seconds), so the pops ripple instead of piling up.</summary>
    public const float BallPopInterval = 0.06f;
}
