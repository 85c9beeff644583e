/*
 * Appends each callback to one list in order of arrival, as the callback's name, a space and the
 * other object's tag, so a test can compare a whole sequence; it stores strings, not the objects
 * themselves.
 */
namespace Engine.Tests.Physics3DTests;

/// <summary>Writes down the 3D callbacks it hears, with the other object's tag.</summary>
internal sealed class DebrisJournal : Behaviour, ICollisionEnter, ICollisionExit, ITriggerEnter, ITriggerExit
{
    public readonly List<string> entries = [];

    public void OnCollisionEnter(Collision collision) => entries.Add("CollisionEnter " + collision.gameObject.tag);

    public void OnCollisionExit(Collision collision) => entries.Add("CollisionExit " + collision.gameObject.tag);

    public void OnTriggerEnter(Collider other) => entries.Add("TriggerEnter " + other.tag);

    public void OnTriggerExit(Collider other) => entries.Add("TriggerExit " + other.tag);
}
