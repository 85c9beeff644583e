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
    /// Starts priming the first 3D world's reserve on a worker (safe on any thread), so a scene's preparation can do it
    /// behind a loading bar instead of in the frame whose first collider starts 3D physics.
    /// </summary>
    public static void WarmUp() => Physics3D.PrimedWorld3D.StartOnce(reservedBodies);
}
