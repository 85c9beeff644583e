namespace Engine;

/// <summary>Implemented by a behaviour on a collider's object or its body's object to hear of this trigger phase.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
