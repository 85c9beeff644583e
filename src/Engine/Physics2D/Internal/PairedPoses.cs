using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2DInternal;

/// <summary>
/// How two bodies of many fixtures sat relative to each other when their fixture pairs were last looked for. Two carts
/// pressed together move as one more often than not: while neither has moved more than the slack relative to the
/// other and neither has gained, lost or touched a fixture, no pair of theirs can have come near unseen, and looking
/// again (thousands of fixture pairs) is left out. A record whose bodies drifted apart is dropped at once, so one
/// left from a time they were near never stands for a later one.
/// </summary>
internal sealed class PairedPoses(float slack)
{
    private struct Pose
    {
        public BroadPhaseEntry A, B;
        public int IdA, IdB, VersionA, VersionB;
        public AVector2 Position;
        public float Angle;
    }

    private readonly Dictionary<long, Pose> poses = new(256);

    public int Count => poses.Count;

    /// <summary>Whether this pair of bodies can be left out; only bodies of many fixtures are remembered.</summary>
    public static bool Remembered(BroadPhaseEntry a, BroadPhaseEntry b) =>
        a.Count > BroadPhaseEntry.FewFixtures && b.Count > BroadPhaseEntry.FewFixtures;

    public bool StillPaired(BroadPhaseEntry a, BroadPhaseEntry b) => poses.ContainsKey(Key(a, b));

    public void Paired(BroadPhaseEntry a, BroadPhaseEntry b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        var (position, angle) = Relative(a, b);
        poses[Key(a, b)] = new Pose { A = a, B = b, IdA = a.Id, IdB = b.Id, VersionA = a.Version, VersionB = b.Version, Position = position, Angle = angle };
    }

    /// <summary>Drops every record whose bodies changed or drifted more than the slack from each other since.</summary>
    public void Forget()
    {
        foreach (var (key, p) in poses)
            if (!Holds(p)) poses.Remove(key);
    }

    private bool Holds(in Pose p)
    {
        if (p.A.Id != p.IdA || p.B.Id != p.IdB || p.A.Version != p.VersionA || p.B.Version != p.VersionB) return false;
        var (position, angle) = Relative(p.A, p.B);
        var d = position - p.Position;
        return MathF.Abs(d.X) + MathF.Abs(d.Y) + p.B.Radius * MathF.Abs(angle - p.Angle) <= slack;
    }

    /// <summary>Where <paramref name="b"/>'s origin sits in <paramref name="a"/>'s frame, and its turn from it.</summary>
    private static (AVector2, float) Relative(BroadPhaseEntry a, BroadPhaseEntry b)
    {
        var d = b.Body.Position - a.Body.Position;
        var (sin, cos) = MathF.SinCos(a.Body.Rotation);
        return (new AVector2(cos * d.X + sin * d.Y, -sin * d.X + cos * d.Y), b.Body.Rotation - a.Body.Rotation);
    }

    private static long Key(BroadPhaseEntry a, BroadPhaseEntry b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
