namespace Engine;

/// <summary>Implemented by a behaviour on a collider's object or its body's object to hear of this contact phase.</summary>
public interface ICollisionExit2D
{
    void OnCollisionExit2D(Collision2D collision);
}
