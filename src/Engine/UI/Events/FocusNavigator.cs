using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Works the menus from the keyboard or a gamepad. A pressed direction moves focus to the nearest control that a tap
/// could reach now (so an open popup keeps focus to itself), confirm presses the focused control as a tap does, and
/// the focus mark shows from the first menu key until the mouse or a finger is used again. A canvas that takes the
/// keys for itself (<see cref="Canvas.keyNavigation"/> off) leaves the menu keys only to the canvases drawn above it.
/// </summary>
public sealed partial class FocusNavigator
{
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.12f;
    private const int HistoryLength = 8;

    /// <summary>
    /// Seconds after focus jumps by itself (a new screen's default) before confirm presses it, unless a direction was
    /// pressed since: a fire key mashed as a battle ends does not press the result's button.
    /// </summary>
    private const float ConfirmGuard = 0.5f;

    private readonly EventSystem events;
    private readonly UiWorld world;
    private readonly List<Selectable> candidates = [];
    private readonly List<Rect> rects = [];
    private readonly List<Selectable> history = [];
    private readonly List<Selectable> defaults = [];
    private readonly List<Selectable> pendingDefaults = [];
    private readonly PointerEventData keyPointer = new() { pointerId = -2 };
    private MoveDirection held;
    private float nextRepeat;
    private bool confirmWasHeld;
    private Selectable? pressed;
    private Vector2 lastMouse;
    private float guardUntil;

    internal FocusNavigator(EventSystem events, UiWorld world)
    {
        this.events = events;
        this.world = world;
    }

    /// <summary>The control the menu keys act on; null when none can take them.</summary>
    public Selectable? focused { get; private set; }

    /// <summary>Whether the focus mark shows (the keyboard or a gamepad was used last).</summary>
    public bool markShown { get; private set; }

    /// <summary>Unscaled time of the last move, and where the mark was then (it slides from there).</summary>
    internal float movedAt { get; private set; } = float.NegativeInfinity;

    internal Rect movedFrom { get; private set; }

    internal Rect lastMark { get; set; }

    /// <summary>Moves focus to a control (for a screen's own default); the mark shows only once a menu key was used.</summary>
    public void Focus(Selectable? control)
    {
        if (control is null || !control) return;
        SetFocused(control);
    }

    internal void SetDefault(Selectable control, bool on)
    {
        Remove(defaults, control);
        Remove(pendingDefaults, control);
        if (!on) return;
        defaults.Add(control);
        pendingDefaults.Add(control);
    }

    internal void Update()
    {
        Prune();
        if (PointerUsed()) Hide();
        var direction = Repeated();
        var confirm = MenuKeys.ConfirmHeld;
        var confirmDown = confirm && !confirmWasHeld;
        var confirmUp = !confirm && confirmWasHeld;
        confirmWasHeld = confirm;
        var floor = Floor();
        if (confirmUp && pressed is not null) Release(floor, click: markShown);
        if (EditingText()) return;
        if (!markShown)
        {
            if (direction != MoveDirection.None || confirmDown) Reveal(floor);
            return;
        }
        KeepValid(floor);
        if (focused is null) return;
        if (direction != MoveDirection.None)
        {
            guardUntil = 0f;
            Move(direction, floor);
        }
        if (confirmDown) Press(floor);
    }

    private void Reveal(int floor)
    {
        var control = TakePendingDefault(floor) ?? (focused is not null && IsCandidate(focused, floor) ? focused : Default(floor));
        if (control is null) return;
        markShown = true;
        SetFocused(control);
        movedAt = float.NegativeInfinity;
    }

    private void Hide()
    {
        markShown = false;
        if (pressed is not null) Release(int.MinValue, click: false);
    }

    /// <summary>Keeps focus on a control that can take it; a screen's default shown since takes it over once in reach.</summary>
    private void KeepValid(int floor)
    {
        var appeared = TakePendingDefault(floor);
        if (appeared is null && focused is not null && IsCandidate(focused, floor)) return;
        var next = appeared ?? Default(floor);
        if (next is null)
        {
            focused = null;
            return;
        }
        SetFocused(next);
        guardUntil = Time.unscaledTime + ConfirmGuard;
    }

