namespace Engine;

/// <summary>Implemented by a behaviour on a 3D collider's object or its body's object to hear of this contact phase.</summary>
public interface ICollisionExit
{
    void OnCollisionExit(Collision collision);
}
