namespace Engine;

/// <summary>Project settings of the 3D debris physics.</summary>
public static class Physics
{
    /// <summary>
    /// Project setting: bodies each new 3D world makes ready, touching and parted once, before its first step, so
    /// the first time that much debris falls together makes no body, contact list or island mid-play.
    /// </summary>
    public static int reservedBodies { get; set; }
}
