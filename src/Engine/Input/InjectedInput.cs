/*
 * Records presses, moves and typed text between polls and replays them into an InputState when
 * Poll runs. Poll opens the frame, writes keys and buttons, empties the typing queue, then steps
 * each reported finger from New through Down to Lifted. A lifted finger is reported once as Ended
 * and removed at the end of that poll.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Input from code: tests and scripted runs press fingers, keys and buttons. Fingers also drive the
/// mouse (finger 0 is the left button), as a touch screen does.
/// </summary>
public sealed class InjectedInput : IInputSource
{
    private readonly List<Finger> fingers = [];
    private readonly HashSet<KeyCode> keysDown = [];
    private readonly HashSet<GamepadButton> padDown = [];
    private readonly Queue<char> typing = new();
    private readonly Touch[] frame = new Touch[10];
    private static readonly KeyCode[] allKeys = Enum.GetValues<KeyCode>();
    private static readonly GamepadButton[] allButtons = Enum.GetValues<GamepadButton>();

    public Vector2 LeftStick { get; set; }

    public bool GamepadConnected { get; set; }

    public void FingerDown(int fingerId, Vector2 position)
    {
        // Pressing an id again replaces its entry, so no two fingers share an id.
        fingers.RemoveAll(f => f.Id == fingerId);
        fingers.Add(new Finger { Id = fingerId, Position = position, Last = position, State = FingerState.New });
    }

    public void FingerMove(int fingerId, Vector2 position)
    {
        foreach (var f in fingers)
            if (f.Id == fingerId && f.State != FingerState.Lifted) f.Position = position;
    }

    public void FingerUp(int fingerId)
    {
        // Only a request: a finger pressed and released between two polls still reports Began in
        // the first and Ended in the next.
        foreach (var f in fingers)
            if (f.Id == fingerId) f.LiftRequested = true;
    }

    /// <summary>
    /// Keys are sampled at Poll, so one pressed and released between two polls is not seen.
    /// </summary>
    public void KeyDown(KeyCode key) => keysDown.Add(key);

    public void KeyUp(KeyCode key) => keysDown.Remove(key);

    public void ButtonDown(GamepadButton button) => padDown.Add(button);

    public void ButtonUp(GamepadButton button) => padDown.Remove(button);

    public void Type(string text)
    {
        foreach (var c in text) typing.Enqueue(c);
    }

    public void Poll(InputState state, float deltaTime)
    {
        // Must come before the setters, because it saves the current buttons as last frame's.
        state.BeginFrame();
        foreach (var k in allKeys) state.SetKey(k, keysDown.Contains(k));
        foreach (var b in allButtons) state.SetGamepadButton(b, padDown.Contains(b));
        state.gamepadConnected = GamepadConnected;
        state.leftStick = LeftStick;
        while (typing.Count > 0) state.Type(typing.Dequeue());

        var n = 0;
        foreach (var f in fingers)
        {
            // Fingers beyond the tenth are neither reported nor advanced; they keep their state
            // until a place frees up.
            if (n == frame.Length) break;
            // Tested for Down only, so a New finger reports Began before it can lift.
            if (f.State == FingerState.Down && f.LiftRequested) f.State = FingerState.Lifted;
            var phase = f.State switch
            {
                FingerState.New => TouchPhase.Began,
                FingerState.Lifted => TouchPhase.Ended,
                _ => f.Position != f.Last ? TouchPhase.Moved : TouchPhase.Stationary,
            };
            frame[n++] = new Touch { fingerId = f.Id, position = f.Position, deltaPosition = f.Position - f.Last, phase = phase };
            // Updated after the delta is taken, so the next poll measures movement from here.
            f.Last = f.Position;
            if (f.State == FingerState.New) f.State = FingerState.Down;
            if (f.Id == 0)
            {
                state.mousePosition = f.Position;
                // The button is released in the same frame as Ended, which gives the mouse its
                // "up" edge there.
                state.SetMouseButton(0, phase != TouchPhase.Ended);
            }
        }
        state.SetTouches(frame.AsSpan(0, n));
        fingers.RemoveAll(static f => f.State == FingerState.Lifted);
    }

    private enum FingerState { New, Down, Lifted }

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Last;
        public FingerState State;
        public bool LiftRequested;
    }
}
