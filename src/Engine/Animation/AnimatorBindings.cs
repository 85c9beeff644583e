/*
 * Turns curve values into local transforms for one animator. Binding resolves each child path to a
 * slot, an index shared by the target list, the rest poses and both pose buffers. Sampling then
 * fills a buffer from a state's curves, and writing blends the buffers onto the transforms. A
 * state's curve slots must be bound before it is sampled, and buffer 1 must be sampled before a
 * write with a weight below 1.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The transforms an animator drives, each with its rest pose, and two pose buffers (the state playing and the one it
/// fades from). Every bound transform is written every sample: what the clip leaves alone goes back to rest.
/// </summary>
internal sealed class AnimatorBindings
{
    private readonly List<Transform> targets = [];
    private readonly Dictionary<string, int> slotByPath = [];
    private Pose[] rest = [];
    private readonly Pose[][] buffers = [[], []];

    public int Count => targets.Count;

    /// <summary>The slot of the child at <paramref name="path"/>, bound now if new; −1 when there is no such child.</summary>
    public int Bind(Transform root, string path)
    {
        if (slotByPath.TryGetValue(path, out var slot)) return slot;
        var target = path.Length == 0 ? root : root.Find(path);
        // The miss is cached too, so a child that appears at this path later stays unbound.
        if (target is null) return slotByPath[path] = -1;
        // Two paths can reach the same transform; sharing its slot keeps one rest pose and one
        // write per target.
        slot = targets.IndexOf(target);
        if (slot < 0)
        {
            slot = targets.Count;
            targets.Add(target);
            Grow();
            // Rest is the pose held at this moment, so binding has to come before the first write
            // to the target.
            rest[slot] = new Pose(target.localPosition, Quat.ToEuler(target.localRotation), target.localScale);
        }
        return slotByPath[path] = slot;
    }

    public void Sample(int buffer, AnimatorState state, float stateTime)
    {
        var pose = buffers[buffer];
        // Starting from rest clears the last sample's values; where two curves drive the same
        // property, the later one wins.
        Array.Copy(rest, pose, targets.Count);
        var time = state.clip.ClipTime(stateTime);
        var curves = state.clip.Curves;
        var slots = state.curveSlots!;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] < 0) continue;
            var curve = curves[i];
            pose[slots[i]].Set(curve.Property, curve.Curve.Evaluate(time));
        }
    }

    /// <summary>Writes buffer 0, or buffer 1 faded towards buffer 0 by <paramref name="weight"/> (1: buffer 0 alone).</summary>
    public void Write(float weight)
    {
        var to = buffers[0];
        var from = buffers[1];
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            // The slot is skipped rather than removed, since removal would shift the indices
            // stored in curveSlots.
            if (target == null) continue;
            if (weight >= 1f)
            {
                target.localPosition = to[i].position;
                target.localRotation = Quat.Euler(to[i].euler);
                target.localScale = to[i].scale;
                continue;
            }
            target.localPosition = Vector3.Lerp(from[i].position, to[i].position, weight);
            // Slerp takes the shorter arc: from 350 to 10 degrees about one axis turns 20 degrees,
            // not back through 340.
            target.localRotation = Quaternion.Slerp(Quat.Euler(from[i].euler), Quat.Euler(to[i].euler), weight);
            target.localScale = Vector3.Lerp(from[i].scale, to[i].scale, weight);
        }
    }

    private void Grow()
    {
        if (rest.Length >= targets.Count) return;
        // Bind adds one target at a time, so doubling is enough: 8 slots, then 16 at the ninth
        // target.
        var size = Math.Max(8, rest.Length * 2);
        Array.Resize(ref rest, size);
        Array.Resize(ref buffers[0], size);
        Array.Resize(ref buffers[1], size);
    }

    /// <summary>
    /// Set changes the struct in place, which works on array elements; a List indexer would hand
    /// back a copy.
    /// </summary>
    private struct Pose(Vector3 position, Vector3 euler, Vector3 scale)
    {
        public Vector3 position = position;
        public Vector3 euler = euler;
        public Vector3 scale = scale;

        public void Set(AnimatedProperty property, float value)
        {
            switch (property)
            {
                case AnimatedProperty.PositionX: position.X = value; break;
                case AnimatedProperty.PositionY: position.Y = value; break;
                case AnimatedProperty.PositionZ: position.Z = value; break;
                case AnimatedProperty.RotationX: euler.X = value; break;
                case AnimatedProperty.RotationY: euler.Y = value; break;
                case AnimatedProperty.RotationZ: euler.Z = value; break;
                case AnimatedProperty.ScaleX: scale.X = value; break;
                case AnimatedProperty.ScaleY: scale.Y = value; break;
                default: scale.Z = value; break;
            }
        }
    }
}
