using System.Numerics;

namespace Bench;

/// <summary>
/// How the benchmark drives a cart: charge at the other cart, back off, charge again, with a hop now and then,
/// each side on its own rhythm so the carts ram, climb and tumble instead of locking in a stalemate;
/// the motor stops pushing above a cart's top speed.
/// </summary>
public static class PhysicsBattleDriver
{
    public const float Acceleration = 14f;
    public const float HopAcceleration = 40f;
    public const float MaxDriveSpeed = 6f;

    public static Vector2 Force(int side, float time, float selfX, float otherX, float velocityX, float mass)
    {
        float period = side == 0 ? 3f : 2.3f;
        float phase = time % period;
        float toward = MathF.Sign(otherX - selfX);
        float drive = phase < period * 0.7f ? toward : -toward;
        float hop = phase > period * 0.5f && phase < period * 0.5f + 0.1f ? HopAcceleration : 0;
        if (velocityX * drive > MaxDriveSpeed) drive = 0;
        return new Vector2(drive * Acceleration * mass, hop * mass);
    }
}
