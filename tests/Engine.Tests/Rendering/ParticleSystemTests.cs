/*
 * Runs particle systems in a headless host with a fixed seed and checks emission, lifetime,
 * bursts, the particle cap, gravity and simulation space. Make passes the settings to
 * AddComponent, then the test either lets the host's frames emit or turns the rate to 0 and calls
 * Emit for an exact number. Where timing matters the host runs at 50 frames a second, so one step
 * is 0.02 s.
 */
namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var go = new GameObject("fx");
        return go.AddComponent(setup);
    }

    [Fact]
    public void Rate_emits_steadily_and_lifetime_removes_them()
    {
        using var host = new HeadlessHost(framesPerSecond: 50, seed: 1);
        var ps = Make(p => { p.main.startLifetime = 0.5f; p.emission.rateOverTime = 20f; });
        host.RunFor(0.5f);
        // The steady number is rate times lifetime, 20 * 0.5 = 10. One fewer is allowed because
        // births and deaths fall on whole frames.
        Assert.InRange(ps.particleCount, 9, 10);
        host.RunFor(2f);
        Assert.InRange(ps.particleCount, 9, 10);
        ps.Stop();
        // Stop ends emission but leaves living particles to run out, so the wait is a little
        // longer than their 0.5 s.
        host.RunFor(0.6f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Bursts_repeat_each_loop_and_stop_when_not_looping()
    {
        using var host = new HeadlessHost(framesPerSecond: 50, seed: 2);
        var ps = Make(p =>
        {
            p.main.duration = 0.5f;
            p.main.startLifetime = 0.2f;
            p.emission.rateOverTime = 0f;
            p.emission.SetBursts(new ParticleBurst(0f, 12));
        });
        var peaks = new List<int>();
        for (var i = 0; i < 75; i++)
        {
            host.Step();
            // A loop of 0.5 s is 25 steps, so steps 0, 25 and 50 each catch a new burst. Particles
            // live 10 steps, so the last burst has gone and the count is 12, not 24.
            if (i % 25 == 0) peaks.Add(ps.particleCount);
        }
        Assert.Equal([12, 12, 12], peaks);
        ps.main.loop = false;
        // Long enough for the current loop to end and its particles to die, after which the system
        // reports that it is no longer playing.
        host.RunFor(1.2f);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Max_particles_caps_the_count_and_clear_empties()
    {
        using var host = new HeadlessHost(seed: 3);
        var ps = Make(p => { p.main.maxParticles = 30; p.main.startLifetime = 5f; p.emission.rateOverTime = 0f; });
        // Asking for more than the cap is not an error; the surplus is dropped.
        ps.Emit(100);
        Assert.Equal(30, ps.particleCount);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down()
    {
        using var host = new HeadlessHost(framesPerSecond: 50, seed: 4);
        var ps = Make(p =>
        {
            p.main.startSpeed = 0f;
            p.main.startLifetime = 5f;
            p.main.gravityModifier = 1f;
            p.emission.rateOverTime = 0f;
        });
        ps.Emit(1);
        host.RunFor(1f);
        var y = ps.Particles[0].position.Y;
        // Under 9.81 gravity a fall from rest covers about 4.9 in one second. The range leaves
        // room for the error of stepping in frames and for the spot where the particle starts.
        Assert.InRange(y, -5.2f, -4.6f);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 10f)]
    public void Local_particles_move_with_their_system_and_world_ones_stay(ParticleSimulationSpace space, float expectedX)
    {
        using var host = new HeadlessHost(framesPerSecond: 50, seed: 5);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new System.Numerics.Vector3(0f, 0f, -10f);
        var ps = Make(p => { p.main.startSpeed = 0f; p.main.startLifetime = 5f; p.emission.rateOverTime = 0f; p.main.simulationSpace = space; p.shape.radius = 0f; });
        ps.Emit(1);
        // The move comes after the emission, so only a particle stored relative to its system is
        // carried along to x 10.
        ps.transform.position = new System.Numerics.Vector3(10f, 0f, 0f);
        host.Step();
        var list = new DrawList();
        new DrawListBuilder().Build(cam, RenderWorld.Of(host.Runtime), list);
        var v = list.Vertices;
        // Corners 0 and 2 are opposite each other, so their midpoint is the particle's centre
        // whatever the quad's size or turn.
        var centre = (v[0].position + v[2].position) * 0.5f;
        Assert.Equal(expectedX, centre.X, 3);
    }
}
