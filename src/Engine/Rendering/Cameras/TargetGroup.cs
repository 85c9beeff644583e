using System.Numerics;

namespace Engine;

/// <summary>Transforms a virtual camera keeps in frame, each with a weight (pull on the centre) and a radius.</summary>
public sealed class TargetGroup : Behaviour
{
    private readonly List<(Transform target, float weight, float radius)> members = [];

    public int Count => members.Count;

    public void AddMember(Transform target, float weight = 1f, float radius = 0.5f)
    {
        RemoveMember(target);
        members.Add((target, weight, radius));
    }

    public void RemoveMember(Transform target) => members.RemoveAll(m => ReferenceEquals(m.target, target));

    /// <summary>The weighted centre and the box (min, max) around every weighted member with its radius; false when empty.</summary>
    public bool TryGetBounds(out Vector3 centre, out Vector3 min, out Vector3 max)
    {
        centre = Vector3.Zero;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var total = 0f;
        foreach (var (t, w, r) in members)
        {
            if (t == null || w <= 0f || !t.gameObject.activeInHierarchy) continue;
            var p = t.position;
            centre += p * w;
            total += w;
            min = Vector3.Min(min, p - new Vector3(r));
            max = Vector3.Max(max, p + new Vector3(r));
        }
        if (total <= 0f) return false;
        centre /= total;
        return true;
    }
}
