/*
 * Checks ScrollRect under code, finger and mouse wheel. Make builds a masked view over taller
 * content and steps once before handing them out; the tests then scroll and read
 * verticalNormalizedPosition, which is 1 at the top and 0 at the bottom. 1000 units of content in
 * a 400-unit view leave 600 to scroll, the figure behind the expected values. Inertia is off, so
 * movement does not coast on after a release.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400 x 400 view (canvas units, scale 0.5 on screen) over content 1000 tall.</summary>
    private static (UiFixture ui, ScrollRect scroll, RectTransform content) Make(MovementType movement)
    {
        var ui = new UiFixture();
        var view = UiFixture.Box("view", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        view.gameObject.AddComponent<Mask>();
        var content = UiFixture.Box("content", view.transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400f, 1000f));
        // Anchor and pivot at the top make anchoredPosition.Y the distance scrolled: 0 at the top,
        // 600 at the bottom, 300 halfway.
        content.pivot = new Vector2(0.5f, 1f);
        var scroll = view.gameObject.AddComponent<ScrollRect>(s => { s.content = content; s.movementType = movement; s.inertia = false; });
        ui.Host.Step();
        return (ui, scroll, content);
    }

    [Fact]
    public void Starts_at_the_top_and_reports_the_bottom_after_scrolling_all_the_way()
    {
        var (ui, scroll, content) = Make(MovementType.Clamped);
        using var _ = ui;
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(600f, content.anchoredPosition.Y, 1);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.anchoredPosition.Y, 1);
    }

    /// <summary>The view is half scale on screen, so 100 pixels less the 10-pixel drag threshold move 180 of the 600 hidden units.</summary>
    [Theory]
    [InlineData(100f, 0.70f)]
    [InlineData(2000f, 0f)]
    [InlineData(-500f, 1f)]
    public void Clamped_drag_stops_at_the_ends(float dragUpPixels, float expected)
    {
        var (ui, scroll, _) = Make(MovementType.Clamped);
        using var __ = ui;
        var centre = new Vector2(270f, 480f);
        // Twenty moves make the 100-pixel case advance 5 pixels a frame. The 2000 and -500 cases
        // pull far beyond the content and must rest at 0 and 1.
        ui.Drag(centre, centre + new Vector2(0f, dragUpPixels), 20);
        Assert.InRange(scroll.verticalNormalizedPosition, expected - 0.02f, expected + 0.02f);
    }

    [Fact]
    public void Elastic_overshoot_springs_back()
    {
        var (ui, scroll, _) = Make(MovementType.Elastic);
        using var __ = ui;
        var centre = new Vector2(270f, 480f);
        // Pulling down from the top takes the position above 1, which the elastic mode allows
        // while the clamped one does not.
        ui.Drag(centre, centre - new Vector2(0f, 150f), 10);
        Assert.True(scroll.verticalNormalizedPosition > 1.01f, $"pulled past the top: {scroll.verticalNormalizedPosition}");
        // The spring needs frames after the release to bring the content back, so a full second is
        // run before the check.
        ui.Host.RunFor(1f);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 2);
    }

    /// <summary>
    /// Wraps the fixture's input source and adds a mouse resting on the centre of the view.
    /// </summary>
    private sealed class Wheel(IInputSource inner) : IInputSource
    {
        public float notches;

        public void Poll(InputState state, float deltaTime)
        {
            // The inner source fills the state first, so that the mouse values written afterwards
            // are the ones that stay.
            inner.Poll(state, deltaTime);
            state.mousePosition = new Vector2(270f, 480f);
            state.mouseScrollDelta = notches;
            // Cleared after a single poll, so one setting of notches scrolls for one frame only.
            notches = 0f;
        }
    }

    [Fact]
    public void Mouse_wheel_scrolls_the_view_under_it_within_the_ends()
    {
        var (ui, scroll, _) = Make(MovementType.Clamped);
        using var __ = ui;
        var wheel = new Wheel(ui.Host.Input);
        ui.Host.Runtime.InputSource = wheel;
        wheel.notches = -1f;
        ui.Host.Step();
        // One notch moves 120 of the 600 units, from 1 to 0.8. Five notches back would be 600
        // units, more than the 120 available, so the view stops at 1.
        Assert.Equal(1f - 120f / 600f, scroll.verticalNormalizedPosition, 3);
        wheel.notches = 5f;
        ui.Host.Step();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }
}
