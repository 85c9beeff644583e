using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A rectangle placed inside its parent's: anchors (0..1 of the parent), a pivot (0..1 of itself), an
/// anchored position and a size delta, in canvas units. Rotation and scale come from the transform.
/// World space of a screen canvas is screen pixels from the bottom-left, as touches are.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchoredPosition { get; set; }

    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Press feedback of buttons, multiplied on top of the transform's scale.</summary>
    internal float feedbackScale { get; set; } = 1f;

    /// <summary>Set on a canvas's own rectangle: the screen in canvas units.</summary>
    internal Canvas? rootOf;

    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>The nearest rectangle above this one (plain objects in between are passed through).</summary>
    public RectTransform? parentRect
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<RectTransform>() is { } rt) return rt;
            return null;
        }
    }

    /// <summary>The rectangle in its own space, the pivot at the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>Stretches to fill the parent with the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize;
        var d = sizeDelta;
        if (axis == 0) d.X = size - parent.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parent.Y * (anchorMax.Y - anchorMin.Y);
        sizeDelta = d;
    }

    /// <summary>Canvas units to screen pixels (bottom-left origin), through every parent.</summary>
    public Matrix3x2 localToWorld => rootOf is { } canvas ? canvas.RootMatrix : LocalMatrix * (parentRect?.localToWorld ?? Matrix3x2.Identity);

    /// <summary>The pivot in screen pixels; setting it moves the anchored position.</summary>
    public Vector2 position
    {
        get => localToWorld.Translation;
        set
        {
            var parent = parentRect?.localToWorld ?? Matrix3x2.Identity;
            if (!Matrix3x2.Invert(parent, out var inv)) return;
            anchoredPosition += Vector2.Transform(value, inv) - Vector2.Transform(position, inv);
        }
    }

    /// <summary>Corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var m = localToWorld;
        var r = rect;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    /// <summary>The axis-aligned box around the rectangle on screen.</summary>
    public Rect worldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Matrix3x2.Invert(localToWorld, out var inv)) return false;
        var local = Vector2.Transform(screen, inv);
        var r = rect;
        return local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax;
    }

    internal Vector2 ParentSize => rootOf is not null ? Size : parentRect?.Size ?? new Vector2(Screen.width, Screen.height);

    internal Vector2 Size
    {
        get
        {
            if (rootOf is { } canvas) return canvas.CanvasSize;
            var parent = parentRect?.Size ?? new Vector2(Screen.width, Screen.height);
            return (anchorMax - anchorMin) * parent + sizeDelta;
        }
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var parent = parentRect;
            var parentRectLocal = parent?.rect ?? new Rect(0, 0, Screen.width, Screen.height);
            var min = parentRectLocal.position + anchorMin * parentRectLocal.size;
            var max = parentRectLocal.position + anchorMax * parentRectLocal.size;
            var at = Vector2.Lerp(min, max, pivot) + anchoredPosition;
            var s = transform.localScale * feedbackScale;
            return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(Quat.ZAngle(transform.localRotation) * Mathf.Deg2Rad)
                * Matrix3x2.CreateTranslation(at);
        }
    }
}
