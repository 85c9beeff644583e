/*
 * Holds this frame's buttons beside last frame's so that Input can compare them. A source calls
 * BeginFrame first, then writes through the setters and public fields. Sticks, triggers, mouse
 * position and touches keep their values until written again.
 */
using System.Numerics;

namespace Engine;

/// <summary>What the input devices report for the current frame; an input source fills it each frame.</summary>
public sealed class InputState
{
    /// <summary>
    /// Array size, so RightAlt must stay the highest KeyCode; a larger value would index past the
    /// end.
    /// </summary>
    public const int KeyCount = (int)KeyCode.RightAlt + 1;
    public const int GamepadButtonCount = (int)GamepadButton.DpadRight + 1;

    internal readonly Touch[] touches = new Touch[10];
    internal int touchCount;
    internal readonly bool[] keys = new bool[KeyCount];
    internal readonly bool[] keysBefore = new bool[KeyCount];
    internal readonly bool[] mouse = new bool[3];
    internal readonly bool[] mouseBefore = new bool[3];
    internal readonly bool[] pad = new bool[GamepadButtonCount];
    internal readonly bool[] padBefore = new bool[GamepadButtonCount];
    internal readonly System.Text.StringBuilder typed = new();

    public Vector2 mousePosition;
    public float mouseScrollDelta;
    public bool gamepadConnected;
    public Vector2 leftStick;
    public Vector2 rightStick;
    public float leftTrigger;
    public float rightTrigger;

    /// <summary>Keeps last frame's buttons so "down" and "up" edges can be told; sources call it first.</summary>
    public void BeginFrame()
    {
        // Copied rather than swapped: a key the source does not set again stays as it was.
        Array.Copy(keys, keysBefore, KeyCount);
        Array.Copy(mouse, mouseBefore, mouse.Length);
        Array.Copy(pad, padBefore, GamepadButtonCount);
        // Text and scroll are amounts per frame, so they start empty instead of carrying over.
        typed.Clear();
        mouseScrollDelta = 0f;
    }

    public void SetKey(KeyCode key, bool down) => keys[(int)key] = down;

    public void SetMouseButton(int button, bool down) => mouse[button] = down;

    public void SetGamepadButton(GamepadButton button, bool down) => pad[(int)button] = down;

    public void Type(char c) => typed.Append(c);

    public void SetTouches(ReadOnlySpan<Touch> current)
    {
        // Touches past the tenth are cut off, and slots from touchCount on keep old data.
        touchCount = Math.Min(current.Length, touches.Length);
        current[..touchCount].CopyTo(touches);
    }
}
