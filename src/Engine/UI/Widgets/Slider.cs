/*
 * Turns pointer positions, or values set by code, into a bounded number and shows it by moving
 * anchors. A press or drag goes through FollowPointer to normalizedValue and then Set, which
 * limits, stores, places and notifies in that order. LateUpdate places again, so a bound changed
 * without Set still shows.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A value between bounds chosen by dragging along the rectangle; moves its fill and handle.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float current;

    public float minValue { get; set; }

    public float maxValue { get; set; } = 1f;

    public bool wholeNumbers { get; set; }

    /// <summary>Stretched from the left to the value.</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>Moved to the value.</summary>
    public RectTransform? handleRect { get; set; }

    public UiEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => Mathf.InverseLerp(minValue, maxValue, current);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        Place();
    }

    private void FollowPointer(Vector2 screen)
    {
        var rt = rectTransform;
        // A transform squashed to zero scale has no inverse, so the value stays as it was.
        if (!Matrix3x2.Invert(rt.localToWorld, out var inv)) return;
        var local = Vector2.Transform(screen, inv);
        var r = rt.rect;
        // With xMin -100 and width 200, a local X of 50 gives 0.75.
        normalizedValue = r.width <= 0f ? 0f : (local.X - r.xMin) / r.width;
    }

    private void Set(float v, bool notify)
    {
        // Ordering the bounds first lets minValue exceed maxValue, which makes a slider that falls
        // from left to right.
        v = Mathf.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        // Halves round to the even number: 2.5 becomes 2, 3.5 becomes 4.
        if (wholeNumbers) v = MathF.Round(v);
        // Stops a drag that yields the same value from notifying again.
        if (v == current) return;
        current = v;
        Place();
        if (notify) onValueChanged.Invoke(v);
    }

    private void Place()
    {
        var k = normalizedValue;
        if (fillRect is not null)
        {
            fillRect.anchorMin = Vector2.Zero;
            fillRect.anchorMax = new Vector2(k, 1f);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(k, 0f);
            handleRect.anchorMax = new Vector2(k, 1f);
        }
    }
}
