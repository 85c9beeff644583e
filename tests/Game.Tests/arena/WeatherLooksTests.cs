/*
 * Checks the look of the tornado, rain and wind through their transforms, particle counts and the
 * global sky settings. The art is instantiated directly where only its own motion or allocations
 * matter, and through a controller where showing and hiding matter. Each test runs the host for a
 * set time and compares against values taken before, or against limits worked out from the
 * configured sizes and speeds.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.arena;

public class WeatherLooksTests
{
    [Fact]
    public void The_tornado_twists_with_its_foot_on_the_ground_and_whirls_its_debris_between_ground_and_top()
    {
        using var host = new HeadlessHost(seed: 5);
        var funnel = EngineObject.Instantiate(TornadoArt.Create()).GetComponent<TornadoFunnel>()!;
        host.Step();
        // The bands are ordered from the foot up, so the first is the foot and the last is the
        // top.
        var foot = funnel.bands[0];
        var top = funnel.bands[^1];
        var footTurn = foot.localRotation;
        var topAt = top.localPosition;
        host.RunFor(0.5f);

        Assert.Equal(0f, foot.localPosition.Y, 3);
        Assert.True(new Vector2(foot.localPosition.X, foot.localPosition.Z).Length() < 0.05f, "the foot stays where the tornado stands");
        // The dot product is the cosine of half the angle between the rotations, so 0.99 means a
        // turn of about 16 degrees. Both signs are excluded because q and -q are the same
        // rotation.
        Assert.True(Quaternion.Dot(footTurn, foot.localRotation) is < 0.99f and > -0.99f, "the bands turn");
        Assert.True(Vector3.Distance(topAt, top.localPosition) > 0.05f, "the top sways");
        foreach (var bit in funnel.debris)
        {
            var p = bit.localPosition;
            var fraction = p.Y / funnel.height;
            Assert.InRange(fraction, 0f, 0.81f);
            // Distance is taken from the funnel's axis at the debris' own height and time, not
            // from the tornado's origin, because the axis sways. With a radius of 1 at that height
            // the offset may be 1 to 1.5.
            var off = new Vector2(p.X, p.Z) - new Vector2(funnel.AxisAt(fraction, Time.time).X, funnel.AxisAt(fraction, Time.time).Z);
            Assert.InRange(off.Length(), funnel.RadiusAt(fraction), funnel.RadiusAt(fraction) * 1.2f + 0.3f);
        }
        Assert.True(funnel.GetComponent<ParticleSystem>()!.particleCount > 20, "dust rises at its foot");
    }

    [Fact]
    public void Tornado_and_rain_allocate_nothing_from_frame_to_frame()
    {
        using var host = new HeadlessHost(seed: 6);
        EngineObject.Instantiate(TornadoArt.Create());
        EngineObject.Instantiate(RainArt.Create());
        // Three seconds of warm-up keep start-up allocations out of the 120 measured frames.
        host.RunFor(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Rain_falls_thick_and_darkens_the_sky_until_it_is_hidden()
    {
        using var host = new HeadlessHost(seed: 7);
        // The sky settings are static and outlive a test, so they are reset before the clear
        // values are read as the baseline.
        RenderSettings.Reset();
        var clearTop = RenderSettings.skyTop;
        var clearLight = RenderSettings.lightColor;
        var rain = new GameObject("rain").AddComponent<RainController>(r => r.rainEffect = RainArt.Create());
        host.Step();
        rain.Show();
        var shower = rain.effect!.GetComponent<RainShower>()!;
        // The darkening takes darkenSeconds; the extra half second makes sure it has reached its
        // end value.
        host.RunFor(shower.darkenSeconds + 0.5f);

        Assert.True(shower.drops!.GetComponent<ParticleSystem>()!.particleCount > 700, "a dense shower");
        Assert.Equal(shower.darkSkyTop, RenderSettings.skyTop);
        Assert.True(Brightness(RenderSettings.lightColor) < Brightness(clearLight));
        rain.Hide();
        Assert.Equal(clearTop, RenderSettings.skyTop);
        Assert.Equal(clearLight, RenderSettings.lightColor);
        rain.Show();
        host.Step();
        // One frame after the second Show the sky must still be brighter than its darkest.
        // Darkening that resumed where it had stopped would fail here.
        Assert.True(Brightness(RenderSettings.skyTop) > Brightness(shower.darkSkyTop), "showing again darkens from clear");
        rain.Hide();
    }

    [Theory]
    [InlineData(null, 6f)]
    [InlineData(true, 24f)]
    [InlineData(false, -24f)]
    public void Rain_leans_the_way_the_wind_blows(bool? windFromLeft, float degrees)
    {
        using var host = new HeadlessHost();
        var wind = new GameObject("wind").AddComponent<WindController>(w => w.windEffect = Template.Of("gust", _ => { }));
        var rain = new GameObject("rain").AddComponent<RainController>(r =>
        {
            r.rainEffect = RainArt.Create();
            r.windController = wind;
        });
        host.Step();
        // The wind is shown before the rain, and the lean is read straight after the rain's Show
        // with no step between. The null case leaves the wind unshown and expects a lean of 6
        // degrees.
        if (windFromLeft is { } left) wind.Show(left);
        rain.Show();

        var drops = rain.effect!.GetComponent<RainShower>()!.drops!;
        Assert.Equal(degrees, Quat.ZAngle(drops.localRotation), 2);
        // Turning straight down by +24 degrees about Z gives an X of about 0.41, so a positive
        // angle makes the drops fall to the right, away from a wind on the left.
        var fall = Vector3.Transform(-Vector3.UnitY, drops.rotation);
        Assert.Equal(MathF.Sign(degrees), MathF.Sign(fall.X));
        rain.Hide();
    }

    [Fact]
    public void A_wandering_tornado_turns_back_at_the_edge_of_its_area()
    {
        using var host = new HeadlessHost(seed: 12);
        var tornado = new GameObject("tornado").AddComponent<TornadoController>(t =>
        {
            t.tornadoEffect = Template.Of("funnel", _ => { });
            t.center = new Vector3(0f, 0f, 2f);
            t.size = new Vector2(6f, 1f);
            // At speed 3 a leg of at least 2 s covers 6 units, the full width of the area, so the
            // tornado would leave it unless it turned back at the edge.
            t.moveSpeed = new Vector2(3f, 3f);
            t.yScale = Vector2.One;
            t.changeDirTime = new Vector2(2f, 4f);
        });
        host.Step();
        tornado.Show();
        var widest = Vector2.Zero;
        for (var i = 0; i < 60 * 30; i++)
        {
            host.Step();
            var at = tornado.effect!.localPosition - tornado.center;
            widest = Vector2.Max(widest, new Vector2(MathF.Abs(at.X), MathF.Abs(at.Z)));
        }
        // The half width is 3 and the half depth 0.5, each with 0.1 allowed for overshoot. The
        // lower limit of 2 proves that the tornado really wandered.
        Assert.InRange(widest.X, 2f, 3f + 0.1f);
        Assert.InRange(widest.Y, 0f, 0.5f + 0.1f);
    }

    private static float Brightness(Color c) => c.r + c.g + c.b;
}
