using System.Numerics;

namespace Engine.Physics2DInternal;

/// <summary>
/// One touching pair of member colliders after a step: the normal points from A to B, the relative velocity
/// is B's minus A's at the contact before the step resolved it.
/// </summary>
internal struct ContactRecord
{
    public long Key;
    public ShapeNode A;
    public ShapeNode B;
    public bool Trigger;
    public Vector2 Normal;
    public int PointCount;
    public Vector2 Point0;
    public Vector2 Point1;
    public Vector2 RelativeVelocity;
}
