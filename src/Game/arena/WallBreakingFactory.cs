/*
 * Creates a left and a right wall from one template on Awake and keeps both, so that a replay can
 * restore the same instances through Reload instead of creating new ones.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>Stands the two breakable walls of a layout and rebuilds them for an in-place replay.</summary>
public class WallBreakingFactory : Behaviour
{
    public Template<WallBreaking>? wallBreaking;

    public Vector3 leftPosition = new(-25f, 7f, -26f);

    public Vector3 rightPosition = new(25f, 7f, -26f);

    public WallBreaking? leftWall;

    public WallBreaking? rightWall;

    protected override void Awake() => CreateWallBreaking();

    public void CreateWallBreaking()
    {
        // Without a template both fields stay null, and Reload then does nothing.
        if (wallBreaking is null) return;
        var origin = transform.position;
        // The offset is added to the factory's own position, unaffected by its rotation: a factory
        // at (0, 0, 10) puts the left wall at (-25, 7, -16).
        leftWall = Instantiate(wallBreaking, origin + leftPosition, Quaternion.Identity, transform);
        rightWall = Instantiate(wallBreaking, origin + rightPosition, Quaternion.Identity, transform);
    }

    public void Reload()
    {
        if (leftWall != null) leftWall.Reload();
        if (rightWall != null) rightWall.Reload();
    }
}
