/*
 * Checks the geometry of RectTransform from anchors, pivots, offsets, rotation and scale through
 * to the rectangle on screen. Expected values are worked out in canvas units and multiplied by the
 * canvas scaleFactor where the screen size varies. Screen y grows upwards from the bottom edge.
 * Vec2Comparer lets whole vectors be compared within a tolerance.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The factor is the geometric mean of width / 1080 and height / 1920. For 720 x 960 that is
    /// sqrt(0.6667 x 0.5) = 0.57735, whereas a plain average would give 0.5833.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(720, 960, 0.57735f)]
    public void Scaler_follows_width_and_height_in_log_space(int width, int height, float expected)
    {
        using var ui = new UiFixture(width, height);
        Assert.Equal(expected, ui.Canvas.scaleFactor, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 960)]
    public void Anchors_and_pivots_place_rectangles_on_screen(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        var s = ui.Canvas.scaleFactor;
        var topRight = UiFixture.Box("corner", ui.Root, Vector2.One, new Vector2(-20f, -30f), new Vector2(200f, 100f));
        topRight.pivot = Vector2.One;
        var r = topRight.worldRect;
        Assert.Equal(width - 20f * s, r.xMax, 2);
        Assert.Equal(height - 30f * s, r.yMax, 2);
        Assert.Equal(200f * s, r.width, 2);
        Assert.Equal(100f * s, r.height, 2);

        var bar = new GameObject("bar", ui.Root);
        var stretched = RectTransform.Of(bar);
        stretched.anchorMin = Vector2.Zero;
        stretched.anchorMax = new Vector2(1f, 0f);
        stretched.pivot = new Vector2(0.5f, 0f);
        // With anchors spread over the full width, sizeDelta is added to that width: -40 leaves 20
        // free on each side. Vertically the anchors coincide, so 150 is the height itself.
        stretched.sizeDelta = new Vector2(-40f, 150f);
        var b = stretched.worldRect;
        Assert.Equal(20f * s, b.xMin, 2);
        Assert.Equal(width - 20f * s, b.xMax, 2);
        Assert.Equal(0f, b.yMin, 2);
        Assert.Equal(150f * s, b.height, 2);

        // The child hangs on the bar's top left corner by its own bottom left, so its position is
        // the bar's xMin and yMax.
        var child = UiFixture.Box("child", bar.transform, new Vector2(0f, 1f), Vector2.Zero, new Vector2(50f, 50f));
        child.pivot = Vector2.Zero;
        Assert.Equal(new Vector2(20f * s, 150f * s), child.worldRect.position, new Vec2Comparer(0.01f));
    }

    [Fact]
    public void Rotation_and_scale_of_the_transform_apply()
    {
        using var ui = new UiFixture(1080, 1920);
        var box = UiFixture.Box("box", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        // Scaling makes the box 400 x 200 and the quarter turn swaps that to 200 wide and 400
        // tall.
        box.transform.localRotation = Quat.AngleZ(90f);
        box.transform.localScale = new Vector3(2f, 2f, 1f);
        var r = box.worldRect;
        Assert.Equal(200f, r.width, 1);
        Assert.Equal(400f, r.height, 1);
        // 190 above the centre is inside the half height of 200, but 190 to the side is beyond the
        // half width of 100.
        Assert.True(box.ContainsScreenPoint(new Vector2(540f, 960f + 190f)));
        Assert.False(box.ContainsScreenPoint(new Vector2(540f + 190f, 960f)));
    }

    [Fact]
    public void Offsets_move_edges_and_keep_the_others()
    {
        using var ui = new UiFixture(1080, 1920);
        var box = UiFixture.Box("box", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        // The edges start at -100 and 100, so moving the left one to -150 widens the box to 250
        // and must leave offsetMax as it was.
        box.offsetMin = new Vector2(-150f, -50f);
        Assert.Equal(new Vector2(250f, 100f), box.sizeDelta);
        Assert.Equal(new Vector2(100f, 50f), box.offsetMax);
    }
}

/// <summary>
/// Compares vectors by distance, so small rounding errors in either coordinate pass.
/// </summary>
internal sealed class Vec2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and must share a hash code, which a constant
    /// guarantees.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
