namespace Engine;

/// <summary>Implemented by a behaviour on a collider's object or its body's object to hear of this contact phase.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}
