namespace Engine;

/// <summary>Implemented by a behaviour on a 3D collider's object or its body's object to hear of this trigger phase.</summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}
