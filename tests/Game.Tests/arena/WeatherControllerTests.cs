/*
 * Runs the lightning, tornado and wind controllers and the lightning strike effect on a headless
 * host, then reads positions, scales and on/off flags to see what they did. Each test creates its
 * host first, configures the object in a callback and steps a frame before showing or playing
 * anything. Random delays and places come from a fixed seed, so a failing run repeats. A lightning
 * strike is recognised by a change in the effect's local position.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.arena;

public class WeatherControllerTests
{
    private static readonly Template marker = Template.Of("effect", _ => { });

    /// <summary>
    /// Looping and play on awake are off, so the system plays only when told to and isPlaying can
    /// tell a strike from waiting. The 0.1 s duration ends within the 0.2 s pause between shows in
    /// the delay test.
    /// </summary>
    private static readonly Template flash = Template.Of("flash", go => go.AddComponent<ParticleSystem>(p =>
    {
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 0.1f;
    }));

    /// <summary>
    /// The callback place runs after the shared fields are set, so a test can add to them or
    /// override them.
    /// </summary>
    private static LightningController Lightning(Vector2 delay, float landRadius, Action<LightningController>? place = null) =>
        new GameObject("lightning").AddComponent<LightningController>(l =>
        {
            l.lightningEffect = flash;
            l.delayShowTime = delay;
            l.landRadius = landRadius;
            place?.Invoke(l);
        });

    [Fact]
    public void Lightning_never_strikes_before_the_shortest_delay()
    {
        using var host = new HeadlessHost(seed: 3);
        var lightning = Lightning(new Vector2(1.5f, 2.5f), 10f, l =>
        {
            l.landCenter = new Vector3(0f, 4f, 0f);
            l.yPosOnLand = 2f;
        });
        host.Step();
        var strikes = new List<float>();
        for (var show = 0; show < 5; show++)
        {
            lightning.Show();
            var shownAt = Time.time;
            // The position right after Show is the baseline. The wait ends on the first frame that
            // differs from it, so a strike is timed only to the nearest frame.
            var before = lightning.effect!.transform.localPosition;
            Assert.False(lightning.effect.isPlaying);
            Assert.True(host.RunUntil(() => lightning.effect.transform.localPosition != before, 5f));
            strikes.Add(Time.time - shownAt);
            Assert.True(lightning.effect.isPlaying);
            var spot = lightning.effect.transform.localPosition;
            Assert.Equal(2f, spot.Y);
            // The landing centre's Y of 4 is used as world Z, while yPosOnLand gives the height. A
            // spot at X 3, Z 8 is offset by (3, 4) and so lies 5 from the centre, inside the
            // radius of 10.
            Assert.True(new Vector2(spot.X, spot.Z - 4f).Length() <= 10f + 1e-4f);
            lightning.Hide();
            host.RunFor(0.2f);
        }
        // One frame of slack on both sides, because strikes are only noticed on frame boundaries.
        Assert.All(strikes, s => Assert.InRange(s, 1.5f - host.FrameTime, 2.5f + host.FrameTime));
    }

    [Fact]
    public void Striking_again_and_again_allocates_nothing()
    {
        using var host = new HeadlessHost(seed: 3);
        var lightning = Lightning(new Vector2(0.2f, 0.4f), 5f);
        host.Step();
        lightning.Show();
        // With delays of at most 0.4 s, two seconds let several strikes happen first, so one-time
        // allocations fall outside the measurement.
        host.RunFor(2f);
        int strikes = 0;
        var at = lightning.effect!.transform.localPosition;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 600; frame++)
        {
            host.Step();
            if (lightning.effect.transform.localPosition == at) continue;
            at = lightning.effect.transform.localPosition;
            strikes++;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Without a minimum number of strikes, zero bytes could simply mean that nothing struck.
        Assert.True(strikes > 10, $"{strikes} strikes");
        Assert.True(bytes == 0, $"{bytes} B over {strikes} strikes");
    }

    [Fact]
    public void Hidden_lightning_stops_striking()
    {
        using var host = new HeadlessHost(seed: 3);
        var lightning = Lightning(new Vector2(0.5f, 0.5f), 5f);
        host.Step();
        lightning.Show();
        // Hides before the 0.5 s delay has run out. A strike left pending would move the effect
        // during the two seconds that follow.
        lightning.Hide();
        var at = lightning.effect!.transform.localPosition;
        host.RunFor(2f);
        Assert.Equal(at, lightning.effect.transform.localPosition);
        Assert.False(lightning.effect.isPlaying);
    }

    [Fact]
    public void The_tornado_stands_still_until_its_first_turn_then_wanders_inside_its_speed()
    {
        using var host = new HeadlessHost(seed: 11);
        var tornado = new GameObject("tornado").AddComponent<TornadoController>(t =>
        {
            t.tornadoEffect = marker;
            t.center = new Vector3(0f, 1f, 5f);
            t.size = new Vector2(20f, 6f);
            // Equal minimum and maximum fix the speed at 2 and the turn interval at 1 s, which
            // makes the time and distance limits below exact.
            t.moveSpeed = new Vector2(2f, 2f);
            t.yScale = new Vector2(0.8f, 1.4f);
            t.changeDirTime = new Vector2(1f, 1f);
        });
        host.Step();
        tornado.Show();
        var start = tornado.effect!.localPosition;
        // Half of the size on each side of the centre: X is 0 ± 10 and Z is 5 ± 3, with size.Y
        // used as depth.
        Assert.InRange(start.X, -10f, 10f);
        Assert.InRange(start.Z, 2f, 8f);
        Assert.Equal(1f, start.Y);
        Assert.InRange(tornado.effect.localScale.Y, 0.8f, 1.4f);
        host.RunFor(0.9f);
        Assert.Equal(start, tornado.effect.localPosition);
        host.RunFor(3f);
        var moved = tornado.effect.localPosition;
        Assert.NotEqual(start, moved);
        Assert.Equal(1f, moved.Y, 4);
        // Movement starts about 1 s in and is read at 3.9 s, so the path is about 2.9 s × 2 = 5.8
        // long. The limit of 6.2 leaves slack, and turns can only shorten the straight distance.
        Assert.True(Vector3.Distance(start, moved) <= 2f * 3.1f);
    }

    [Fact]
    public void Wind_blows_from_the_side_it_was_given()
    {
        using var host = new HeadlessHost();
        var wind = new GameObject("wind").AddComponent<WindController>(w =>
        {
            w.windEffect = marker;
            w.leftPos = new Vector3(-12f, 3f, 0f);
            w.rightPos = new Vector3(12f, 3f, 0f);
            w.leftRot = new Vector3(0f, 0f, 0f);
            w.rightRot = new Vector3(0f, 180f, 0f);
        });
        host.Step();
        wind.Show(left: false);
        Assert.Equal(new Vector3(12f, 3f, 0f), wind.effect!.transform.localPosition);
        // No Hide comes between the two calls, so the side has to change on a wind that is already
        // showing.
        wind.Show(left: true);
        Assert.Equal(new Vector3(-12f, 3f, 0f), wind.effect.transform.localPosition);
        Assert.True(wind.effect.activeSelf);
        wind.Hide();
        Assert.False(wind.effect.activeSelf);
    }

    [Fact]
    public void Each_strike_draws_a_fresh_bolt_that_flashes_briefly()
    {
        using var host = new HeadlessHost(seed: 4);
        var strike = EngineObject.Instantiate(ArenaEffects.LightningStrike);
        strike.transform.position = new Vector3(3f, 0f, 0f);
        var sparks = strike.GetComponent<ParticleSystem>()!;
        var bolt = strike.GetComponentInChildren<LineRenderer>()!;
        host.Step();
        Assert.False(bolt.enabled);
        sparks.Play();
        host.Step();
        Assert.True(bolt.enabled);
        // The line runs from the sky to the ground: its last point sits on the strike's position
        // and point 0 is more than 10 up.
        Assert.Equal(new Vector3(3f, 0f, 0f), bolt.GetPosition(bolt.positionCount - 1));
        Assert.True(bolt.GetPosition(0).Y > 10f);
        // The last point is tied to the strike's position and cannot show a redraw, so a point
        // further up the bolt is compared.
        var first = bolt.GetPosition(4);
        host.RunFor(0.5f);
        Assert.False(bolt.enabled);
        sparks.Play();
        host.Step();
        Assert.True(bolt.enabled);
        Assert.NotEqual(first, bolt.GetPosition(4));
    }
}
