/*
 * Carries one finger from press to release as a PointerEventData. Press finds the targets and
 * lists the pointer, Move turns travel into a drag, and Release sends the closing events and
 * returns the data to the spare list for reuse. Handler picks the receiving object by climbing
 * from the hit, and Send calls the matching components on it.
 */
using System.Numerics;

namespace Engine.UI;

public sealed partial class EventSystem
{
    private void Press(Touch touch)
    {
        var p = spare.Count > 0 ? spare[^1] : new PointerEventData();
        if (spare.Count > 0) spare.RemoveAt(spare.Count - 1);
        var hit = RaycastTop(touch.position);
        p.pointerId = touch.fingerId;
        p.position = p.pressPosition = touch.position;
        p.delta = Vector2.Zero;
        p.pointerCurrentRaycast = p.pointerPressRaycast = hit;
        p.dragging = false;
        p.eligibleForClick = true;
        // Listed before any handler runs, so a handler that asks IsPointerOver about this finger
        // finds it.
        pointers.Add(p);
        var down = Send<IPointerDownHandler>(hit, p, static (h, e) => h.OnPointerDown(e));
        // An object that handles only clicks still becomes the press target, which Release needs
        // to click it.
        p.pointerPress = down ?? Handler<IPointerClickHandler>(hit);
        p.pointerDrag = Handler<IDragHandler>(hit);
        selectedGameObject = p.pointerPress ?? hit;
    }

    private void Move(PointerEventData p)
    {
        if (p.pointerDrag is null) return;
        // Measured from the press position, not the last move: at a threshold of 10, a finger 6
        // across and 8 up starts the drag, and gets its first OnDrag in the same call.
        if (!p.dragging && Vector2.Distance(p.position, p.pressPosition) >= dragThreshold)
        {
            p.dragging = true;
            Send<IBeginDragHandler>(p.pointerDrag, p, static (h, e) => h.OnBeginDrag(e));
            // When another object takes the drag, such as a scroll view around a button, the
            // pressed one gets its up now and loses the click. An object that handles both keeps
            // its press and can still be clicked.
            if (!ReferenceEquals(p.pointerPress, p.pointerDrag) && p.pointerPress is not null)
            {
                Send<IPointerUpHandler>(p.pointerPress, p, static (h, e) => h.OnPointerUp(e));
                p.eligibleForClick = false;
                p.pointerPress = null;
            }
        }
        if (p.dragging) Send<IDragHandler>(p.pointerDrag, p, static (h, e) => h.OnDrag(e));
    }

    private void Release(PointerEventData p, int index)
    {
        if (p.pointerPress is { } press)
        {
            Send<IPointerUpHandler>(press, p, static (h, e) => h.OnPointerUp(e));
            // The click needs the finger to end over the object it pressed; sliding off gives only
            // the up.
            var clickTarget = Handler<IPointerClickHandler>(p.pointerCurrentRaycast);
            if (p.eligibleForClick && clickTarget is not null && ReferenceEquals(clickTarget, press))
                Send<IPointerClickHandler>(press, p, static (h, e) => h.OnPointerClick(e));
        }
        if (p.dragging && p.pointerDrag is { } drag) Send<IEndDragHandler>(drag, p, static (h, e) => h.OnEndDrag(e));
        // Clearing these keeps the spare list from holding on to scene objects.
        p.pointerPress = p.pointerDrag = p.pointerCurrentRaycast = p.pointerPressRaycast = null;
        p.dragging = false;
        // The index must be p's own place in the list; removal shifts later pointers down, so a
        // loop that releases has to run backwards.
        pointers.RemoveAt(index);
        spare.Add(p);
    }

    /// <summary>The object, from the hit upwards, that has an enabled handler of this kind.</summary>
    private static GameObject? Handler<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
                if (c is T && c is not Behaviour { isActiveAndEnabled: false } && !c.IsDestroyed) return t.gameObject;
        }
        return null;
    }

    internal static GameObject? Send<T>(GameObject? from, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = Handler<T>(from);
        if (target is null) return null;
        foreach (var c in target.components)
        {
            if (c is not T handler || c is Behaviour { isActiveAndEnabled: false }) continue;
            // A handler that throws is logged, so the remaining handlers and the caller's pointer
            // bookkeeping still run.
            try { call(handler, data); }
            catch (Exception e) { Debug.LogException(e); }
        }
        return target;
    }
}
