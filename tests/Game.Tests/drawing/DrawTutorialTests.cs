/*
 * Checks the animated drawing hint: how fast its hand follows the path, how the line grows behind
 * it, and what hides it. Hint builds the line, the hand and the component by hand, and each test
 * steps a headless host to advance time. No game scene is needed, only a canvas and a button where
 * touches are tested.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin;

namespace Game.Tests.drawing;

public class DrawTutorialTests
{
    private static DrawTutorial Hint(params Vector3[] points)
    {
        var root = new GameObject("Hint");
        var line = root.AddComponent<LineRenderer>(l => l.positionCount = 0);
        var hand = new GameObject("Hand", root.transform);
        // The hand's own depth differs from that of the path, so a test can tell whether moving it
        // keeps the depth.
        hand.transform.localPosition = new Vector3(0f, 0f, -0.5f);
        return root.AddComponent<DrawTutorial>(t =>
        {
            t.lineRenderer = line;
            t.hand = hand.transform;
            t.points = [.. points];
        });
    }

    [Fact]
    public void A_segment_of_two_units_takes_two_seconds_adding_a_point_each_frame()
    {
        using var host = new HeadlessHost();
        var hint = Hint(Vector3.Zero, new Vector3(2f, 0f, 0f));
        host.Step();
        var line = hint.lineRenderer!;
        var before = line.positionCount;
        // At one unit a second, 30 frames are half a second, so the hand should stand near x = 0.5
        // and the line be 30 points longer.
        host.Step(30);
        Assert.Equal(before + 30, line.positionCount);
        Assert.Equal(-0.5f, hint.hand!.localPosition.Z);
        Assert.InRange(hint.hand.localPosition.X, 0.45f, 0.55f);
        // Brings the total to about 2.1 seconds, just past the two that the segment takes, so the
        // hand rests at the end.
        host.RunFor(1.6f);
        Assert.Equal(2f, hint.hand.localPosition.X, 3);
        Assert.InRange(line.positionCount, 118, 124);
        // By now the hint has started over, which shows in the low point count.
        host.RunFor(1.2f);
        Assert.True(line.positionCount < 20);
    }

    [Fact]
    public void A_path_of_one_point_draws_nothing()
    {
        using var host = new HeadlessHost();
        var hint = Hint(Vector3.One);
        // Long enough for a two-unit segment to finish, so the empty line is not just a late
        // start.
        host.RunFor(2.5f);
        Assert.Equal(0, hint.lineRenderer!.positionCount);
    }

    [Fact]
    public void A_touch_on_the_free_area_hides_the_hint_but_a_touch_on_a_button_does_not()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var buttonObject = new GameObject("Button", canvas.transform);
        var rt = RectTransform.Of(buttonObject);
        rt.sizeDelta = new Vector2(200f, 200f);
        buttonObject.AddComponent<Image>();
        buttonObject.AddComponent<Button>();
        var hint = Hint(Vector3.Zero, Vector3.UnitX);
        host.Step();

        host.Input.FingerDown(0, new Vector2(270f, 480f));
        host.Step();
        Assert.True(hint.gameObject.activeSelf);
        // Lifting the finger makes the next contact a new touch. That one is at (40, 900), far
        // outside the button's 200 by 200 area.
        host.Input.FingerUp(0);
        host.Step();
        host.Input.FingerDown(0, new Vector2(40f, 900f));
        host.Step();
        Assert.False(hint.gameObject.activeSelf);
    }
}
