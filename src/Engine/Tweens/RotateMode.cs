namespace Engine;

/// <summary>How an Euler rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end angles, never more than half a turn per axis.</summary>
    Fast,

    /// <summary>Straight to the given angles, so 360 is a full turn.</summary>
    FastBeyond360,

    /// <summary>The angles are added to the starting rotation about its own local axes.</summary>
    LocalAxisAdd,
}
