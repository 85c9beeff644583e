/*
 * Shared layout for rows and columns: a subclass supplies MainAxis, and the other axis becomes the
 * cross axis. GetPreferredSize measures the group, while Arrange sets the children's rectangles.
 * Arrange walks the children twice, because spare space can be shared out only once all sizes and
 * flexible shares are summed.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A row or a column of children with spacing, optional size control and expansion.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }

    public bool childControlWidth { get; set; } = true;

    public bool childControlHeight { get; set; } = true;

    public bool childForceExpandWidth { get; set; }

    public bool childForceExpandHeight { get; set; }

    /// <summary>0 lays children out left to right, 1 top to bottom.</summary>
    protected abstract int MainAxis { get; }

    public override float GetPreferredSize(int axis)
    {
        var kids = Children;
        var pad = axis == 0 ? padding.horizontal : padding.vertical;
        if (kids.Count == 0) return pad;
        var total = 0f;
        foreach (var c in kids)
        {
            var p = LayoutUtility.GetPreferredSize(c, axis);
            // Sizes add up along the main axis; across it the largest child decides.
            total = axis == MainAxis ? total + p : MathF.Max(total, p);
        }
        return pad + total + (axis == MainAxis ? spacing * (kids.Count - 1) : 0f);
    }

    internal override void Arrange()
    {
        var kids = Children;
        if (kids.Count == 0) return;
        var r = rectTransform.rect;
        var main = MainAxis;
        var cross = 1 - main;
        var room = new Vector2(r.width - padding.horizontal, r.height - padding.vertical);
        var controlMain = main == 0 ? childControlWidth : childControlHeight;
        var controlCross = cross == 0 ? childControlWidth : childControlHeight;
        var expandMain = main == 0 ? childForceExpandWidth : childForceExpandHeight;
        var expandCross = cross == 0 ? childForceExpandWidth : childForceExpandHeight;
        var used = spacing * (kids.Count - 1);
        var flexTotal = 0f;
        foreach (var c in kids)
        {
            used += controlMain ? LayoutUtility.GetPreferredSize(c, main) : Axis(c.rect.size, main);
            flexTotal += Flex(c, main, expandMain);
        }
        // Zero when the children overflow, so flexible ones keep their preferred size instead of
        // shrinking.
        var spare = MathF.Max(0f, Axis(room, main) - used);
        // Flexible children use up the spare space, so they start at the edge; otherwise the block
        // is aligned as a whole.
        var along = flexTotal > 0f && controlMain ? 0f : Align(Axis(room, main), used, main == 0 ? AlignX : AlignY);
        foreach (var c in kids)
        {
            var size = controlMain ? LayoutUtility.GetPreferredSize(c, main) : Axis(c.rect.size, main);
            // With room 300, spacing 10, preferred sizes 50 and 100 and shares 1 and 3, spare is
            // 140: the sizes become 85 and 205, which fill the room with the gap.
            if (controlMain && flexTotal > 0f) size += spare * Flex(c, main, expandMain) / flexTotal;
            // A controlled child fills the cross room when expanded, otherwise its preferred size
            // capped at that room; an uncontrolled one keeps its current size.
            var crossSize = controlCross ? (expandCross ? Axis(room, cross) : MathF.Min(Axis(room, cross), LayoutUtility.GetPreferredSize(c, cross))) : Axis(c.rect.size, cross);
            var crossAt = Align(Axis(room, cross), crossSize, cross == 0 ? AlignX : AlignY);
            if (main == 0) Place(c, padding.left + along, padding.top + crossAt, new Vector2(size, crossSize));
            else Place(c, padding.left + crossAt, padding.top + along, new Vector2(crossSize, size));
            along += size + spacing;
        }
    }

    /// <summary>
    /// Forced expansion raises a share to at least 1, so a child set to 3 keeps 3.
    /// </summary>
    private static float Flex(RectTransform c, int axis, bool expand) => MathF.Max(LayoutUtility.GetFlexibleSize(c, axis), expand ? 1f : 0f);

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
