using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Sends each finger's press to the UI: the top raycast target under it gets pointer down, up and click
/// (found on it or its nearest parent that handles them) and drags; then the menu keys move and press the focus
/// (<see cref="FocusNavigator"/>). Runs after input each frame.
/// </summary>
public sealed partial class EventSystem : IFrameStartSystem
{
    private readonly UiWorld world;
    private readonly List<PointerEventData> pointers = [];
    private readonly List<PointerEventData> spare = [];
    private readonly PointerEventData wheel = new() { pointerId = -1 };
    private readonly PointerEventData hover = new() { pointerId = -1 };

    internal EventSystem(UiWorld world)
    {
        this.world = world;
        Navigation = new FocusNavigator(this, world);
    }

    /// <summary>Menu focus for the keyboard and gamepad, and its mark.</summary>
    public FocusNavigator Navigation { get; }

    public static EventSystem? current => UiWorld.Current?.Events;

    /// <summary>Pixels a finger must move before a drag begins.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>The object that took the last press (text fields read it to know they have focus).</summary>
    public GameObject? selectedGameObject { get; private set; }

    /// <summary>Whether the finger (or, for a negative id, the mouse) is over a UI raycast target now.</summary>
    public static bool IsPointerOverUI(int fingerId = -1) => current?.IsPointerOver(fingerId) ?? false;

    public bool IsPointerOver(int fingerId)
    {
        if (fingerId < 0) return RaycastTop(Input.mousePosition) is not null;
        foreach (var p in pointers)
            if (p.pointerId == fingerId) return p.pointerCurrentRaycast is not null || p.pointerPress is not null || p.pointerDrag is not null;
        for (var i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.fingerId == fingerId) return RaycastTop(t.position) is not null;
        }
        return false;
    }

    public void SetSelectedGameObject(GameObject? go) => selectedGameObject = go;

    /// <summary>The top raycast target at a screen point (pixels from the bottom-left), or null.</summary>
    public GameObject? RaycastTop(Vector2 screen)
    {
        var entries = world.Flat.Entries;
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            ref readonly var e = ref entries[i];
            if (!e.graphic.raycastTarget || !e.blocksRaycasts) continue;
            if (e.clipped && !e.clip.Contains(screen)) continue;
            if (e.graphic.rectTransform.ContainsScreenPoint(screen)) return e.graphic.gameObject;
        }
        return null;
    }

    void IFrameStartSystem.OnFrameStart()
    {
        world.Refresh();
        for (var i = 0; i < Input.touchCount; i++) Process(Input.GetTouch(i));
        for (var i = pointers.Count - 1; i >= 0; i--)
            if (!StillDown(pointers[i].pointerId)) Release(pointers[i], i);
        if (Input.mouseScrollDelta != 0f) Scroll();
        Hover();
        Navigation.Update();
    }

    /// <summary>Enter and exit for the handler under the mouse (desktop hover feedback).</summary>
    private void Hover()
    {
        hover.position = Input.mousePosition;
        var now = Handler<IPointerEnterHandler>(RaycastTop(hover.position));
        var was = hover.pointerCurrentRaycast;
        if (ReferenceEquals(now, was)) return;
        if (was != null) Send<IPointerExitHandler>(was, hover, static (h, e) => h.OnPointerExit(e));
        hover.pointerCurrentRaycast = now;
        if (now is not null) Send<IPointerEnterHandler>(now, hover, static (h, e) => h.OnPointerEnter(e));
    }

    private void Scroll()
    {
        wheel.position = Input.mousePosition;
        wheel.scrollDelta = new Vector2(0f, Input.mouseScrollDelta);
        wheel.pointerCurrentRaycast = RaycastTop(wheel.position);
        Send<IScrollHandler>(wheel.pointerCurrentRaycast, wheel, static (h, e) => h.OnScroll(e));
    }

    private static bool StillDown(int fingerId)
    {
        for (var i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.fingerId == fingerId) return t.phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        return false;
    }

    private PointerEventData? Find(int fingerId)
    {
        foreach (var p in pointers) if (p.pointerId == fingerId) return p;
        return null;
    }

    private void Process(Touch touch)
    {
        var p = Find(touch.fingerId);
        if (touch.phase == TouchPhase.Began || p is null)
        {
            if (p is not null) Release(p, pointers.IndexOf(p));
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) return;
            Press(touch);
            return;
        }
        p.delta = touch.position - p.position;
        p.position = touch.position;
        p.pointerCurrentRaycast = RaycastTop(touch.position);
        if (p.delta != Vector2.Zero) Move(p);
    }
}
