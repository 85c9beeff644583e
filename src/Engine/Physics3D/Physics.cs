namespace Engine;

/// <summary>Project settings of the 3D debris physics.</summary>
public static class Physics
{
    /// <summary>
    /// Project setting: bodies each new 3D world makes ready, touching and parted once, before its first step, so
    /// the first time that much debris falls together makes no body, contact list or island mid-play.
    /// </summary>
    public static int reservedBodies { get; set; }

    /// <summary>
    /// Starts making the first 3D world's body reserve ready on another worker (and so compiling Jitter2's step), so
    /// a scene's preparation can do it behind a loading bar instead of in the frame that first needs 3D physics.
    /// </summary>
    public static void WarmUp()
    {
        if (reservedBodies > 0) Engine.Physics3D.PrimedWorld3D.StartOnce(reservedBodies);
    }
}
