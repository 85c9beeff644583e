using System.Numerics;

namespace Engine.UI;

public sealed partial class FocusNavigator
{
    /// <summary>The highest order among open canvases that keep the keys for themselves; only canvases above it take menu keys.</summary>
    private int Floor()
    {
        var floor = int.MinValue;
        var canvases = world.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.keyNavigation && c.isActiveAndEnabled) floor = Math.Max(floor, c.sortingOrder);
        }
        return floor;
    }

    /// <summary>
    /// A control that could take focus now: shown, interactable, above the floor and reachable by a tap on its centre,
    /// or, in a scroll view's content, in a scroll view a tap could reach (focus scrolls it into view).
    /// </summary>
    internal bool IsCandidate(Selectable control, int floor)
    {
        if (!control || !control.isActiveAndEnabled || !control.IsInteractable()) return false;
        if (RootCanvas(control.transform) is not { } canvas || canvas.sortingOrder <= floor) return false;
        if (ScrollOf(control.transform) is { } scroll) return Reachable(scroll.View.worldRect.center, scroll.View.transform);
        return Reachable(control.rectTransform.worldRect.center, control.transform);
    }

    private bool Reachable(Vector2 at, Transform target)
    {
        if (at.X < 0f || at.Y < 0f || at.X > Screen.width || at.Y > Screen.height) return false;
        var hit = events.RaycastTop(at);
        return hit is not null && IsWithin(hit.transform, target);
    }

    private const int ShownSamples = 16;

    /// <summary>The part of a scroll view a tap reaches, found along its middle lines: bars over its ends are cut off.</summary>
    internal Rect ShownPart(ScrollRect scroll)
    {
        var v = scroll.View.worldRect;
        var (yMin, yMax) = (v.yMax, v.yMin);
        var (xMin, xMax) = (v.xMax, v.xMin);
        for (var i = 0; i <= ShownSamples; i++)
        {
            var k = i / (float)ShownSamples;
            var y = Mathf.Lerp(v.yMin, v.yMax, k);
            if (Reachable(new Vector2(v.center.X, y), scroll.View.transform)) (yMin, yMax) = (MathF.Min(yMin, y), MathF.Max(yMax, y));
            var x = Mathf.Lerp(v.xMin, v.xMax, k);
            if (Reachable(new Vector2(x, v.center.Y), scroll.View.transform)) (xMin, xMax) = (MathF.Min(xMin, x), MathF.Max(xMax, x));
        }
        return yMax > yMin && xMax > xMin ? Rect.MinMax(xMin, yMin, xMax, yMax) : v;
    }

    /// <summary>The scroll view whose content holds the control, if any.</summary>
    internal static ScrollRect? ScrollOf(Transform control)
    {
        for (var t = control.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollRect>() is { content: { } content } scroll && IsWithin(control, content.transform)) return scroll;
        return null;
    }

    /// <summary>Every control that could take focus now, in drawing order, with its rectangle on screen.</summary>
    private void Gather(int floor)
    {
        candidates.Clear();
        rects.Clear();
        foreach (ref readonly var e in world.Flat.Entries)
        {
            if (!e.graphic.raycastTarget || !e.blocksRaycasts || !e.interactable || e.canvas.sortingOrder <= floor) continue;
            if (Owner(e.graphic.transform) is not { } control || Holds(candidates, control) || !IsCandidate(control, floor)) continue;
            candidates.Add(control);
            rects.Add(control.rectTransform.worldRect);
        }
    }

    /// <summary>Where focus goes when it has nowhere to be: the last focused control in reach, else a screen's default, else the control nearest the middle of the screen.</summary>
    private Selectable? Default(int floor)
    {
        for (var i = history.Count - 1; i >= 0; i--)
            if (IsCandidate(history[i], floor)) return history[i];
        Selectable? best = null;
        var bestOrder = int.MinValue;
        foreach (var d in defaults)
        {
            if (!IsCandidate(d, floor) || RootCanvas(d.transform)!.sortingOrder < bestOrder) continue;
            best = d;
            bestOrder = RootCanvas(d.transform)!.sortingOrder;
        }
        if (best is not null) return best;
        Gather(floor);
        var middle = new Vector2(Screen.width, Screen.height) * 0.5f;
        var nearest = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var distance = Vector2.DistanceSquared(rects[i].center, middle);
            if (distance >= nearest) continue;
            (best, nearest) = (candidates[i], distance);
        }
        return best;
    }

    /// <summary>A screen default shown since focus last looked, now in reach; it is taken once.</summary>
    private Selectable? TakePendingDefault(int floor)
    {
        for (var i = 0; i < pendingDefaults.Count; i++)
        {
            var d = pendingDefaults[i];
            if (!IsCandidate(d, floor)) continue;
            pendingDefaults.RemoveAt(i);
            return d;
        }
        return null;
    }

    /// <summary>The nearest control at or above a graphic: the one a tap on the graphic presses.</summary>
    private static Selectable? Owner(Transform from)
    {
        for (var t = from; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
                if (c is Selectable s) return s;
        }
        return null;
    }

    internal static Canvas? RootCanvas(Transform from)
    {
        Canvas? root = null;
        for (var t = from; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) root = c;
        return root;
    }

    private static bool IsWithin(Transform hit, Transform control)
    {
        for (var t = hit; t is not null; t = t.parent)
            if (ReferenceEquals(t, control)) return true;
        return false;
    }
}
