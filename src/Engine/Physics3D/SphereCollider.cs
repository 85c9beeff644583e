/*
 * Makes a sphere sized by the largest scale axis, as a sphere cannot stretch: radius 0.5 at scale
 * (1, 3, 2) gives 1.5.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

public sealed class SphereCollider : Collider
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = MathF.Max(value, 0.001f); Rebuild(); }
    }

    internal override RigidBodyShape MakeShape(Vector3 scale) =>
        new SphereShape(MathF.Max(radiusValue * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 0.001f));
}
