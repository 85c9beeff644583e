using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2DInternal;

/// <summary>
/// One body in the <see cref="GroupBroadPhase"/>: a single entry of the world's tree however many fixtures it
/// carries (a weld group's body carries all its members' colliders). A body of many fixtures also keeps them in a
/// tree of its own, in the body's frame, which never changes while the body moves.
/// </summary>
internal sealed class BroadPhaseEntry
{
    /// <summary>At most this many fixtures are searched one by one.</summary>
    public const int FewFixtures = 8;

    public Body Body { get; private set; } = null!;
    public int Id { get; private set; }
    public int TreeNode { get; set; } = -1;
    public bool Moved { get; set; }

    /// <summary>How far its fixtures reach from the body's origin.</summary>
    public float Radius { get; private set; }

    /// <summary>Where the body was when its pairs were last looked for.</summary>
    public AVector2 PairedPosition;
    public float PairedAngle;

    /// <summary>Whether any of its fixtures has moved more than <paramref name="slack"/> since its pairs were last looked for.</summary>
    public bool MovedBeyond(float slack)
    {
        var d = Body.Position - PairedPosition;
        return MathF.Abs(d.X) + MathF.Abs(d.Y) + Radius * MathF.Abs(Body.Rotation - PairedAngle) > slack;
    }

    public void MarkPaired()
    {
        PairedPosition = Body.Position;
        PairedAngle = Body.Rotation;
    }

    /// <summary>Fixture pairs of this body that have a contact: about the length of its contact list.</summary>
    public int Pairs { get; set; }

    /// <summary>Counts the changes to its fixtures: added, taken off or touched.</summary>
    public int Version { get; private set; }

    /// <summary>A fixture's filter or its body's type changed: its pairs are looked for again.</summary>
    public void Touched() => Version++;

    /// <summary>Stamp of the last time its contacts were read back after a touch.</summary>
    public int RecalledAt { get; set; }

    /// <summary>The union of its fixtures' boxes, as of the last pair update that saw it move.</summary>
    public AABB Bounds;

    public int[] Proxies { get; private set; } = new int[4];

    /// <summary>How many fixtures it can carry without growing.</summary>
    public int Room => Proxies.Length;
    public int Count { get; private set; }
    public DynamicTree<int>? Local { get; private set; }

    public void Reset(Body body, int id)
    {
        Body = body;
        Id = id;
        Count = 0;
        Pairs = 0;
        Radius = 0;
        TreeNode = -1;
        Moved = false;
    }

    /// <returns>the proxy's slot in this entry</returns>
    public int Add(int proxyId, AABB[] localBoxes, int[] localNodes)
    {
        if (Count == Proxies.Length)
        {
            var grown = Proxies;
            Array.Resize(ref grown, Count * 2);
            Proxies = grown;
        }
        Proxies[Count] = proxyId;
        Count++;
        Version++;
        ref var box = ref localBoxes[proxyId];
        float x = MathF.Max(MathF.Abs(box.LowerBound.X), MathF.Abs(box.UpperBound.X));
        float y = MathF.Max(MathF.Abs(box.LowerBound.Y), MathF.Abs(box.UpperBound.Y));
        Radius = MathF.Max(Radius, MathF.Sqrt(x * x + y * y));
        if (Local is not null) localNodes[proxyId] = AddLocal(proxyId, localBoxes);
        else if (Count > FewFixtures) BuildLocal(localBoxes, localNodes);
        return Count - 1;
    }

    /// <summary>Takes the proxy in <paramref name="slot"/> out; returns the proxy that moved into the slot, or -1.</summary>
    public int RemoveAt(int slot, int[] localNodes)
    {
        int proxyId = Proxies[slot];
        if (Local is not null) Local.RemoveProxy(localNodes[proxyId]);
        Count--;
        Version++;
        if (slot == Count) return -1;
        Proxies[slot] = Proxies[Count];
        return Proxies[slot];
    }

    public void RefreshBounds(AABB[] boxes)
    {
        var b = boxes[Proxies[0]];
        for (int i = 1; i < Count; i++)
        {
            ref var x = ref boxes[Proxies[i]];
            if (x.LowerBound.X < b.LowerBound.X) b.LowerBound.X = x.LowerBound.X;
            if (x.LowerBound.Y < b.LowerBound.Y) b.LowerBound.Y = x.LowerBound.Y;
            if (x.UpperBound.X > b.UpperBound.X) b.UpperBound.X = x.UpperBound.X;
            if (x.UpperBound.Y > b.UpperBound.Y) b.UpperBound.Y = x.UpperBound.Y;
        }
        Bounds = b;
    }

    /// <summary>
    /// The proxies whose boxes may come within <paramref name="margin"/> of <paramref name="world"/>; the span is
    /// valid until the next call.
    /// </summary>
    public ReadOnlySpan<int> Near(in AABB world, float margin, LocalTreeQuery query) =>
        Local is null ? new ReadOnlySpan<int>(Proxies, 0, Count) : query.Run(Local, ToLocal(world, margin));

    /// <summary>A world box, grown by <paramref name="margin"/>, as a box in the body's frame that holds it.</summary>
    private AABB ToLocal(in AABB world, float margin)
    {
        var p = Body.Position;
        float angle = Body.Rotation;
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        float cx = (world.LowerBound.X + world.UpperBound.X) * 0.5f - p.X;
        float cy = (world.LowerBound.Y + world.UpperBound.Y) * 0.5f - p.Y;
        float hx = (world.UpperBound.X - world.LowerBound.X) * 0.5f + margin;
        float hy = (world.UpperBound.Y - world.LowerBound.Y) * 0.5f + margin;
        float lx = c * cx + s * cy, ly = -s * cx + c * cy;
        float ac = MathF.Abs(c), asn = MathF.Abs(s);
        float ex = ac * hx + asn * hy, ey = asn * hx + ac * hy;
        return new AABB(new AVector2(lx - ex, ly - ey), new AVector2(lx + ex, ly + ey));
    }

    /// <summary>Made once, when the body first carries many fixtures; kept (empty) while the entry waits in a pool.</summary>
    private void BuildLocal(AABB[] localBoxes, int[] localNodes)
    {
        Local = new DynamicTree<int>();
        for (int i = 0; i < Count; i++) localNodes[Proxies[i]] = AddLocal(Proxies[i], localBoxes);
    }

    private int AddLocal(int proxyId, AABB[] localBoxes)
    {
        int node = Local!.AddProxy(ref localBoxes[proxyId]);
        Local.SetUserData(node, proxyId);
        return node;
    }
}
