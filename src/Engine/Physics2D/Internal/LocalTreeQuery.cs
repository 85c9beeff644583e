using nkast.Aether.Physics2D.Collision;

namespace Engine.Physics2DInternal;

/// <summary>Collects the proxies of a body's own tree inside a box, into one buffer the broad phase shares.</summary>
internal sealed class LocalTreeQuery
{
    private readonly BroadPhaseQueryCallback collect;
    private DynamicTree<int>? tree;
    private int[] found = new int[256];
    private int count;

    public LocalTreeQuery() => collect = Collect;

    public void Reserve(int proxies)
    {
        if (found.Length < proxies) Array.Resize(ref found, Math.Max(proxies, found.Length * 2));
    }

    /// <returns>the proxies found, valid until the next run</returns>
    public ReadOnlySpan<int> Run(DynamicTree<int> local, AABB box)
    {
        tree = local;
        count = 0;
        local.Query(collect, ref box);
        tree = null;
        return new ReadOnlySpan<int>(found, 0, count);
    }

    private bool Collect(int node)
    {
        if (count == found.Length) Array.Resize(ref found, found.Length * 2);
        found[count++] = tree!.GetUserData(node);
        return true;
    }
}
