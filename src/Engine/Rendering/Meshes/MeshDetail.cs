namespace Engine;

/// <summary>
/// Which of a mesh's stand-ins (<see cref="Mesh.simpler"/>) to draw for its size on screen. A renderer keeps the
/// coarser mesh it shows until it is clearly past the threshold again, so a size hovering there does not flicker.
/// </summary>
public static class MeshDetail
{
    /// <summary>How far past a threshold a mesh must grow to get its finer mesh back.</summary>
    public const float Hysteresis = 1.15f;

    /// <param name="shown">How many steps down the renderer showed last time; updated to this choice.</param>
    public static Mesh Choose(Mesh mesh, float pixels, ref int shown)
    {
        var level = 0;
        while (mesh.simpler is { } standIn && pixels < mesh.simplerBelowPixels * (level < shown ? Hysteresis : 1f))
        {
            mesh = standIn;
            level++;
        }
        shown = level;
        return mesh;
    }
}
