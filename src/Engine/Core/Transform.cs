/*
 * Stores the pose relative to the parent and derives the world matrix and rotation from it on
 * demand. A change to the pose or parent marks this transform and its descendants stale and,
 * unless silent, raises Moved on them. The next read that needs the cache runs Refresh, which
 * brings the parents up to date first. SetParent changes both sides of a parent link together, so
 * code that edits one side alone would break the walks up and down the tree.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent. World space: x right, y up,
/// z away from the viewer; rotations about z turn counter-clockwise as seen by the camera.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is sibling order. Runtime also removes the root of a destroyed tree from its
    /// parent's list here.
    /// </summary>
    internal readonly List<Transform> children = [];
    private Transform? parentTransform;
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRot = Quaternion.Identity;
    /// <summary>
    /// While true, worldMatrix and worldRot are out of date. A stale transform has only stale
    /// descendants, because refreshing a child refreshes its parents first.
    /// </summary>
    private bool worldDirty = true;

    internal Transform(GameObject owner)
    {
        Attach(owner);
        Awoken = true;
    }

    /// <summary>Raised after this transform (or an ancestor) moved by code; physics listens.</summary>
    internal Action<Transform>? Moved;

    /// <summary>Raised when the parent changes; physics and UI listen.</summary>
    internal Action<Transform>? ParentChanged;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    /// <summary>Room for this many children before adding one allocates (a holder that will take many).</summary>
    public int hierarchyCapacity
    {
        get => children.Capacity;
        // List throws when its capacity is set below its count, so a smaller value is raised to
        // the count.
        set => children.Capacity = Math.Max(value, children.Count);
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// A transform without a parent reports 0.
    /// </summary>
    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        var siblings = parentTransform.children;
        siblings.Remove(this);
        // Clamped after the removal, so the list is one shorter: moving A to 5 in A, B, C clamps
        // to 2 and gives B, C, A.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a path such as "a/b".</summary>
    public Transform? Find(string path)
    {
        // Takes the first match at each level and does not go back: "a/b" gives null if the first
        // "a" has no "b", even when a second "a" has one.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child; SetParent needs that to refuse
        // a transform as its own parent.
        for (var t = this; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException("a transform cannot become a child of its own descendant");
        // The world pose must be read before the links change, since these getters go through the
        // old parent.
        var pos = position;
        var rot = rotation;
        var scl = lossyScale;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // With an unrotated, unscaled parent at (10, 0, 0), a world position of (12, 0, 0)
            // becomes local (2, 0, 0).
            localPos = newParent is null ? pos : Vector3.Transform(pos, InverseOf(newParent.localToWorldMatrix));
            localRot = newParent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * rot);
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Divides axis by axis, so a world scale of 6 under a parent scale of 2 becomes 3.
            // Where the parent's scale is 0 the result is 0.
            localScl = new Vector3(SafeDiv(scl.X, ps.X), SafeDiv(scl.Y, ps.Y), SafeDiv(scl.Z, ps.Z));
        }
        MarkDirty();
        // An object moved to the top level keeps the scene it had.
        gameObject.scene = newParent?.gameObject.scene ?? gameObject.scene;
        ParentChanged?.Invoke(this);
        gameObject.Runtime.NoteActivation(gameObject);
    }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Normalizing keeps rounding errors from building up over many small turns.
        set { localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Quat.ToEuler(localRot);
        set => localRotation = Quat.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            if (parentTransform is null) return localPos;
            var m = localToWorldMatrix;
            return m.Translation;
        }
        set
        {
            localPos = parentTransform is null ? value : Vector3.Transform(value, InverseOf(parentTransform.localToWorldMatrix));
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get
        {
            if (parentTransform is null) return localRot;
            Refresh();
            return worldRot;
        }
        set
        {
            // World rotation is parent times local, so the parent's inverse goes on the left to
            // get the local part.
            localRot = parentTransform is null
                ? Quaternion.Normalize(value)
                : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * value);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => Quat.ToEuler(rotation);
        set => rotation = Quat.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            // Multiplies local scales up the chain and ignores rotation, so the skew from a
            // rotated child under an unevenly scaled parent is not shown.
            var s = localScl;
            for (var p = parentTransform; p is not null; p = p.parentTransform) s *= p.localScl;
            return s;
        }
    }

    /// <summary>
    /// Built from rotation alone, so the three axes keep unit length whatever the scale.
    /// </summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    public Matrix4x4 worldToLocalMatrix => InverseOf(localToWorldMatrix);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        // Each assignment raises Moved, so listeners hear two moves, the first with the old
        // position.
        rotation = worldRotation;
        position = worldPosition;
    }

    /// <summary>Sets the local pose without raising the moved notification (physics writing back).</summary>
    internal void SetLocalPoseSilently(Vector3 pos, Quaternion rot)
    {
        localPos = pos;
        localRot = rot;
        MarkDirty(notify: false);
    }

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>
    /// The new turn is multiplied on the right, so it is about the transform's own axes, not its
    /// parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRot * Quat.Euler(eulerDegrees);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>
    /// Applies rotation and scale but not translation, while TransformDirection applies rotation
    /// only.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, localToWorldMatrix);

    private void Refresh()
    {
        if (!worldDirty) return;
        // System.Numerics treats vectors as rows, so the product reads left to right: scale,
        // rotate, then move. The parent's matrix follows on the right for the same reason.
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parentTransform is null)
        {
            worldMatrix = local;
            worldRot = localRot;
        }
        else
        {
            worldMatrix = local * parentTransform.localToWorldMatrix;
            // Rotation is tracked apart from the matrix, where scale is mixed in.
            worldRot = Quaternion.Normalize(parentTransform.rotation * localRot);
        }
        worldDirty = false;
    }

    private void MarkDirty(bool notify = true)
    {
        worldDirty = true;
        // Descendants raise Moved before this transform does. A handler must not add or remove
        // children in a list still being walked, or the loop throws.
        foreach (var c in children) c.MarkDirtyFromParent(notify);
        if (notify) Moved?.Invoke(this);
    }

    private void MarkDirtyFromParent(bool notify)
    {
        // A stale transform already has stale descendants, so a silent pass can stop here. A
        // notifying pass must go on, because each descendant still has to raise Moved.
        if (worldDirty && !notify) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirtyFromParent(notify);
        if (notify) Moved?.Invoke(this);
    }

    /// <summary>
    /// A matrix with an axis scaled to 0 has no inverse; identity is used then, so points pass
    /// through unchanged.
    /// </summary>
    private static Matrix4x4 InverseOf(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;

    private static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;
}
