using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>Presses on-screen buttons the way a finger does: down on the button's centre, a frame, then up.</summary>
public sealed class ScreenTapper(InjectedInput input, Action<int> runFrames)
{
    private const int FingerId = 7;

    /// <summary>A button a finger could press now: shown, interactable and not covered by anything else.</summary>
    public static bool CanPress(Button? button)
    {
        if (button is null || !button || !button.isActiveAndEnabled || !button.IsInteractable()) return false;
        var hit = EventSystem.current?.RaycastTop(CentreOf(button));
        return hit is not null && IsWithin(hit.transform, button.transform);
    }

    public static Vector2 CentreOf(Button button) => RectTransform.Of(button.gameObject).worldRect.center;

    /// <summary>Taps the button; false (and no touch) when it cannot be pressed.</summary>
    public bool Tap(Button? button)
    {
        if (!CanPress(button)) return false;
        input.FingerDown(FingerId, CentreOf(button!));
        runFrames(1);
        input.FingerUp(FingerId);
        runFrames(1);
        return true;
    }

    public bool Tap(GameObject? buttonObject) => Tap(buttonObject?.GetComponent<Button>());

    private static bool IsWithin(Transform hit, Transform button)
    {
        for (var t = hit; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t, button)) return true;
        }
        return false;
    }
}
