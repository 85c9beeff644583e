using System.Numerics;

namespace Engine.UI;

/// <summary>Places its active children inside its rectangle; runs every frame before drawing and touches.</summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> children = [];

    public RectOffset padding { get; set; }

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    internal abstract void Arrange();

    public abstract float GetPreferredSize(int axis);

    /// <summary>The active children that take part in the layout, in sibling order.</summary>
    protected List<RectTransform> Children
    {
        get
        {
            children.Clear();
            var t = transform;
            for (var i = 0; i < t.childCount; i++)
            {
                var go = t.GetChild(i).gameObject;
                if (!go.activeSelf || go.GetComponent<RectTransform>() is not { } rt || LayoutUtility.Ignored(rt)) continue;
                children.Add(rt);
            }
            return children;
        }
    }

    /// <summary>Puts a child's rectangle at (x, y) from the parent's top-left, with a size.</summary>
    protected void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(x + child.pivot.X * size.X, -(y + (1f - child.pivot.Y) * size.Y));
    }

    /// <summary>Where a block of <paramref name="used"/> starts in <paramref name="room"/> along an axis (0 start, 0.5 middle, 1 end).</summary>
    protected static float Align(float room, float used, float where) => (room - used) * where;

    protected float AlignX => ((int)childAlignment % 3) * 0.5f;

    protected float AlignY => ((int)childAlignment / 3) * 0.5f;
}
