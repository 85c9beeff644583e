using Engine;

namespace Bench;

/// <summary>A listener of the kind a seat or wheel has: it only counts what it hears.</summary>
public sealed class PhysicsContactCounter : Behaviour, ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D
{
    public int heard;

    public void OnCollisionEnter2D(Collision2D collision) => heard++;

    public void OnCollisionStay2D(Collision2D collision) => heard++;

    public void OnCollisionExit2D(Collision2D collision) => heard++;
}
