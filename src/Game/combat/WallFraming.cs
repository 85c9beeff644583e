using Engine;

namespace Tarvelin;

/// <summary>
/// Lets the battle view take in a tie-break wall only once it has come within <see cref="reach"/> of the carts it
/// frames: a wall far out at the island's edge would shrink the carts to specks, one closing in is the thing to see.
/// </summary>
public class WallFraming : Behaviour
{
    public CameraController? cameraController;

    public Transform[] walls = [];

    /// <summary>World units beyond the outermost framed seat at which a wall joins the frame.</summary>
    public float reach = 4.5f;

    public float weight = 1f;

    public float radius = 1.2f;

    private bool[] framed = [];
    private int version = -1;

    protected override void LateUpdate()
    {
        if (cameraController?.frameGroup is not { } group) return;
        if (framed.Length != walls.Length) framed = new bool[walls.Length];
        var rebuilt = version != cameraController.GroupVersion;
        version = cameraController.GroupVersion;
        var (left, right) = SeatSpan(cameraController);
        for (var i = 0; i < walls.Length; i++)
        {
            var wall = walls[i];
            if (wall == null) continue;
            var x = wall.position.X;
            var near = wall.gameObject.activeInHierarchy && left <= right && (x < 0f ? x > left - reach : x < right + reach);
            if (near == framed[i] && !rebuilt) continue;
            framed[i] = near;
            group.AddMember(wall, near ? weight : 0f, radius);
        }
    }

    /// <summary>The leftmost and rightmost framed target that is not a wall; an empty span when there is none.</summary>
    private (float left, float right) SeatSpan(CameraController camera)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var entry in camera.targetGroup)
        {
            if (entry.target is not { } target || Array.IndexOf(walls, target) >= 0 || !target.gameObject.activeInHierarchy) continue;
            left = MathF.Min(left, target.position.X);
            right = MathF.Max(right, target.position.X);
        }
        return (left, right);
    }
}