    /// <summary>Moves within the focused control's scroll view while it has a control that way, else to any.</summary>
    private void Move(MoveDirection direction, int floor)
    {
        Gather(floor);
        var from = focused!.rectTransform.worldRect;
        var i = ScrollOf(focused.transform) is { } scroll ? PickWithin(scroll, from, direction) : -1;
        if (i < 0) i = FocusPicker.Pick(from, rects, direction);
        if (i >= 0) SetFocused(candidates[i]);
    }

    private readonly List<Rect> scrollRects = [];
    private readonly List<int> scrollIndices = [];

    private int PickWithin(ScrollRect scroll, Rect from, MoveDirection direction)
    {
        scrollRects.Clear();
        scrollIndices.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            if (!ReferenceEquals(ScrollOf(candidates[i].transform), scroll)) continue;
            scrollRects.Add(rects[i]);
            scrollIndices.Add(i);
        }
        var k = FocusPicker.Pick(from, scrollRects, direction);
        return k < 0 ? -1 : scrollIndices[k];
    }

    private void SetFocused(Selectable control)
    {
        if (ReferenceEquals(control, focused)) return;
        if (pressed is not null && !ReferenceEquals(pressed, control)) Release(int.MinValue, click: false);
        movedFrom = lastMark;
        movedAt = Time.unscaledTime;
        focused = control;
        if (ScrollOf(control.transform) is { } scroll) scroll.ScrollIntoView(control.rectTransform, ShownPart(scroll));
        Remove(history, control);
        history.Add(control);
        if (history.Count > HistoryLength) history.RemoveAt(0);
    }

    private void Press(int floor)
    {
        if (focused is null || Time.unscaledTime < guardUntil || !IsCandidate(focused, floor)) return;
        pressed = focused;
        keyPointer.position = keyPointer.pressPosition = focused.rectTransform.worldRect.center;
        keyPointer.eligibleForClick = true;
        var target = EventSystem.Send<IPointerDownHandler>(focused.gameObject, keyPointer, static (h, e) => h.OnPointerDown(e));
        events.SetSelectedGameObject(target ?? focused.gameObject);
    }

    /// <summary>Lets go of the pressed control; it is clicked only when it still has focus and could still be tapped.</summary>
    private void Release(int floor, bool click)
    {
        var control = pressed!;
        pressed = null;
        if (!control) return;
        EventSystem.Send<IPointerUpHandler>(control.gameObject, keyPointer, static (h, e) => h.OnPointerUp(e));
        if (click && ReferenceEquals(control, focused) && IsCandidate(control, floor))
            EventSystem.Send<IPointerClickHandler>(control.gameObject, keyPointer, static (h, e) => h.OnPointerClick(e));
    }

    /// <summary>A direction on the frame it is pressed, then again after a pause and at a steady rate while held.</summary>
    private MoveDirection Repeated()
    {
        var now = MenuKeys.HeldDirection();
        if (now == MoveDirection.None && held != MoveDirection.None && MenuKeys.HeldDirection(MenuKeys.StickRest) == held) now = held;
        var t = Time.unscaledTime;
        if (now != held)
        {
            held = now;
            nextRepeat = t + RepeatDelay;
            return now;
        }
        if (now == MoveDirection.None || t < nextRepeat) return MoveDirection.None;
        nextRepeat = t + RepeatInterval;
        return now;
    }

    private bool PointerUsed()
    {
        var began = false;
        for (var i = 0; i < Input.touchCount; i++) began |= Input.GetTouch(i).phase == TouchPhase.Began;
        var mouse = Input.mousePosition;
        var moved = Vector2.DistanceSquared(mouse, lastMouse) > 4f;
        lastMouse = mouse;
        return began || moved;
    }

    private bool EditingText() => events.selectedGameObject?.GetComponent<InputField>() is { isFocused: true };

    private void Prune()
    {
        PruneGone(history);
        PruneGone(defaults);
        PruneGone(pendingDefaults);
        if (focused is not null && !focused) focused = null;
        if (pressed is not null && !pressed) pressed = null;
    }

    private static void PruneGone(List<Selectable> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (!list[i]) list.RemoveAt(i);
    }

    private static void Remove(List<Selectable> list, Selectable control)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (ReferenceEquals(list[i], control)) list.RemoveAt(i);
    }

    private static bool Holds(List<Selectable> list, Selectable control)
    {
        foreach (var s in list)
            if (ReferenceEquals(s, control)) return true;
        return false;
    }
}
