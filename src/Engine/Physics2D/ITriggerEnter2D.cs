namespace Engine;

/// <summary>Implemented by a behaviour on a collider's object or its body's object to hear of this trigger phase.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
