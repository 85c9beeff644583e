/*
 * Clamps a drive value to plus or minus MaxSpeed, stores it in percent and passes it to the wheels
 * as spin, force and effect. Setup must run first, since Move leaves the wheels alone while
 * isActive is false. The parameterless Move applies the stored percent again.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>Turns a drive value into wheel spin and rightward wheel impulses; bot carts spin their wheels mirrored.</summary>
public class CartMovement : Behaviour
{
    public const float DustThreshold = 2f;

    public const float DefaultMaxSpeed = 9f;

    /// <summary>
    /// Static, so a change reaches player and bot carts alike.
    /// </summary>
    public static float MaxSpeed = DefaultMaxSpeed;

    public List<Wheel> wheels = [];

    public bool isActive;

    public bool flip;

    public float rotateRatio = 1f;

    public float percent;

    public void Setup(bool flip)
    {
        isActive = true;
        this.flip = flip;
    }

    public void AddWheel(Wheel wheel) => wheels.Add(wheel);

    public void Move(float value)
    {
        percent = Math.Clamp(value, -MaxSpeed, MaxSpeed);
        Move();
    }

    public void Move()
    {
        if (!isActive) return;
        // Flip reverses the spin but not the force: percent 4 at MaxSpeed 9 gives spin -18, or 18
        // when flipped, and force 36 both ways.
        RotateWheels(percent * (flip ? 0.5f : -0.5f) * MaxSpeed);
        AddForce(percent * MaxSpeed);
        SetActiveEffect(MathF.Abs(percent) >= DustThreshold);
    }

    public void RotateWheels(float speed)
    {
        foreach (var wheel in wheels) if (wheel != null) wheel.Rotate(rotateRatio * speed);
    }

    public void AddForce(float speed)
    {
        foreach (var wheel in wheels) if (wheel != null) wheel.AddForce(new Vector2(speed, 0f));
    }

    public void SetActiveEffect(bool active)
    {
        foreach (var wheel in wheels) if (wheel != null) wheel.SetActiveEffect(active);
    }
}
