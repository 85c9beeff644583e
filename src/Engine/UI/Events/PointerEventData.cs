using System.Numerics;

namespace Engine.UI;

/// <summary>One finger's press as the event system follows it from down to up.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }

    /// <summary>Screen pixels from the bottom-left.</summary>
    public Vector2 position { get; internal set; }

    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>The raycast target under the finger when it went down.</summary>
    public GameObject? pointerPressRaycast { get; internal set; }

    /// <summary>The object that took the press (its down handler or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The raycast target under the finger now.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Mouse wheel notches this frame (y positive away from the user).</summary>
    public Vector2 scrollDelta { get; internal set; }

    public bool eligibleForClick { get; internal set; }

    public bool used { get; private set; }

    public void Use() => used = true;
}
