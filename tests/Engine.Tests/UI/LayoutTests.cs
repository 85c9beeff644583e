/*
 * Checks that layout groups place and size their children. Each test builds a container with
 * UiFixture.Box, adds a layout component and children, then steps the host once so that the layout
 * runs before worldRect is read. The 1080 x 1920 screen gives a canvas scale of 1, so canvas units
 * and screen pixels are the same number in the expected values.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The width left over is 1000 - 20 padding - 2 x 20 spacing - 200 fixed = 740. Weights 1 and 3
    /// split it into 185 and 555. A preferred width of 0 on both makes their final widths come from
    /// the weights alone.
    /// </summary>
    [Fact]
    public void Horizontal_group_shares_spare_width_by_flexible_weight()
    {
        using var ui = new UiFixture(1080, 1920);
        var row = UiFixture.Box("row", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 100f), image: false);
        row.gameObject.AddComponent<HorizontalLayoutGroup>(h => { h.spacing = 20f; h.padding = new RectOffset(10f, 10f, 0f, 0f); h.childForceExpandHeight = true; });
        var fixedBox = UiFixture.Box("fixed", row.transform, Vector2.Zero, Vector2.Zero, Vector2.One);
        fixedBox.gameObject.AddComponent<LayoutElement>(e => e.preferredWidth = 200f);
        var one = UiFixture.Box("one", row.transform, Vector2.Zero, Vector2.Zero, Vector2.One);
        one.gameObject.AddComponent<LayoutElement>(e => { e.preferredWidth = 0f; e.flexibleWidth = 1f; });
        var three = UiFixture.Box("three", row.transform, Vector2.Zero, Vector2.Zero, Vector2.One);
        three.gameObject.AddComponent<LayoutElement>(e => { e.preferredWidth = 0f; e.flexibleWidth = 3f; });
        ui.Host.Step();
        Assert.Equal(200f, fixedBox.worldRect.width, 1);
        Assert.Equal(185f, one.worldRect.width, 1);
        Assert.Equal(555f, three.worldRect.width, 1);
        // The 1000-wide row is centred on 540, so its left edge is at 40, and 10 of padding puts
        // the first child at 50.
        Assert.Equal(50f, fixedBox.worldRect.xMin, 1);
        Assert.Equal(one.worldRect.xMax + 20f, three.worldRect.xMin, 1);
        Assert.Equal(100f, three.worldRect.height, 1);
    }

    /// <summary>
    /// The inactive and the ignored child sit between a and b in the hierarchy, so either would
    /// push b down if it took up height or spacing.
    /// </summary>
    [Fact]
    public void Vertical_group_stacks_from_the_top_and_skips_inactive_and_ignored_children()
    {
        using var ui = new UiFixture(1080, 1920);
        var col = UiFixture.Box("col", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 1000f), image: false);
        col.gameObject.AddComponent<VerticalLayoutGroup>(v => { v.spacing = 10f; v.childForceExpandWidth = true; });
        var a = UiFixture.Box("a", col.transform, Vector2.Zero, Vector2.Zero, new Vector2(50f, 100f));
        var hidden = UiFixture.Box("hidden", col.transform, Vector2.Zero, Vector2.Zero, new Vector2(50f, 100f));
        hidden.gameObject.SetActive(false);
        var free = UiFixture.Box("free", col.transform, Vector2.Zero, Vector2.Zero, new Vector2(50f, 100f));
        free.gameObject.AddComponent<LayoutElement>(e => e.ignoreLayout = true);
        var b = UiFixture.Box("b", col.transform, Vector2.Zero, Vector2.Zero, new Vector2(50f, 60f));
        ui.Host.Step();
        var top = col.worldRect.yMax;
        Assert.Equal(top, a.worldRect.yMax, 1);
        // Exactly one 10-unit gap separates a from b, which proves that the skipped children leave
        // no spacing behind either.
        Assert.Equal(a.worldRect.yMin - 10f, b.worldRect.yMax, 1);
        Assert.Equal(400f, b.worldRect.width, 1);
        // The ignored child keeps its own width of 50 while b is stretched to the column's 400.
        Assert.Equal(50f, free.worldRect.width, 1);
    }

    /// <summary>
    /// Seven cells in rows of 3 need 3 rows, so the fitter must grow the height from 0 to 3 x 50 +
    /// 2 x 10 = 170. The column step is 100 + 10 = 110 and the row step 50 + 10 = 60.
    /// </summary>
    [Fact]
    public void Grid_fills_rows_and_fitter_sizes_the_content()
    {
        using var ui = new UiFixture(1080, 1920);
        var grid = UiFixture.Box("grid", ui.Root, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(330f, 0f), image: false);
        // Pivot and anchor both sit at the top, so the fitted height grows downwards from the top
        // edge of the screen.
        grid.pivot = new Vector2(0.5f, 1f);
        grid.gameObject.AddComponent<GridLayoutGroup>(g => { g.cellSize = new Vector2(100f, 50f); g.spacing = new Vector2(10f, 10f); g.constraintCount = 3; });
        grid.gameObject.AddComponent<ContentSizeFitter>();
        var cells = Enumerable.Range(0, 7).Select(i => UiFixture.Box($"c{i}", grid.transform, Vector2.Zero, Vector2.Zero, Vector2.One)).ToArray();
        ui.Host.Step();
        Assert.Equal(170f, grid.worldRect.height, 1);
        Assert.Equal(cells[0].worldRect.xMin + 110f, cells[1].worldRect.xMin, 1);
        // Screen y grows upwards, so the second row, starting at cell 3, has the smaller yMin;
        // cell 6 opens the third row in the first column.
        Assert.Equal(cells[0].worldRect.yMin - 60f, cells[3].worldRect.yMin, 1);
        Assert.Equal(cells[0].worldRect.xMin, cells[6].worldRect.xMin, 1);
    }
}
