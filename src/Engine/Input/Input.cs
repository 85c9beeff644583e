/*
 * Static read access to the running engine's InputState. State falls back to one blank instance
 * when no Runtime is current, so button queries then give false and positions zero. The "down" and
 * "up" queries compare this frame's array with the copy made by BeginFrame, so an edge lasts one
 * frame.
 */
using System.Numerics;

namespace Engine;

/// <summary>The current frame's touches, mouse, keyboard and gamepad.</summary>
public static class Input
{
    private static readonly InputState none = new();

    private static InputState State => Runtime.Current?.Input ?? none;

    public static int touchCount => State.touchCount;

    /// <summary>
    /// Keep the index below touchCount: later slots may still hold touches of earlier frames.
    /// </summary>
    public static Touch GetTouch(int index) => State.touches[index];

    /// <summary>
    /// The range makes a new array on each read; GetTouch with touchCount avoids that allocation.
    /// </summary>
    public static Touch[] touches => State.touches[..State.touchCount];

    public static Vector2 mousePosition => State.mousePosition;

    public static float mouseScrollDelta => State.mouseScrollDelta;

    /// <summary>
    /// Buttons run from 0 to 2; any other index throws.
    /// </summary>
    public static bool GetMouseButton(int button) => State.mouse[button];

    public static bool GetMouseButtonDown(int button) => State.mouse[button] && !State.mouseBefore[button];

    public static bool GetMouseButtonUp(int button) => !State.mouse[button] && State.mouseBefore[button];

    public static bool GetKey(KeyCode key) => State.keys[(int)key];

    public static bool GetKeyDown(KeyCode key) => State.keys[(int)key] && !State.keysBefore[(int)key];

    public static bool GetKeyUp(KeyCode key) => !State.keys[(int)key] && State.keysBefore[(int)key];

    /// <summary>Characters typed this frame.</summary>
    public static string inputString => State.typed.ToString();

    public static bool gamepadConnected => State.gamepadConnected;

    public static Vector2 leftStick => State.leftStick;

    public static Vector2 rightStick => State.rightStick;

    public static float leftTrigger => State.leftTrigger;

    public static float rightTrigger => State.rightTrigger;

    public static bool GetGamepadButton(GamepadButton b) => State.pad[(int)b];

    public static bool GetGamepadButtonDown(GamepadButton b) => State.pad[(int)b] && !State.padBefore[(int)b];

    public static bool GetGamepadButtonUp(GamepadButton b) => !State.pad[(int)b] && State.padBefore[(int)b];

    /// <summary>The system clipboard, through the host (empty where there is none).</summary>
    public static Func<string>? ClipboardReader { get; set; }

    /// <summary>
    /// A missing reader and a reader that returns null both give the empty string.
    /// </summary>
    public static string clipboard => ClipboardReader?.Invoke() ?? "";
}
