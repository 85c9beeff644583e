namespace Engine.UI;

/// <summary>A control that can be pressed: tints its graphic and shrinks a little while held.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool held;
    private bool hovered;
    private bool isDefaultFocus;

    /// <summary>Where keyboard and gamepad focus goes on its screen: first, and again whenever it comes into reach.</summary>
    public bool defaultFocus
    {
        get => isDefaultFocus;
        set
        {
            isDefaultFocus = value;
            if (isActiveAndEnabled) Navigation.SetDefault(this, value);
        }
    }

    private FocusNavigator Navigation => UiWorld.Of(gameObject.Runtime).Events.Navigation;

    public bool interactable { get; set; } = true;

    /// <summary>The graphic tinted by the press feedback; the object's own graphic when unset.</summary>
    public Graphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;

    /// <summary>Tint while the mouse is over it.</summary>
    public Color highlightedColor { get; set; } = new(0.96f, 0.97f, 1f);

    public Color pressedColor { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Color disabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);

    /// <summary>Scale while held (1 for none).</summary>
    public float pressedScale { get; set; } = 0.94f;

    /// <summary>Scale while the mouse is over it (1 for none).</summary>
    public float hoverScale { get; set; } = 1.03f;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Interactable itself and in every canvas group above it.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is { interactable: false }) return false;
            if (g is { ignoreParentGroups: true }) break;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        held = true;
        Refresh();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        Refresh();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        held = false;
        Refresh();
    }

    protected internal override void OnEnable()
    {
        if (isDefaultFocus) Navigation.SetDefault(this, true);
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (isDefaultFocus) Navigation.SetDefault(this, false);
        held = false;
        Refresh();
    }

    protected internal override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var graphic = targetGraphic ?? GetComponent<Graphic>();
        var usable = IsInteractable();
        if (graphic is not null) graphic.tint = !usable ? disabledColor : held ? pressedColor : hovered ? highlightedColor : normalColor;
        rectTransform.feedbackScale = !usable ? 1f : held ? pressedScale : hovered ? hoverScale : 1f;
    }
}
