using System.Numerics;

namespace Engine.Tests.Physics3DTests;

/// <summary>
/// With a body reserve, a pile of pooled debris shown for the first time in a world, falling onto the ground and
/// hidden allocates nothing, and the pile falls and lies on the ground again when shown again.
/// </summary>
public class DebrisReserveTests
{
    private const int Pieces = 24;

    private static List<GameObject> Pile()
    {
        var ground = new GameObject("ground") { tag = "Ground" };
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>(b => b.size = new Vector3(40, 1, 40));
        var pieces = new List<GameObject>();
        for (int i = 0; i < Pieces; i++)
        {
            var go = new GameObject("piece");
            go.SetActive(false);
            go.AddComponent<Rigidbody>(r => r.isKinematic = true);
            go.AddComponent<BoxCollider>(b => b.size = new Vector3(0.9f, 0.5f, 1.3f));
            pieces.Add(go);
        }
        return pieces;
    }

    /// <summary>Shows the pile as two stacks that topple, lets it fall for four seconds, then hides it.</summary>
    private static void Drop(HeadlessHost host, List<GameObject> pieces, bool hide = true)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].transform.position = new Vector3(i % 2, 3f + i / 2 * 0.6f, 0);
            pieces[i].SetActive(true);
            pieces[i].GetComponent<Rigidbody>()!.isKinematic = false;
        }
        host.RunFor(4f);
        if (!hide) return;
        foreach (var p in pieces) p.SetActive(false);
        host.Step();
    }

    [Fact]
    public void A_pile_of_debris_shown_for_the_first_time_falls_and_hides_without_allocating()
    {
        Physics.reservedBodies = 64;
        try
        {
            // the first pile of a process meets the runtime's lazily made caches
            using (var warm = new HeadlessHost())
            {
                var first = Pile();
                warm.Step(2);
                Drop(warm, first);
            }
            // the fewest bytes of up to six fresh worlds: the runtime itself now and then allocates once as it
            // recompiles hot code on a worker, later under load, so each world first gives it a moment to finish;
            // a fault of ours allocates in every world
            long bytes = long.MaxValue;
            for (int world = 0; world < 6 && bytes > 0; world++)
            {
                Thread.Sleep(200);
                using var host = new HeadlessHost();
                var pieces = Pile();
                host.Step(2);
                long before = GC.GetAllocatedBytesForCurrentThread();
                Drop(host, pieces);
                bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
                Drop(host, pieces, hide: false);
                Assert.All(pieces, p => Assert.InRange(p.transform.position.Y, 0f, 2.5f));
            }
            Assert.True(bytes == 0, $"{bytes} B to show, drop and hide {Pieces} pieces");
        }
        finally { Physics.reservedBodies = 0; }
    }
}
