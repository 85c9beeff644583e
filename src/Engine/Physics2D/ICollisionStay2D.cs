namespace Engine;

/// <summary>Implemented by a behaviour on a collider's object or its body's object to hear of this contact phase.</summary>
public interface ICollisionStay2D
{
    void OnCollisionStay2D(Collision2D collision);
}
