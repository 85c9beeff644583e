using System.Numerics;

namespace Engine;

/// <summary>Adds a script's fingers, keys and text on top of another input source, step by step as game time passes.</summary>
public sealed class WindowHostScriptInput(WindowHostScript script, IInputSource? inner) : IInputSource
{
    private const float TapLength = 0.05f;
    private readonly InjectedInput injected = new();
    private readonly InputState scratch = new();
    private readonly List<(float time, Action act)> later = [];
    private readonly Touch[] merged = new Touch[10];
    private int next;
    private float clock;
    private Vector2? writtenFor;

    /// <summary>Maps a window point (pixels from its top-left) onto the picture, as the mouse is; click steps use it.</summary>
    public Func<Vector2, Vector2>? WindowToPicture { get; set; }

    /// <summary>Called when the script reaches a quit step.</summary>
    public Action? QuitRequested { get; set; }

    public bool Finished => next >= script.Steps.Count && later.Count == 0;

    public void Poll(InputState state, float deltaTime)
    {
        clock += deltaTime;
        RunDue();
        if (inner is not null) inner.Poll(state, deltaTime);
        else
        {
            state.BeginFrame();
            state.SetTouches([]);
        }
        injected.Poll(scratch, deltaTime);
        Merge(state);
    }

    private void RunDue()
    {
        for (var i = later.Count - 1; i >= 0; i--)
        {
            if (later[i].time > clock) continue;
            later[i].act();
            later.RemoveAt(i);
        }
        for (; next < script.Steps.Count && script.Steps[next].Time <= clock; next++) Do(script.Steps[next]);
    }

    private void Do(WindowHostScript.Step s)
    {
        switch (s.Action)
        {
            case "tap":
            case "click":
                var at = WindowHostScript.At(s.Args, 0);
                injected.FingerDown(0, s.Action == "click" ? WindowToPicture is { } map ? map(at) : at : OnPicture(at));
                later.Add((clock + TapLength, () => injected.FingerUp(0)));
                break;
            case "down": injected.FingerDown((int)s.Args[0], OnPicture(WindowHostScript.At(s.Args, 1))); break;
            case "move": injected.FingerMove((int)s.Args[0], OnPicture(WindowHostScript.At(s.Args, 1))); break;
            case "picture": writtenFor = WindowHostScript.At(s.Args, 0); break;
            case "up": injected.FingerUp((int)s.Args[0]); break;
            case "key":
            {
                var key = WindowHostScript.Key(s.Text);
                injected.KeyDown(key);
                if (TypedBy(key) is { } typed) injected.Type(typed);
                later.Add((clock + TapLength, () => injected.KeyUp(key)));
                break;
            }
            case "hold": injected.KeyDown(WindowHostScript.Key(s.Text)); break;
            case "release": injected.KeyUp(WindowHostScript.Key(s.Text)); break;
            case "type": injected.Type(s.Text); break;
            case "seed": Random.InitState(WindowHostScript.Seed(s.Text)); break;
            case "quit": QuitRequested?.Invoke(); break;
        }
    }

    /// <summary>A position of the script on the picture shown now: scaled from the picture size the script was written for.</summary>
    private Vector2 OnPicture(Vector2 at) =>
        writtenFor is { } size ? new Vector2(at.X * Screen.width / size.X, at.Y * Screen.height / size.Y) : at;

    /// <summary>The text a keyboard sends with these keys, as the window's text input does.</summary>
    private static string? TypedBy(KeyCode key) => key switch
    {
        KeyCode.Backspace => "\b",
        KeyCode.Delete => "\u007f",
        KeyCode.Return => "\r",
        _ => null,
    };

    private void Merge(InputState state)
    {
        var n = 0;
        for (var i = 0; i < state.touchCount && n < merged.Length; i++) merged[n++] = state.touches[i];
        for (var i = 0; i < scratch.touchCount && n < merged.Length; i++) merged[n++] = scratch.touches[i];
        state.SetTouches(merged.AsSpan(0, n));
        for (var k = 0; k < InputState.KeyCount; k++) state.keys[k] |= scratch.keys[k];
        state.typed.Append(scratch.typed);
        if (scratch.touchCount == 0) return;
        state.mousePosition = scratch.mousePosition;
        state.mouse[0] |= scratch.mouse[0];
    }
}
