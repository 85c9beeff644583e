using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scrolls its content inside a viewport by dragging, with inertia and clamping or elastic ends, and
/// reports the position as 0..1 (vertical: 1 at the top, horizontal: 0 at the left).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool dragging;
    private Vector2 lastPosition;

    public RectTransform? content { get; set; }

    /// <summary>The visible window; this object's rectangle when unset.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; }

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic overshoot takes to settle.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels per second.</summary>
    public Vector2 velocity { get; set; }

    public UiEvent<Vector2> onValueChanged { get; } = new();

    public RectTransform View => viewport ?? RectTransform.Of(gameObject);

    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Scrolls the least distance that brings a rectangle of the content inside the view (or the part of it given as
    /// <paramref name="shown"/>, in screen pixels, where a bar covers the rest), <paramref name="margin"/> pixels clear
    /// of its edges where it fits, never past the content's ends (menu keys moving focus down a list).
    /// </summary>
    public void ScrollIntoView(RectTransform target, Rect? shown = null, float margin = 16f)
    {
        if (content is null) return;
        var shift = ShiftIntoView(target.worldRect, shown, margin);
        if (shift == Vector2.Zero) return;
        velocity = Vector2.Zero;
        content.position += shift;
        content.position -= Overshoot(Vector2.Zero);
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>How far (pixels) the content must move to show a rectangle of it, as <see cref="ScrollIntoView"/> moves it.</summary>
    public Vector2 ShiftIntoView(Rect t, Rect? shown = null, float margin = 16f)
    {
        var v = shown ?? View.worldRect;
        return new Vector2(
            horizontal ? Into(t.xMin, t.xMax, v.xMin + margin, v.xMax - margin) : 0f,
            vertical ? Into(t.yMin, t.yMax, v.yMin + margin, v.yMax - margin) : 0f);
    }

    /// <summary>The shift that brings [tMin, tMax] inside [vMin, vMax]; a span taller than the view shows its top.</summary>
    private static float Into(float tMin, float tMax, float vMin, float vMax)
    {
        if (tMax - tMin > vMax - vMin || tMax > vMax) return vMax - tMax;
        return tMin < vMin ? vMin - tMin : 0f;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = Vector2.Zero;
        lastPosition = eventData.position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null) return;
        var delta = Allowed(eventData.position - lastPosition);
        lastPosition = eventData.position;
        if (movementType == MovementType.Elastic)
        {
            var over = Overshoot(Vector2.Zero);
            if (over.X != 0f) delta.X *= 0.5f;
            if (over.Y != 0f) delta.Y *= 0.5f;
        }
        Move(delta);
        var dt = MathF.Max(1e-4f, Time.unscaledDeltaTime);
        velocity = Vector2.Lerp(velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>Screen pixels moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    public void OnScroll(PointerEventData eventData)
    {
        var d = eventData.scrollDelta * scrollSensitivity;
        if (!vertical && horizontal) d = new Vector2(d.Y, 0f);
        velocity = Vector2.Zero;
        Move(Allowed(new Vector2(d.X, -d.Y)));
        if (movementType == MovementType.Elastic) Clamp();
    }

    protected internal override void LateUpdate()
    {
        if (content is null) return;
        var dt = Time.unscaledDeltaTime;
        var over = Overshoot(Vector2.Zero);
        if (!dragging && movementType == MovementType.Elastic && over != Vector2.Zero)
        {
            var k = 1f - MathF.Exp(-dt / MathF.Max(0.01f, elasticity) * 3f);
            Move(-over * (over.LengthSquared() < 0.25f ? 1f : k));
            velocity = Vector2.Zero;
        }
        else if (!dragging && inertia && velocity != Vector2.Zero)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
            Move(Allowed(velocity * dt));
        }
        if (movementType == MovementType.Clamped) Clamp();
    }

    private Vector2 Allowed(Vector2 d) => new(horizontal ? d.X : 0f, vertical ? d.Y : 0f);

    private void Move(Vector2 pixels)
    {
        if (content is null || pixels == Vector2.Zero) return;
        content.position += pixels;
        if (movementType == MovementType.Clamped) Clamp();
        onValueChanged.Invoke(normalizedPosition);
    }

    private void Clamp()
    {
        var over = Overshoot(Vector2.Zero);
        if (over == Vector2.Zero || content is null) return;
        content.position -= over;
        if (over.X != 0f) velocity = velocity with { X = 0f };
        if (over.Y != 0f) velocity = velocity with { Y = 0f };
    }

    /// <summary>How far (pixels) the content would stand past its ends after moving by <paramref name="shift"/>.</summary>
    private Vector2 Overshoot(Vector2 shift)
    {
        if (content is null) return Vector2.Zero;
        var c = content.worldRect;
        var v = View.worldRect;
        return new Vector2(
            horizontal ? Past(c.xMin + shift.X, c.xMax + shift.X, v.xMin, v.xMax, false) : 0f,
            vertical ? Past(c.yMin + shift.Y, c.yMax + shift.Y, v.yMin, v.yMax, true) : 0f);
    }

    /// <summary>Short content sticks to the start (left, or top when <paramref name="fromTop"/>).</summary>
    private static float Past(float cMin, float cMax, float vMin, float vMax, bool fromTop)
    {
        if (cMax - cMin <= vMax - vMin) return fromTop ? cMax - vMax : cMin - vMin;
        if (cMin > vMin) return cMin - vMin;
        if (cMax < vMax) return cMax - vMax;
        return 0f;
    }

    private float Normalized(int axis)
    {
        if (content is null) return 0f;
        var c = content.worldRect;
        var v = View.worldRect;
        var hidden = axis == 0 ? c.width - v.width : c.height - v.height;
        if (hidden <= 0f) return axis == 0 ? 0f : 1f;
        return axis == 0 ? (v.xMin - c.xMin) / hidden : (v.yMin - c.yMin) / hidden;
    }

    private void SetNormalized(int axis, float n)
    {
        if (content is null) return;
        n = Mathf.Clamp01(n);
        var c = content.worldRect;
        var v = View.worldRect;
        var hidden = axis == 0 ? c.width - v.width : c.height - v.height;
        if (hidden <= 0f) return;
        var shift = axis == 0 ? new Vector2(v.xMin - n * hidden - c.xMin, 0f) : new Vector2(0f, v.yMin - n * hidden - c.yMin);
        content.position += shift;
        onValueChanged.Invoke(normalizedPosition);
    }
}
