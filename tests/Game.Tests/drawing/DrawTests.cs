/*
 * Drives the drawing area with simulated fingers and checks the ink, the stored points, the balls
 * made from a stroke and the events that follow. Tests start from a cart world at the home screen.
 * Strokes with lift: false leave the finger down, so the points can be inspected before the stroke
 * turns into balls; the others lift it and wait for the balls. Events are counted through the
 * world's journal, which keeps adding up for the whole test.
 */
using System.Numerics;
using Engine;
using Game.Tests.cart;
using Tarvelin;
using Tarvelin.Upgrade;

namespace Game.Tests.drawing;

public class DrawTests
{
    private static CartWorld Home(Action<Data>? player = null) => new CartWorld(player: player).AtHome();

    /// <summary>Sixteen long strokes across the drawing area, top to bottom: more than the ink pays for.</summary>
    private static List<Vector2> Zigzag() => [.. Enumerable.Range(0, 16).Select(i => new Vector2(i % 2 == 0 ? -3f : 4f, 6f - i * 0.4f))];

    [Fact]
    public void Each_later_point_costs_the_rate_twice_over_its_distance()
    {
        using var world = Home();
        var draw = world.Draw;
        world.Stroke([new Vector2(-3f, 4f), new Vector2(1f, 4f)], pixelsPerFrame: 2f, lift: false);

        var points = draw.lineHandler.PointsData;
        var rate = draw.inkPerPoint;
        // The first point costs one rate unit, so it is taken off before the loop.
        var expected = draw.InkToDraw - rate;
        // The rate appears twice because the interval amount already contains it and drawing
        // multiplies by it again. The earlier point keeps its stored depth while the new one is
        // taken at depth zero, so depth adds to the distance.
        for (var i = 1; i < points.Count; i++)
            expected -= rate * rate * Vector3.Distance(points[i - 1], new Vector3(points[i].X, points[i].Y, 0f)) / LineHandler.IntervalPoints;
        // Makes sure that the loop above had enough segments to prove something.
        Assert.True(points.Count > 5);
        Assert.Equal(expected, draw.CurrentInk, 3);
    }

    [Fact]
    public void A_stroke_after_a_touch_under_another_main_view_lands_where_the_drawing_view_shows_it()
    {
        using var world = Home();
        var view = EngineObject.FindObjectsOfType<Camera>().Single().gameObject;
        // With the only camera switched off, the map camera becomes the main view for the next
        // touch.
        view.SetActive(false);
        var map = new GameObject("MapCamera") { tag = Tags.MainCamera };
        map.transform.position = new Vector3(0f, 40f, -10f);
        map.AddComponent<Camera>(c =>
        {
            c.orthographic = true;
            // This view is far larger and centred elsewhere, so a screen point turned into a world
            // point through it lands nowhere near the drawing area.
            c.orthographicSize = 200f;
        });
        world.Host.Step();
        world.Stroke([new Vector2(0f, 0f), new Vector2(0.1f, 0f)]);
        world.WaitForBalls();
        // The map has to go before the next stroke, which must then use the drawing view and
        // nothing remembered from the first touch.
        EngineObject.Destroy(map);
        view.SetActive(true);
        world.Host.Step();

        world.Stroke([new Vector2(-3f, 4f), new Vector2(1f, 4f)], pixelsPerFrame: 2f, lift: false);

        var points = world.Draw.lineHandler.PointsData;
        Assert.True(points.Count > 5, $"{points.Count} points");
        Assert.Equal(-3f, points[0].X, 1);
        // The last point is checked more loosely than the first, since the final stored point may
        // trail the finger by up to one spacing.
        Assert.Equal(1f, points[^1].X, 0);
    }

    [Fact]
    public void A_stroke_that_runs_out_of_ink_ends_there_with_exactly_none_left()
    {
        using var world = Home();
        world.Stroke(Zigzag(), pixelsPerFrame: 6f, lift: false);

        // Compared without tolerance: the last point must use up exactly what is left, with no
        // small remainder or debt.
        Assert.Equal(0f, world.Draw.CurrentInk);
        Assert.True(world.Draw.DrawDone);
        Assert.Equal("OUT OF INK", world.Draw.inkSlider!.inkText!.text);
        var stored = world.Draw.PointCount;
        // The finger is still down, so this shows that a finished stroke ignores further movement.
        world.Host.Input.FingerMove(0, CartWorld.Screen(0f, 0f));
        world.Host.Step();
        Assert.Equal(stored, world.Draw.PointCount);
    }

