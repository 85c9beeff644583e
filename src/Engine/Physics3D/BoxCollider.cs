/*
 * Builds a box from size times scale, holding each side to at least 0.001 again after scaling, so
 * a zero scale still gives a solid.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

public sealed class BoxCollider : Collider
{
    private Vector3 sizeValue = Vector3.One;

    public Vector3 size
    {
        get => sizeValue;
        set { sizeValue = Vector3.Max(value, new Vector3(0.001f)); Rebuild(); }
    }

    internal override RigidBodyShape MakeShape(Vector3 scale)
    {
        var s = Vector3.Max(sizeValue * scale, new Vector3(0.001f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
