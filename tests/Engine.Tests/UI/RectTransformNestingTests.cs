/*
 * Checks nesting under a canvas: a plain object between rectangles, and a canvas placed inside
 * another.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformNestingTests
{
    [Fact]
    public void Plain_objects_between_rectangles_are_passed_through()
    {
        using var ui = new UiFixture(1080, 1920);
        var group = new GameObject("plain", ui.Root);
        // Anchor and pivot at the top right put the box flush in the screen's corner, at 1080 -
        // 100 = 980 and 1920 - 100 = 1820, as if the plain parent were not there.
        var box = UiFixture.Box("box", group.transform, Vector2.One, Vector2.Zero, new Vector2(100f, 100f));
        box.pivot = Vector2.One;
        Assert.Equal(new Rect(980f, 1820f, 100f, 100f), box.worldRect);
    }

    [Fact]
    public void Canvas_inside_a_canvas_draws_once_as_part_of_it()
    {
        using var ui = new UiFixture(1080, 1920);
        var inner = new GameObject("inner canvas", ui.Root);
        inner.AddComponent<Canvas>();
        RectTransform.Of(inner).Stretch();
        UiFixture.Box("box", inner.transform, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var world = UiWorld.Of(ui.Host.Runtime);
        var list = new UiDrawList();
        world.BuildDrawList(list);
        // The inner canvas must not be listed as a root of its own, or the single box image could
        // be drawn twice.
        Assert.Single(world.Canvases);
        Assert.Equal(1, list.Count);
    }
}