    [Fact]
    public void Drawing_throws_ink_drops_from_the_bar_and_running_dry_shakes_it_back_to_its_place()
    {
        using var world = Home();
        var bar = world.Draw.inkSlider!;
        var rest = bar.transform.position;
        world.Stroke([new Vector2(-3f, 4f), new Vector2(1f, 4f)], pixelsPerFrame: 2f, lift: false);
        Assert.True(bar.effect!.IsPlaying, "ink drops fly while the ink goes down");

        bar.Empty();
        world.Host.Step(3);
        Assert.NotEqual(rest, bar.transform.position);
        // Started again while the bar is out of place. A shake that took the current position as
        // its home would come to rest in the wrong spot.
        bar.Empty();
        world.Host.RunFor(1f);
        Assert.Equal(rest, bar.transform.position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_stroke_that_runs_dry_ends_under_its_own_finger_wherever_the_mouse_rests(int finger)
    {
        using var world = Home();
        // This tap leaves a pointer position well below the zigzag, whose points lie between y = 0
        // and y = 6. If the closing point came from there, it would be more than one unit from the
        // point before it.
        world.Stroke([new Vector2(3.5f, -5f)]);
        world.WaitForBalls();

        world.Stroke(Zigzag(), pixelsPerFrame: 6f, lift: false, finger: finger);

        Assert.Equal(0f, world.Draw.CurrentInk);
        var end = world.Draw.lineHandler.PointsData[^1];
        var before = world.Draw.lineHandler.PointsData[^2];
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Y), new Vector2(before.X, before.Y)) < 1f, $"the stroke ends at {end}, its finger was at {before}");
    }

    [Fact]
    public void A_tap_on_free_screen_makes_no_ball_and_keeps_the_next_stroke_open()
    {
        using var world = Home();
        world.Stroke([new Vector2(0f, 5f)]);
        world.WaitForBalls();

        Assert.Empty(world.Construction.BallList);
        Assert.Equal(0, world.Draw.PointCount);
        // The tap must not count as a finished drawing, or the next stroke would be refused.
        Assert.False(world.Draw.DrawDone);
        Assert.Equal(0, world.Journal.Count(EventID.CanFight));
    }

    [Fact]
    public void A_second_stroke_adds_balls_to_the_same_cart()
    {
        using var world = Home();
        world.DrawHint();
        var first = world.Construction.BallList.Count;
        world.Stroke([new Vector2(-3f, 3.5f), new Vector2(0f, 3.5f)], pixelsPerFrame: 3f);
        world.WaitForBalls();

        var balls = world.Construction.BallList;
        Assert.True(balls.Count > first + 10);
        // Balls from both strokes must hang under the same holder, so the second stroke extends
        // the cart and does not start another.
        Assert.All(balls, ball => Assert.Same(world.Cart.BallHolder, ball.transform.parent));
    }

    [Fact]
    public void CanFight_comes_once_per_setup_and_again_after_a_new_setup()
    {
        using var world = Home();
        world.DrawHint();
        world.Stroke([new Vector2(-3f, 3.5f), new Vector2(0f, 3.5f)], pixelsPerFrame: 3f);
        world.WaitForBalls();
        Assert.Equal(1, world.Journal.Count(EventID.CanFight));

        // Reloading begins a new setup. The journal is not cleared, so the same hint takes the
        // total from 1 to 2.
        world.Manager.Reload();
        world.Host.Step();
        world.DrawHint();
        Assert.Equal(2, world.Journal.Count(EventID.CanFight));
    }

    [Fact]
    public void A_short_stroke_below_the_threshold_does_not_allow_the_fight()
    {
        using var world = Home();
        // A stroke of 0.8 units is long enough to make balls, yet too short to allow the fight.
        world.Stroke([new Vector2(-3f, 3.5f), new Vector2(-2.2f, 3.5f)], pixelsPerFrame: 3f);
        world.WaitForBalls();
        Assert.NotEmpty(world.Construction.BallList);
        Assert.Equal(0, world.Journal.Count(EventID.CanFight));
    }

    [Fact]
    public void The_ink_upgrade_raises_the_budget_and_keeps_what_was_spent()
    {
        using var world = Home();
        world.DrawHint();
        var spent = world.Draw.InkToDraw - world.Draw.CurrentInk;

        // Writing the percentage tells nobody; the Upgrade event below makes the drawing work out
        // its budget again. 13 percent on a budget of 1 gives 1.13, and the ink already spent is
        // taken from that.
        world.Player.UpgradeData.percentageDictionary[UpgradeType.Ink] = 13f;
        world.Bus.Notify(new EventData<UpgradeType>(EventID.Upgrade, UpgradeType.Ink));

        Assert.Equal(1.13f, world.Draw.InkToDraw, 4);
        Assert.Equal(1.13f - spent, world.Draw.CurrentInk, 4);
        Assert.Equal(1.13f, world.Draw.inkSlider!.slider!.maxValue, 4);
    }

    [Fact]
    public void More_ink_refills_a_tenth_of_the_budget()
    {
        using var world = Home();
        // Starts from empty, so the result is the refill alone: a tenth of a budget of 1. The
        // bar's label must also return to INK.
        world.Draw.currentInk = 0f;
        world.Draw.RecoverInk();
        Assert.Equal(0.1f, world.Draw.CurrentInk, 5);
        Assert.Equal("INK", world.Draw.inkSlider!.inkText!.text);
    }

    [Fact]
    public void A_finger_held_still_silences_the_drawing_sound_after_51_frames_and_moving_resumes_it()
    {
        using var world = Home(d => d.Sound = true);
        var source = world.Draw.gameObject.AddComponent<AudioSource>(a =>
        {
            a.clip = AudioClip.Create("draw", Enumerable.Repeat(0.1f, 22050 * 4).ToArray(), 1, 22050);
            // Looping keeps the clip from running out on its own, so silence can only come from
            // the drawing code.
            a.loop = true;
        });
        world.Draw.drawSound = source;
        var input = world.Host.Input;
        input.FingerDown(0, CartWorld.Screen(-4f, 4f));
        world.Host.Step();
        input.FingerMove(0, CartWorld.Screen(-3.5f, 4f));
        world.Host.Step();
        Assert.True(source.isPlaying);
        // Tests both sides of the limit: after 51 still frames the sound plays on, and the next
        // one stops it.
        world.Host.Step(51);
        Assert.True(source.isPlaying);
        world.Host.Step();
        Assert.False(source.isPlaying);
        input.FingerMove(0, CartWorld.Screen(-3f, 4f));
        world.Host.Step();
        Assert.True(source.isPlaying);
    }
}
