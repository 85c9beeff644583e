/*
 * Draws one filled image and examines the draw list it produces, with no rendering involved.
 * Radial fills are checked by testing points on a circle against the emitted triangles, and axis
 * fills by the position, size and texture area of a single command. The fixture is opened at 1080
 * by 1920, the full canvas size, so canvas units and draw-list pixels match.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// The image is a square of this side, so its circle has a radius of 200.
    /// </summary>
    private const float Side = 400f;
    private static readonly Vector2 Centre = new(540f, 960f);

    private static UiDrawList Draw(UiFixture ui, Action<Image> setup)
    {
        // Created without an image, because the filled one is added by hand below.
        var box = UiFixture.Box("ring", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(Side), image: false);
        box.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(Color.white);
            i.type = ImageType.Filled;
            // Runs after the common settings, so a test can set the fill or override them.
            setup(i);
        });
        var list = new UiDrawList();
        UiWorld.Of(ui.Host.Runtime).BuildDrawList(list);
        return list;
    }

    /// <summary>A point on the circle round the image centre, at a y-up angle, in draw-list pixels (y down).</summary>
    private static Vector2 OnCircle(float degrees, float radius = 150f)
    {
        var (s, c) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        // The sine is negated because draw-list y grows downward: 90 degrees lands above the
        // centre.
        return Centre + new Vector2(c, -s) * radius;
    }

    private static bool Covered(UiDrawList list, Vector2 p)
    {
        foreach (var c in list.Commands)
            if (c.kind == UiCommandKind.Corners && InTriangle(p, c.corner0, c.corner1, c.corner2)) return true;
        return false;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        // The point is inside when the three cross products do not differ in sign. This works for
        // either winding, and a point on an edge counts as inside.
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    /// <summary>
    /// Origins 0 to 3 are the bottom, right, top and left, given here as y-up angles of -90, 0, 90
    /// and 180.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 2, true, 90f)]
    [InlineData(0.3f, 2, false, 90f)]
    [InlineData(0.125f, 0, true, -90f)]
    [InlineData(0.61f, 1, true, 0f)]
    [InlineData(0.9f, 3, false, 180f)]
    [InlineData(1f, 0, true, -90f)]
    public void A_radial_fill_covers_its_share_of_the_circle_starting_at_its_origin(float amount, int origin, bool clockwise, float originDegrees)
    {
        using var ui = new UiFixture(1080, 1920);
        var list = Draw(ui, i => { i.fillMethod = FillMethod.Radial360; i.fillAmount = amount; i.fillOrigin = origin; i.fillClockwise = clockwise; });
        const int samples = 720;
        var covered = 0;
        // Samples lie half a degree apart, offset by a quarter, so none falls exactly on an axis.
        // An amount of 0.3 should cover about 216 of the 720.
        for (var n = 0; n < samples; n++) if (Covered(list, OnCircle((n + 0.5f) * 360f / samples))) covered++;
        Assert.Equal(amount, covered / (float)samples, 2);
        // Clockwise means falling angles when y points up.
        var forward = clockwise ? -1f : 1f;
        Assert.True(Covered(list, OnCircle(originDegrees + forward * 3f)));
        // Just behind the origin is covered only when the fill goes all the way round.
        Assert.Equal(amount >= 1f, Covered(list, OnCircle(originDegrees - forward * 3f)));
        // Three degrees before the end and 5 pixels inside the rim, the fill must still reach.
        Assert.True(Covered(list, OnCircle(originDegrees + forward * (amount * 360f - 3f), 195f)));
    }

    [Fact]
    public void Radial_corners_sample_the_sprite_where_they_lie()
    {
        using var ui = new UiFixture(1080, 1920);
        var list = Draw(ui, i => { i.fillMethod = FillMethod.Radial360; i.fillAmount = 0.8f; });
        var topLeft = Centre - new Vector2(Side * 0.5f);
        var pieces = 0;
        foreach (var c in list.Commands)
        {
            if (c.kind != UiCommandKind.Corners) continue;
            pieces++;
            // The first corner of each piece is the middle of the sprite. The others must map
            // linearly from their place in the square to 0..1, or the sprite would look warped.
            Assert.Equal(new Vector2(0.5f), c.uv0);
            foreach (var (corner, uv) in new[] { (c.corner1, c.uv1), (c.corner2, c.uv2), (c.corner3, c.uv3) })
            {
                Assert.Equal((corner.X - topLeft.X) / Side, uv.X, 3);
                Assert.Equal((corner.Y - topLeft.Y) / Side, uv.Y, 3);
            }
        }
        // 0.8 is 288 degrees. Starting from the middle of a side, that sweep passes three corners
        // of the square, which gives four pieces.
        Assert.Equal(4, pieces);
    }

    [Fact]
    public void An_empty_radial_fill_draws_nothing()
    {
        using var ui = new UiFixture(1080, 1920);
        Assert.Equal(0, Draw(ui, i => { i.fillMethod = FillMethod.Radial360; i.fillAmount = 0f; }).Count);
    }

    private static void Close(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    /// <summary>
    /// 0.4 of 400 is 160. The square spans x 340 to 740, so a fill from the left covers 340 to 500
    /// with its centre at 420, and one from the right is centred at 660. Vertical origin 0 is the
    /// bottom, which has the larger y, hence 1080.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 420f, 960f, 160f, 400f)]
    [InlineData(FillMethod.Horizontal, 1, 660f, 960f, 160f, 400f)]
    [InlineData(FillMethod.Vertical, 0, 540f, 1080f, 400f, 160f)]
    [InlineData(FillMethod.Vertical, 1, 540f, 840f, 400f, 160f)]
    public void Axis_fills_grow_from_the_chosen_end(FillMethod method, int origin, float x, float y, float width, float height)
    {
        using var ui = new UiFixture(1080, 1920);
        var c = Draw(ui, i => { i.fillMethod = method; i.fillAmount = 0.4f; i.fillOrigin = origin; }).Commands[0];
        Close(new Vector2(x, y), c.position);
        Close(new Vector2(width, height), c.size);
        var texture = c.texture!;
        // The texture area must shrink by the same share as the drawn size, so the sprite is
        // cropped and not squeezed.
        var shownPart = new Vector2(width, height) / Side * new Vector2(texture.width, texture.height);
        Close(shownPart, c.source.size);
        // A fill from the right or from the bottom shows the far end of the texture, so its source
        // starts after the part left out.
        var expectedLeft = origin == 1 && method == FillMethod.Horizontal ? texture.width - shownPart.X : 0f;
        var expectedTop = origin == 0 && method == FillMethod.Vertical ? texture.height - shownPart.Y : 0f;
        Close(new Vector2(expectedLeft, expectedTop), c.source.position);
    }
}
