/*
 * Turns the state of the window's devices into one frame of engine input each time Poll runs. Poll
 * hands over the queued characters, then reads keyboard, mouse, touch panel and gamepad; mouse and
 * touches fill one shared array, the mouse first, passing the count along. Button, position, wheel
 * and touch places are remembered between polls, because phases and deltas come from comparing
 * with them. Area and WindowToBackBuffer must match the current window before a poll, since
 * pointer positions are converted with them.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Engine;

/// <summary>
/// The window's devices as one input source: the mouse is finger 0 (touch fingers follow from 1), the
/// keyboard, the first gamepad, typed text and the clipboard. Positions are pixels of the letter-boxed
/// picture from its bottom-left.
/// </summary>
internal sealed class WindowHostInput : IInputSource
{
    private static readonly (KeyCode code, Keys key)[] keyMap = BuildKeyMap();
    private static readonly (GamepadButton button, Func<GamePadState, ButtonState> read)[] padButtons =
    [
        (GamepadButton.South, static p => p.Buttons.A), (GamepadButton.East, static p => p.Buttons.B),
        (GamepadButton.West, static p => p.Buttons.X), (GamepadButton.North, static p => p.Buttons.Y),
        (GamepadButton.LeftShoulder, static p => p.Buttons.LeftShoulder), (GamepadButton.RightShoulder, static p => p.Buttons.RightShoulder),
        (GamepadButton.Start, static p => p.Buttons.Start), (GamepadButton.Select, static p => p.Buttons.Back),
        (GamepadButton.DpadUp, static p => p.DPad.Up), (GamepadButton.DpadDown, static p => p.DPad.Down),
        (GamepadButton.DpadLeft, static p => p.DPad.Left), (GamepadButton.DpadRight, static p => p.DPad.Right),
    ];
    /// <summary>
    /// Characters arrive through window events and wait here for the next poll, which takes them in
    /// typing order.
    /// </summary>
    private readonly Queue<char> typed = new();
    /// <summary>
    /// Reused by each poll: only the first n entries belong to the current frame, and the length
    /// caps mouse and touches together at ten.
    /// </summary>
    private readonly Touch[] frame = new Touch[10];
    /// <summary>
    /// Last position of each touch still down, keyed by the shifted finger id.
    /// </summary>
    private readonly Dictionary<int, System.Numerics.Vector2> lastTouch = [];
    private bool mouseWasDown;
    private System.Numerics.Vector2 lastMouse;

    /// <summary>The picture's rectangle inside the window, in window pixels.</summary>
    public Rectangle Area { get; set; }

    /// <summary>
    /// While false, keys and mouse buttons read as released, so losing focus ends a held key or
    /// drag; positions, touches and the gamepad are still read.
    /// </summary>
    public bool Focused { get; set; } = true;

    /// <summary>Back-buffer pixels per window pixel (1 unless the window system has not yet given the buffer the window's size).</summary>
    public System.Numerics.Vector2 WindowToBackBuffer { get; set; } = System.Numerics.Vector2.One;

    public void OnTextInput(char c) => typed.Enqueue(c);

    public void Poll(InputState state, float deltaTime)
    {
        state.BeginFrame();
        while (typed.Count > 0) state.Type(typed.Dequeue());
        var kb = Keyboard.GetState();
        foreach (var (code, key) in keyMap) state.SetKey(code, Focused && kb.IsKeyDown(key));
        var n = PollMouse(state);
        n = PollTouches(n);
        state.SetTouches(frame.AsSpan(0, n));
        PollPad(state);
    }

    /// <summary>A point of the window (pixels from its top-left) as a point of the picture (pixels from its bottom-left).</summary>
    public System.Numerics.Vector2 ToPicture(Vector2 window) =>
        new(window.X * WindowToBackBuffer.X - Area.X, Area.Bottom - window.Y * WindowToBackBuffer.Y);

    private int PollMouse(InputState state)
    {
        var m = Mouse.GetState();
        // With a scale of 1 and an Area 405 by 720 at (437, 0), the window point (640, 700)
        // becomes (203, 20): the left bar is taken off and y is flipped.
        var at = ToPicture(new Vector2(m.X, m.Y));
        state.mousePosition = at;
        var down = Focused && m.LeftButton == ButtonState.Pressed;
        state.SetMouseButton(0, down);
        state.SetMouseButton(1, Focused && m.RightButton == ButtonState.Pressed);
        state.SetMouseButton(2, Focused && m.MiddleButton == ButtonState.Pressed);
        // The wheel value is a running total with 120 to a notch, so going from 240 to 480 gives
        // 2.
        state.mouseScrollDelta = (m.ScrollWheelValue - lastScroll) / 120f;
        lastScroll = m.ScrollWheelValue;
        var n = 0;
        // The frame after a release still reports the finger, so that its Ended phase is seen; the
        // next one reports none.
        if (down || mouseWasDown)
        {
            // The order of tests matters: a new press is Began wherever it lands, and a release is
            // Ended even if the pointer also moved.
            var phase = !mouseWasDown ? TouchPhase.Began : !down ? TouchPhase.Ended : at != lastMouse ? TouchPhase.Moved : TouchPhase.Stationary;
            frame[n++] = new Touch { fingerId = 0, position = at, deltaPosition = mouseWasDown ? at - lastMouse : default, phase = phase };
        }
        mouseWasDown = down;
        lastMouse = at;
        return n;
    }

    private int lastScroll;

    private int PollTouches(int n)
    {
        foreach (var t in TouchPanel.GetState())
        {
            if (n == frame.Length) break;
            // Shifted by one so that a touch with id 0 does not collide with the mouse's finger 0.
            var id = t.Id + 1;
            var at = ToPicture(t.Position);
            var phase = t.State switch
            {
                TouchLocationState.Pressed => TouchPhase.Began,
                TouchLocationState.Released => TouchPhase.Ended,
                TouchLocationState.Invalid => TouchPhase.Canceled,
                _ => lastTouch.TryGetValue(id, out var was) && was != at ? TouchPhase.Moved : TouchPhase.Stationary,
            };
            var delta = lastTouch.TryGetValue(id, out var before) ? at - before : default;
            frame[n++] = new Touch { fingerId = id, position = at, deltaPosition = delta, phase = phase };
            // Forgetting a finished touch gives a later one with the same id a zero delta instead
            // of a jump from the old place.
            if (phase is TouchPhase.Ended or TouchPhase.Canceled) lastTouch.Remove(id);
            else lastTouch[id] = at;
        }
        return n;
    }

    private static void PollPad(InputState state)
    {
        var caps = GamePad.GetCapabilities(PlayerIndex.One);
        state.gamepadConnected = caps.IsConnected;
        if (!caps.IsConnected) return;
        var p = GamePad.GetState(PlayerIndex.One);
        state.leftStick = new System.Numerics.Vector2(p.ThumbSticks.Left.X, p.ThumbSticks.Left.Y);
        state.rightStick = new System.Numerics.Vector2(p.ThumbSticks.Right.X, p.ThumbSticks.Right.Y);
        state.leftTrigger = p.Triggers.Left;
        state.rightTrigger = p.Triggers.Right;
        foreach (var (button, read) in padButtons) state.SetGamepadButton(button, read(p) == ButtonState.Pressed);
    }

    /// <summary>
    /// Pairs engine keys with MonoGame keys by name: the switch covers names that differ, and
    /// Alpha1 becomes D1. A code whose name has no match is left out and is never set by Poll.
    /// </summary>
    private static (KeyCode, Keys)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, Keys)>();
        foreach (var code in Enum.GetValues<KeyCode>())
        {
            var name = code switch
            {
                KeyCode.Return => "Enter",
                KeyCode.Backspace => "Back",
                KeyCode.UpArrow => "Up",
                KeyCode.DownArrow => "Down",
                KeyCode.LeftArrow => "Left",
                KeyCode.RightArrow => "Right",
                KeyCode.LeftControl => "LeftControl",
                KeyCode.RightControl => "RightControl",
                _ => code.ToString().Replace("Alpha", "D"),
            };
            if (code != KeyCode.None && Enum.TryParse<Keys>(name, out var key)) map.Add((code, key));
        }
        return [.. map];
    }
}
