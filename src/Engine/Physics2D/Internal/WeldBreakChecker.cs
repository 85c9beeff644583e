namespace Engine.Physics2DInternal;

/// <summary>
/// Decides which welds broke in a step. A spring weld compares Aether's reaction force and torque with its
/// limits. A stiff weld has no joint to ask: it compares the contact force that reached either member, taken
/// as the impulses of the step over the step time and smoothed over <see cref="ResponseTime"/>. A welded cart
/// simulated as one rigid body takes a blow in a single step and often on a single ball, where a chain of
/// real joints passes it on over a few steps; without the smoothing any firm bump of a heavy cart would tear
/// balls off, with it a steady load counts in full and only violent blows break welds.
/// Only members under load are looked at: those that took a contact impulse, until their smoothed force has died
/// away. A cart of a thousand balls touches its foe with a few dozen of them.
/// </summary>
internal sealed class WeldBreakChecker
{
    public const float ResponseTime = 0.1f;

    /// <summary>A smoothed force or torque below this has died away.</summary>
    private const float Faded = 1e-6f;

    private readonly List<BodyNode> loaded = new(256);

    /// <summary>Room for this many members under load at once.</summary>
    public void Reserve(int bodies) => loaded.EnsureCapacity(bodies);

    /// <summary>Adds a contact impulse a member took in this step.</summary>
    public void Load(BodyNode member, float impulse, float angularImpulse)
    {
        member.ContactImpulse += impulse;
        member.ContactAngularImpulse += angularImpulse;
        if (member.Loaded) return;
        member.Loaded = true;
        loaded.Add(member);
    }

    public void Check(List<WeldLink> softWelds, float dt, List<WeldLink> broken)
    {
        broken.Clear();
        float inv = 1f / dt;
        Smooth(inv, MathF.Min(1f, dt / ResponseTime));
        foreach (var m in loaded)
        {
            if (m.Group is null) continue;
            foreach (var w in m.Welds)
            {
                // a weld between two loaded members is looked at once, from A
                if (!w.IsRigid || !w.Live || !w.Breakable) continue;
                if (!ReferenceEquals(w.A, m) && (w.A!.Loaded || w.A.Group is null)) continue;
                if (RigidBreaks(w)) broken.Add(w);
            }
        }
        foreach (var w in softWelds)
            if (w.Live && w.Breakable && SoftBreaks(w, inv)) broken.Add(w);
    }

    /// <summary>Members no longer simulated keep their load as it was, as they did when only groups were walked.</summary>
    private void Smooth(float inv, float blend)
    {
        int write = 0;
        for (int read = 0; read < loaded.Count; read++)
        {
            var m = loaded[read];
            if (m.Removed)
            {
                m.Loaded = false;
                continue;
            }
            if (m.Group is not null)
            {
                m.WeldForce += (m.ContactImpulse * inv - m.WeldForce) * blend;
                m.WeldTorque += (m.ContactAngularImpulse * inv - m.WeldTorque) * blend;
                m.ContactImpulse = 0;
                m.ContactAngularImpulse = 0;
                if (m.WeldForce < Faded && m.WeldTorque < Faded)
                {
                    m.WeldForce = m.WeldTorque = 0;
                    m.Loaded = false;
                    continue;
                }
            }
            loaded[write++] = m;
        }
        loaded.RemoveRange(write, loaded.Count - write);
    }

    private static bool RigidBreaks(WeldLink w)
    {
        float force = MathF.Max(w.A!.WeldForce, w.B!.WeldForce);
        float torque = MathF.Max(w.A.WeldTorque, w.B.WeldTorque);
        return force > w.BreakForce || torque > w.BreakTorque;
    }

    private static bool SoftBreaks(WeldLink w, float inv)
    {
        if (w.Joint is not { } j) return false;
        var f = j.GetReactionForce(inv);
        float t = j.GetReactionTorque(inv);
        w.SoftReactionForce = new System.Numerics.Vector2(f.X, f.Y);
        w.SoftReactionTorque = t;
        return f.Length() > w.BreakForce || MathF.Abs(t) > w.BreakTorque;
    }
}
