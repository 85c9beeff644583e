/*
 * Lists the ways a push can act on a 3D body.
 */
namespace Engine;

public enum ForceMode
{
    Force = 0,
    Impulse = 1,
    VelocityChange = 2,
    Acceleration = 3,
}
