namespace Engine;

/// <summary>Implemented by a behaviour on a collider's object or its body's object to hear of this trigger phase.</summary>
public interface ITriggerStay2D
{
    void OnTriggerStay2D(Collider2D other);
}
