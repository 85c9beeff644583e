/*
 * Listens to the 2D contact and joint callbacks of the object it is attached to and appends one
 * text line for each, in the order they arrive. Tests read the raw list to count or search, or
 * call Collapsed to compare the sequence without depending on how many steps a contact lasted.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>Writes down every 2D callback it hears, with the other object's name.</summary>
internal sealed class ContactJournal : Behaviour, ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D,
    ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D, IJointBreak2D
{
    public readonly List<string> entries = [];
    /// <summary>
    /// Overwritten by each new collision enter; stays and trigger callbacks leave it alone.
    /// </summary>
    public Vector2 lastEnterRelativeVelocity;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        entries.Add("CollisionEnter " + collision.gameObject.name);
        lastEnterRelativeVelocity = collision.relativeVelocity;
    }

    public void OnCollisionStay2D(Collision2D collision) => entries.Add("CollisionStay " + collision.gameObject.name);

    public void OnCollisionExit2D(Collision2D collision) => entries.Add("CollisionExit " + collision.gameObject.name);

    public void OnTriggerEnter2D(Collider2D other) => entries.Add("TriggerEnter " + other.name);

    public void OnTriggerStay2D(Collider2D other) => entries.Add("TriggerStay " + other.name);

    public void OnTriggerExit2D(Collider2D other) => entries.Add("TriggerExit " + other.name);

    public void OnJointBreak2D(FixedJoint2D joint) => entries.Add("JointBreak");

    /// <summary>The entries with runs of the same entry collapsed into one.</summary>
    public List<string> Collapsed()
    {
        var result = new List<string>();
        // Only neighbouring repeats merge: Enter, Stay, Stay, Exit becomes Enter, Stay, Exit, but
        // a second Enter after the Exit is kept. The count test guards the look at the last item
        // on the first pass.
        foreach (var e in entries)
            if (result.Count == 0 || result[^1] != e) result.Add(e);
        return result;
    }
}
