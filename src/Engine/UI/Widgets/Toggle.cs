using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An on/off control flipped by a click. It shows its state with any of: a graphic that fades in when on
/// (a tick), a knob that slides to the right when on, a track coloured between off and on. The change
/// plays as a short tween on real time, so switches in a paused popup move too.
/// </summary>
public sealed partial class Toggle : Selectable, IPointerClickHandler
{
    private bool on;
    private ToggleGroup? toggleGroup;
    private float shown;

    public UiEvent<bool> onValueChanged { get; } = new();

    /// <summary>Fades in when on.</summary>
    public Graphic? graphic { get; set; }

    /// <summary>Slides from the left end of the toggle (off) to the right end (on).</summary>
    public RectTransform? knob { get; set; }

    /// <summary>Canvas units between the knob and the ends.</summary>
    public float knobInset { get; set; } = 8f;

    /// <summary>Coloured from <see cref="offColor"/> to <see cref="onColor"/>.</summary>
    public Graphic? track { get; set; }

    public Color onColor { get; set; } = Color.Hex("#5CD65C");

    public Color offColor { get; set; } = Color.Hex("#B0BEC5");

    /// <summary>Seconds (real time) the knob takes to slide; 0 snaps.</summary>
    public float transitionDuration { get; set; } = 0.15f;

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    /// <summary>Only one toggle of a group is on at a time.</summary>
    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            toggleGroup?.Unregister(this);
            toggleGroup = value;
            value?.Register(this);
            if (on) value?.NotifyToggleOn(this);
        }
    }

    /// <summary>0 shows off, 1 shows on; between while the tween plays.</summary>
    public float shownState => shown;

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable() || !isActiveAndEnabled) return;
        if (on && toggleGroup is { allowSwitchOff: false }) return;
        isOn = !on;
    }

    protected internal override void Awake() => Snap();

    protected internal override void OnDestroy() => toggleGroup?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (value == on) return;
        on = value;
        if (on) toggleGroup?.NotifyToggleOn(this);
        Animate();
        if (notify) onValueChanged.Invoke(on);
    }

    private void Animate()
    {
        this.DOKill();
        var target = on ? 1f : 0f;
        if (transitionDuration <= 0f || !isActiveAndEnabled)
        {
            Snap();
            return;
        }
        Tweens.To(() => shown, Show, target, transitionDuration).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
    }

    private void Snap() => Show(on ? 1f : 0f);

    private void Show(float k)
    {
        shown = k;
        if (graphic is not null) graphic.color = graphic.color with { a = Mathf.Clamp01(k) };
        if (track is not null) track.color = Color.Lerp(offColor, onColor, Mathf.Clamp01(k));
        if (knob is null) return;
        knob.anchorMin = knob.anchorMax = knob.pivot = new Vector2(k, 0.5f);
        knob.anchoredPosition = new Vector2((1f - 2f * k) * knobInset, 0f);
    }
}
