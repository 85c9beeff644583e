namespace Engine.Physics2DInternal;

/// <summary>
/// Decides which welds broke in a step. A spring weld compares Aether's reaction force and torque with its
/// limits. A stiff weld has no joint to ask: it compares the contact force that reached either member, taken
/// as the impulses of the step over the step time and smoothed over <see cref="ResponseTime"/>. A welded cart
/// simulated as one rigid body takes a blow in a single step and often on a single ball, where a chain of
/// real joints passes it on over a few steps; without the smoothing any firm bump of a heavy cart would tear
/// balls off, with it a steady load counts in full and only violent blows break welds.
/// </summary>
internal sealed class WeldBreakChecker
{
    public const float ResponseTime = 0.1f;

    public void Check(List<WeldGroup> groups, float dt, List<WeldLink> broken)
    {
        broken.Clear();
        float inv = 1f / dt;
        float blend = MathF.Min(1f, dt / ResponseTime);
        foreach (var g in groups)
            foreach (var m in g.Members)
            {
                m.WeldForce += (m.ContactImpulse * inv - m.WeldForce) * blend;
                m.WeldTorque += (m.ContactAngularImpulse * inv - m.WeldTorque) * blend;
                m.ContactImpulse = 0;
                m.ContactAngularImpulse = 0;
            }
        foreach (var g in groups)
            foreach (var m in g.Members)
                foreach (var w in m.Welds)
                {
                    if (!w.Live || !w.Breakable || !ReferenceEquals(w.A, m)) continue;
                    if (w.IsRigid ? RigidBreaks(w) : SoftBreaks(w, inv)) broken.Add(w);
                }
    }

    private static bool RigidBreaks(WeldLink w)
    {
        float force = MathF.Max(w.A!.WeldForce, w.B!.WeldForce);
        float torque = MathF.Max(w.A.WeldTorque, w.B.WeldTorque);
        w.ReactionForce = new System.Numerics.Vector2(force, 0);
        w.ReactionTorque = torque;
        return force > w.BreakForce || torque > w.BreakTorque;
    }

    private static bool SoftBreaks(WeldLink w, float inv)
    {
        if (w.Joint is not { } j) return false;
        var f = j.GetReactionForce(inv);
        float t = j.GetReactionTorque(inv);
        w.ReactionForce = new System.Numerics.Vector2(f.X, f.Y);
        w.ReactionTorque = t;
        return f.Length() > w.BreakForce || MathF.Abs(t) > w.BreakTorque;
    }
}
