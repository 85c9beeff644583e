using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Groups a frame's mesh draws into runs that can each go to the GPU in one call, their vertices put into world
/// space first: small meshes whose materials look the same (colour, emission, texture, lighting and how, no overlay
/// showing), whichever mesh or material object they use. Opaque draws are reordered to bring such draws together;
/// transparent ones keep their back-to-front order and only neighbours join. Opaque closed meshes run apart from open
/// ones, so their back faces can be culled.
/// </summary>
public sealed class MeshBatcher
{
    /// <summary>Bigger meshes are drawn from their own buffers on the GPU.</summary>
    public const int BatchableVertices = 512;

    /// <summary>The most vertices one run puts into world space.</summary>
    public const int MaxRunVertices = 1 << 16;

    private static readonly Comparison<MeshDraw> byLookThenMesh = (a, b) =>
    {
        int c = Closed(a).CompareTo(Closed(b));
        if (c == 0) c = LookOrder(a.material, b.material);
        return c != 0 ? c : RuntimeHelpers.GetHashCode(a.mesh).CompareTo(RuntimeHelpers.GetHashCode(b.mesh));
    };

    private MeshDraw[] draws = new MeshDraw[1024];
    private MeshRun[] runs = new MeshRun[256];
    private int drawCount;
    private int runCount;
    private bool culling;

    /// <summary>The draws in the order they are to be drawn.</summary>
    public ReadOnlySpan<MeshDraw> Draws => draws.AsSpan(0, drawCount);

    public ReadOnlySpan<MeshRun> Runs => runs.AsSpan(0, runCount);

    /// <summary>Opaque draws, which the depth buffer lets go in any order.</summary>
    public void Opaque(ReadOnlySpan<MeshDraw> source)
    {
        Copy(source);
        culling = true;
        draws.AsSpan(0, drawCount).Sort(byLookThenMesh);
        Group();
    }

    /// <summary>Draws whose order matters (blended ones, back to front).</summary>
    public void InOrder(ReadOnlySpan<MeshDraw> source)
    {
        Copy(source);
        culling = false;
        Group();
    }

    /// <summary>Lets go of the frame's meshes and materials.</summary>
    public void Clear()
    {
        draws.AsSpan(0, drawCount).Clear();
        drawCount = runCount = 0;
    }

    public static bool Batchable(in MeshDraw d) =>
        d.mesh.vertices.Length is > 0 and <= BatchableVertices && d.mesh.triangles.Length > 0 && !ShowsOverlay(d.material);

    /// <summary>Whether two materials give the same picture: what the shader is given is the same.</summary>
    public static bool SameLook(Material a, Material b) =>
        ReferenceEquals(a, b) && !ShowsOverlay(a)
        || a.color == b.color && a.emission == b.emission && a.unlit == b.unlit && a.perVertexLighting == b.perVertexLighting
            && ReferenceEquals(a.mainTexture, b.mainTexture) && !ShowsOverlay(a) && !ShowsOverlay(b);

    private static bool ShowsOverlay(Material m) => m.overlayTexture is not null && m.GetFloat("_Opacity") > 0f;

    private void Copy(ReadOnlySpan<MeshDraw> source)
    {
        Clear();
        GrowBuffer.Ensure(ref draws, source.Length);
        source.CopyTo(draws);
        drawCount = source.Length;
    }

    private void Group()
    {
        for (int i = 0; i < drawCount;)
        {
            var run = new MeshRun
            {
                first = i, count = 1, vertexCount = draws[i].mesh.vertices.Length, indexCount = draws[i].mesh.triangles.Length,
                culled = culling && Closed(draws[i]),
            };
            if (Batchable(draws[i]))
                while (i + run.count < drawCount && Joins(draws[i], draws[i + run.count], run))
                {
                    ref readonly var next = ref draws[i + run.count];
                    run.vertexCount += next.mesh.vertices.Length;
                    run.indexCount += next.mesh.triangles.Length;
                    run.count++;
                }
            GrowBuffer.Ensure(ref runs, runCount + 1);
            runs[runCount++] = run;
            i += run.count;
        }
    }

    private bool Joins(in MeshDraw first, in MeshDraw next, in MeshRun run) =>
        Batchable(next) && run.vertexCount + next.mesh.vertices.Length <= MaxRunVertices && SameLook(first.material, next.material)
        && run.culled == (culling && Closed(next));

    private static bool Closed(in MeshDraw d) => d.mesh.OutwardTriangles is not null;

    private static int LookOrder(Material a, Material b)
    {
        if (ReferenceEquals(a, b)) return 0;
        int c = ShowsOverlay(a).CompareTo(ShowsOverlay(b));
        if (c == 0) c = a.unlit.CompareTo(b.unlit);
        if (c == 0) c = a.perVertexLighting.CompareTo(b.perVertexLighting);
        if (c == 0) c = Hash(a.mainTexture).CompareTo(Hash(b.mainTexture));
        if (c == 0) c = Compare(a.color, b.color);
        if (c == 0) c = Compare(a.emission, b.emission);
        return c;
    }

    private static int Hash(object? o) => o is null ? 0 : RuntimeHelpers.GetHashCode(o);

    private static int Compare(Color x, Color y)
    {
        int c = x.r.CompareTo(y.r);
        if (c == 0) c = x.g.CompareTo(y.g);
        if (c == 0) c = x.b.CompareTo(y.b);
        return c != 0 ? c : x.a.CompareTo(y.a);
    }
}
