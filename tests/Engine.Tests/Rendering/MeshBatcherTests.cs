/*
 * Feeds hand-made draws to MeshBatcher and inspects the runs it forms, where a run is a slice of
 * Draws given by first and count. Opaque may reorder draws to bring equal looks together, while
 * InOrder keeps the given order and joins only neighbours. Both sets of results are read from the
 * batcher's Draws and Runs, which must be used together because the runs index into the draws. The
 * meshes are shared between tests, but materials are made afresh so that grouping is tested by
 * look and not by object.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class MeshBatcherTests
{
    private static readonly Mesh Ball = Primitives.Sphere(0.5f, 8, 6);
    private static readonly Mesh Cube = Primitives.Box(1f);

    /// <summary>
    /// The x offset lands in the world matrix and lets a test tell otherwise equal draws apart
    /// after batching.
    /// </summary>
    private static MeshDraw Draw(Mesh mesh, Material material, float x = 0f) =>
        new() { mesh = mesh, material = material, world = Matrix4x4.CreateTranslation(x, 0f, 0f) };

    private static Material Blue() => new(Color.Hex("#4C9BFF"));

    /// <summary>Each case changes one thing the shader is given, so the two draws must not share a call.</summary>
    public static TheoryData<string> Differences => ["colour", "emission", "unlit", "lit per vertex", "texture", "crack showing"];

    /// <summary>
    /// Starts from the same blue as the plain draws and changes the one named thing, so a merge can
    /// only mean that the batcher overlooked it. A crack needs both the overlay texture and an
    /// opacity above 0.
    /// </summary>
    private static Material Changed(string what)
    {
        var m = Blue();
        switch (what)
        {
            case "colour": m.color = Color.Hex("#FF5DA2"); break;
            case "emission": m.emission = new Color(0.2f, 0.1f, 0f); break;
            case "unlit": m.unlit = true; break;
            case "lit per vertex": m.perVertexLighting = true; break;
            case "texture": m.mainTexture = TextureFactory.White; break;
            case "crack showing":
                m.overlayTexture = TextureFactory.Crack(16);
                m.SetFloat("_Opacity", 0.5f);
                break;
        }
        return m;
    }

    [Theory]
    [MemberData(nameof(Differences))]
    public void Two_meshes_whose_materials_look_different_are_never_merged(string difference)
    {
        var batcher = new MeshBatcher();
        var other = Changed(difference);
        // The two looks alternate, so reaching the lowest number of runs takes regrouping and not
        // just joining neighbours.
        batcher.Opaque([Draw(Ball, Blue()), Draw(Ball, other, 1f), Draw(Ball, Blue(), 2f), Draw(Ball, other, 3f)]);

        foreach (var run in batcher.Runs)
        {
            var group = batcher.Draws.Slice(run.first, run.count).ToArray();
            Assert.True(group.All(d => d.material == other) || group.All(d => d.material != other), $"a run mixes two looks ({difference})");
        }
        // The two blue draws join in each case. Draws with a showing crack do not join even with
        // each other, which gives 1 + 2 = 3 runs instead of 2.
        Assert.Equal(difference == "crack showing" ? 3 : 2, batcher.Runs.Length);
    }

    [Fact]
    public void Opaque_draws_that_look_the_same_share_one_run_whatever_their_mesh_or_material_object()
    {
        var batcher = new MeshBatcher();
        var red = new Material(Color.red);
        // Blue() returns a new object each time, yet the three blue draws form one run across two
        // meshes, and the two red ones form the other.
        batcher.Opaque([Draw(Ball, Blue()), Draw(Cube, red), Draw(Cube, Blue(), 1f), Draw(Ball, red, 2f), Draw(Ball, Blue(), 3f)]);

        Assert.Equal(2, batcher.Runs.Length);
        var counts = batcher.Runs.ToArray().Select(r => r.count).Order().ToArray();
        Assert.Equal([2, 3], counts);
        var blue = batcher.Runs.ToArray().Single(r => r.count == 3);
        // A run's totals are sums over its draws, repeats included: the ball counts twice because
        // it is drawn twice.
        Assert.Equal(2 * Ball.vertices.Length + Cube.vertices.Length, blue.vertexCount);
        Assert.Equal(2 * Ball.triangles.Length + Cube.triangles.Length, blue.indexCount);
    }

    [Fact]
    public void Draws_in_order_keep_their_order_and_only_neighbours_join()
    {
        var glass = new Material(new Color(1f, 1f, 1f, 0.5f));
        var smoke = new Material(new Color(0.5f, 0.5f, 0.5f, 0.5f));
        var batcher = new MeshBatcher();
        batcher.InOrder([Draw(Ball, glass, 0f), Draw(Ball, glass, 1f), Draw(Ball, smoke, 2f), Draw(Cube, glass, 3f)]);

        Assert.Equal([0f, 1f, 2f, 3f], batcher.Draws.ToArray().Select(d => d.world.Translation.X));
        // Draws 0 and 1 join. Draw 3 is glass as well, but smoke lies between, and moving it
        // forward would change how the layers blend, so it stays alone.
        Assert.Equal([(0, 2), (2, 1), (3, 1)], batcher.Runs.ToArray().Select(r => (r.first, r.count)));
    }

    [Fact]
    public void A_big_mesh_is_drawn_alone()
    {
        var big = Primitives.Sphere(1f, 48, 32);
        // Guards the test's own premise: if the limit were raised past this sphere, the run count
        // below would no longer test big meshes.
        Assert.True(big.vertices.Length > MeshBatcher.BatchableVertices);
        var batcher = new MeshBatcher();
        var blue = Blue();
        // The two big draws share both mesh and material and still do not join. The small ball
        // could be batched but has no partner left.
        batcher.Opaque([Draw(big, blue), Draw(big, blue, 1f), Draw(Ball, blue, 2f)]);

        Assert.Equal(3, batcher.Runs.Length);
        Assert.All(batcher.Runs.ToArray(), r => Assert.Equal(1, r.count));
    }

    [Fact]
    public void Closed_and_open_meshes_never_share_a_run_and_only_opaque_closed_runs_are_culled()
    {
        // A single triangle has open edges and is seen from both sides, so culling its back faces
        // would make it vanish from one of them.
        var card = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = [0, 1, 2] };
        card.RecalculateBounds();
        var batcher = new MeshBatcher();
        batcher.Opaque([Draw(Ball, Blue()), Draw(card, Blue(), 1f), Draw(Cube, Blue(), 2f), Draw(card, Blue(), 3f)]);

        var runs = batcher.Runs.ToArray();
        Assert.Equal(2, runs.Length);
        foreach (var run in runs)
        {
            var meshes = batcher.Draws.Slice(run.first, run.count).ToArray().Select(d => d.mesh).ToArray();
            // A run is culled exactly when it holds no card, since a closed mesh hides its own
            // back faces.
            Assert.Equal(meshes.All(m => m != card), run.culled);
            Assert.True(meshes.All(m => m == card) || meshes.All(m => m != card), "a run mixes closed and open meshes");
        }

        // Reusing the batcher also shows that a new call replaces the earlier runs: a culled run
        // left over from Opaque would fail the check. The meshes here are closed too, so it is the
        // in-order path that turns culling off.
        batcher.InOrder([Draw(Ball, Blue()), Draw(Cube, Blue(), 1f)]);
        Assert.All(batcher.Runs.ToArray(), r => Assert.False(r.culled));
    }

    [Fact]
    public void Clearing_lets_go_of_the_frames_draws()
    {
        var batcher = new MeshBatcher();
        batcher.Opaque([Draw(Ball, Blue()), Draw(Ball, Blue(), 1f)]);
        batcher.Clear();
        Assert.True(batcher.Draws.IsEmpty);
        Assert.True(batcher.Runs.IsEmpty);
    }
}
