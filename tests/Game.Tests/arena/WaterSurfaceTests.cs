/*
 * Checks the animated water mesh and the flat grid it can be built from. The first test runs a
 * surface on a headless host and compares its vertices before and after half a second; the second
 * inspects the grid's size, corners and facing without any host.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.arena;

public class WaterSurfaceTests
{
    [Fact]
    public void The_surface_rolls_within_its_wave_height_and_stays_lit()
    {
        using var host = new HeadlessHost();
        var water = new GameObject("water");
        var renderer = water.AddComponent<MeshRenderer>();
        var surface = water.AddComponent<WaterSurface>(s =>
        {
            s.meshRenderer = renderer;
            s.columns = 16;
            s.rows = 8;
            s.waveHeight = 0.2f;
        });
        host.Step();
        var mesh = surface.Mesh!;
        Assert.Same(mesh, renderer.mesh);
        // A grid of 16 by 8 cells has one more line of vertices each way, so 17 * 9 = 153.
        Assert.Equal(17 * 9, mesh.vertexCount);
        var version = mesh.version;
        // The heights are copied out, because the same mesh is rewritten as the waves move.
        var before = mesh.vertices.Select(v => v.Y).ToArray();
        host.RunFor(0.5f);
        Assert.True(mesh.version > version);
        Assert.Contains(mesh.vertices.Select((v, i) => v.Y - before[i]), dy => MathF.Abs(dy) > 0.01f);
        // Waves may exceed waveHeight, but only up to 1.6 times it, here 0.32 either way.
        Assert.All(mesh.vertices, v => Assert.InRange(v.Y, -0.2f * 1.6f, 0.2f * 1.6f));
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
        var probe = mesh.vertices[40];
        // HeightAt must agree with the drawn mesh at the same moment, so anything placed by it
        // sits on the visible surface.
        Assert.Equal(surface.HeightAt(probe.X, probe.Z), probe.Y, 4);
    }

    [Fact]
    public void The_grid_faces_up_and_spans_its_size()
    {
        var mesh = WaterGrid.Build(10f, 4f, 5, 2);
        // Two triangles of three indices for each of the 5 * 2 cells make 60.
        Assert.Equal(5 * 2 * 6, mesh.triangles.Length);
        Assert.Equal(new Vector3(-5f, 0f, -2f), mesh.vertices[0]);
        Assert.Equal(new Vector3(5f, 0f, 2f), mesh.vertices[^1]);
        var t = mesh.triangles;
        // The cross product of two edges of the first triangle points up only if its corners are
        // listed in the right order; swapping two of them would turn it down.
        var normal = Vector3.Cross(mesh.vertices[t[1]] - mesh.vertices[t[0]], mesh.vertices[t[2]] - mesh.vertices[t[0]]);
        Assert.True(normal.Y > 0f);
    }
}
