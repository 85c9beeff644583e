using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Draws the focus mark over every canvas: a golden rounded ring with a soft shadow around the focused control. It
/// slides to each new control with a little pop and breathes gently while it rests, on real time (popups stop game time).
/// </summary>
internal static class FocusMark
{
    private const float Radius = 52f;
    private const float Band = 26f;
    private const float Margin = 16f;
    private const float Breath = 4f;
    private const float BreathsPerSecond = 1.2f;
    private const float Pop = 18f;
    private const float PopSeconds = 0.2f;
    private const float SlideSeconds = 0.12f;
    private static readonly Color shadow = new(0f, 0f, 0f, 0.3f);

    public static void Populate(UiDrawList list, FocusNavigator navigator)
    {
        if (!navigator.markShown || navigator.focused is not { } control || !control) return;
        var scale = FocusNavigator.RootCanvas(control.transform)?.scaleFactor ?? 1f;
        var since = Time.unscaledTime - navigator.movedAt;
        var target = control.rectTransform.worldRect;
        var slide = Mathf.Clamp01(since / SlideSeconds);
        var from = navigator.movedFrom;
        var rect = from.width > 0f && slide < 1f ? Lerp(from, target, 1f - (1f - slide) * (1f - slide) * (1f - slide)) : target;
        navigator.lastMark = rect;
        var pop = Pop * (1f - Mathf.Clamp01(since / PopSeconds));
        var breath = Breath * (0.5f + 0.5f * MathF.Sin(Time.unscaledTime * BreathsPerSecond * MathF.Tau));
        var grow = (Margin + pop + breath) * scale;
        var ring = Rect.MinMax(rect.xMin - grow, rect.yMin - grow, rect.xMax + grow, rect.yMax + grow);
        var sprite = SpriteFactory.FocusRing(Radius, Band);
        var entry = default(UiEntry);
        var drop = new Vector2(0f, -5f * scale);
        list.Sliced(entry, Matrix3x2.CreateTranslation(drop), ring, sprite, shadow, scale);
        list.Sliced(entry, Matrix3x2.Identity, ring, sprite, Color.white, scale);
    }

    private static Rect Lerp(Rect a, Rect b, float k) => Rect.MinMax(
        Mathf.Lerp(a.xMin, b.xMin, k), Mathf.Lerp(a.yMin, b.yMin, k), Mathf.Lerp(a.xMax, b.xMax, k), Mathf.Lerp(a.yMax, b.yMax, k));
}
