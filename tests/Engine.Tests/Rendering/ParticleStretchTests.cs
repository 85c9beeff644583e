/*
 * Checks the quads built for particles in stretched and billboard modes by measuring their
 * corners. Draw sets up a camera and a system whose particles share one start point, direction,
 * speed and size, emits five and builds the list without stepping, so the velocities are still the
 * starting ones. Its caller must have opened a host already, because it reads Runtime.Current.
 * Corner 3 to corner 0 runs along a quad's length and corner 0 to corner 1 across it.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class ParticleStretchTests
{
    private static (DrawList list, ParticleSystem ps) Draw(Quaternion turn, ParticleRenderMode mode, float speed = 4f)
    {
        var cam = new GameObject("cam") { tag = Tags.MainCamera };
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var camera = cam.AddComponent<Camera>();
        var go = new GameObject("fx");
        go.transform.rotation = turn;
        var ps = go.AddComponent<ParticleSystem>(p =>
        {
            p.main.startSpeed = speed;
            p.main.startSize = 0.2f;
            p.main.startRotation = 40f;
            // With no cone angle and no radius nothing is left to chance in direction or place, so
            // one expected result fits each particle.
            p.shape.angle = 0f;
            p.shape.radius = 0f;
            p.emission.rateOverTime = 0f;
            p.renderMode = mode;
            p.lengthScale = 3f;
            p.velocityScale = 0.1f;
        });
        ps.Emit(5);
        var list = new DrawList();
        new DrawListBuilder().Build(camera, RenderWorld.Of(Runtime.Current!), list);
        return (list, ps);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-30f)]
    [InlineData(125f)]
    public void Stretched_quads_lie_along_the_velocity_and_grow_with_speed(float degrees)
    {
        using var host = new HeadlessHost(seed: 3);
        var (list, ps) = Draw(Quat.AngleZ(degrees), ParticleRenderMode.Stretch);
        Assert.Equal(5, list.VertexCount / 4);
        var velocity = Vector3.Normalize(ps.Particles[0].velocity);
        for (var q = 0; q < 5; q++)
        {
            var v = list.Vertices.Slice(q * 4, 4);
            var up = v[0].position - v[3].position;
            var right = v[1].position - v[0].position;
            Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(up), velocity), 4);
            Assert.Equal(0f, Vector3.Dot(right, velocity), 4);
            // Length is size * lengthScale + speed * velocityScale, here 0.6 + 0.4 = 1, while the
            // width stays at the plain size of 0.2.
            Assert.Equal(0.2f * 3f + 4f * 0.1f, up.Length(), 4);
            Assert.Equal(0.2f, right.Length(), 4);
        }
    }

    [Fact]
    public void Billboards_stay_square_and_turned_by_their_rotation()
    {
        using var host = new HeadlessHost(seed: 3);
        var (list, _) = Draw(Quat.AngleZ(-30f), ParticleRenderMode.Billboard);
        var v = list.Vertices[..4];
        var up = v[0].position - v[3].position;
        Assert.Equal(0.2f, up.Length(), 4);
        // An up edge turned by an angle t is (-sin t, cos t), so this recovers t. It is 40, the
        // particle's own rotation; the system's turn of -30 does not add to it.
        Assert.Equal(40f, MathF.Atan2(-up.X, up.Y) * Mathf.Rad2Deg, 2);
    }

    [Fact]
    public void A_particle_flying_straight_at_the_camera_falls_back_to_a_square()
    {
        using var host = new HeadlessHost(seed: 3);
        // The quarter turn about X points the flight along the view axis, leaving no direction on
        // the picture to stretch along. Normalising such a zero length would give NaN corners,
        // hence the finite check before the square one.
        var (list, _) = Draw(Quat.Euler(90f, 0f, 0f), ParticleRenderMode.Stretch);
        foreach (var v in list.Vertices) Assert.True(float.IsFinite(v.position.X) && float.IsFinite(v.position.Y));
        var q = list.Vertices[..4];
        Assert.Equal((q[1].position - q[0].position).Length(), (q[0].position - q[3].position).Length(), 4);
    }
}
