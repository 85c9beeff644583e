/*
 * Times the building of draw lists for two scenes, each in its own seeded host that is disposed
 * before the next begins. Both methods fill a scene, let the host run so the objects are in place,
 * and then hand RenderTiming an action that reuses one builder and one list. The particle
 * measurement includes simulation, the mesh one only building.
 */
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>Building the world's draw lists: 600 lit meshes, then 200 particles.</summary>
public static class RenderQuickBench
{
    public static void Run()
    {
        Meshes();
        Particles();
    }

    private static Camera MakeCamera()
    {
        var go = new GameObject("cam") { tag = Tags.MainCamera };
        go.transform.position = new Vector3(0f, 8f, -30f);
        go.transform.rotation = Quat.Euler(15f, 0f, 0f);
        return go.AddComponent<Camera>();
    }

    private static void Meshes()
    {
        using var host = new HeadlessHost(seed: 1);
        var cam = MakeCamera();
        var ball = Primitives.Sphere(0.5f, 12, 8);
        var crack = TextureFactory.Crack(64);
        for (var i = 0; i < 600; i++)
        {
            var go = new GameObject($"ball {i}");
            // The balls form 30 columns and 20 rows over seven depths: ball 95 has column 5, row 3
            // and depth 4, so it sits at (-10, 2.4, 2).
            go.transform.position = new Vector3(i % 30 - 15f, i / 30 * 0.8f, (i % 7) * 0.5f);
            var r = go.AddComponent<MeshRenderer>(m => { m.mesh = ball; m.sharedMaterial = new Material(i % 2 == 0 ? Color.blue : Color.red); });
            r.material.overlayTexture = crack;
            // The remainder is taken before the division, giving the five opacities 0, 0.25, 0.5,
            // 0.75 and 1.
            r.material.SetFloat("_Opacity", i % 5 / 4f);
        }
        var world = RenderWorld.Of(host.Runtime);
        var list = new DrawList();
        var builder = new DrawListBuilder();
        host.Step();
        RenderTiming.Print("draw list, 600 lit meshes with shadows", RenderTiming.Measure(() => builder.Build(cam, world, list)));
    }

    private static void Particles()
    {
        using var host = new HeadlessHost(seed: 2);
        var cam = MakeCamera();
        for (var i = 0; i < 4; i++)
        {
            var go = new GameObject($"fx {i}");
            go.transform.position = new Vector3(i * 3f - 4.5f, 2f, 0f);
            go.AddComponent<ParticleSystem>(p =>
            {
                // A rate of 200 per second over a 1 s life would reach 200 particles, so the cap
                // of 50 is what limits each system.
                p.main.maxParticles = 50;
                p.main.startLifetime = 1f;
                p.emission.rateOverTime = 200f;
                p.main.gravityModifier = 0.5f;
            });
        }
        // Twice the particle lifetime, so emission and expiry have settled before the count is
        // read.
        host.RunFor(2f);
        var world = RenderWorld.Of(host.Runtime);
        var list = new DrawList();
        var builder = new DrawListBuilder();
        var count = world.particles.Sum(p => p.particleCount);
        RenderTiming.Print($"draw list, {count} particles (simulate and build)", RenderTiming.Measure(() =>
        {
            // Advances by a fixed sixtieth of a second per call, whatever time the call really
            // takes.
            foreach (var p in world.particles) p.Simulate(1f / 60f);
            builder.Build(cam, world, list);
        }));
    }
}
