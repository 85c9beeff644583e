namespace Engine.UI;

/// <summary>
/// A one-line text entry: focused by a press, typed into from the keyboard, with a blinking caret,
/// backspace and delete, arrows (held keys repeat), select-all, paste and a length limit. Control characters
/// never get in.
/// </summary>
public sealed partial class InputField : Selectable
{
    private string value = "";
    private Image? caret;
    private Image? highlight;
    private bool wasFocused;

    public InputField()
    {
        pressedScale = 1f;
        hoverScale = 1f;
    }

    /// <summary>Longest text allowed; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public Text? textComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    public Color caretColor { get; set; } = Color.Hex("#2B2D42");

    public Color selectionColor { get; set; } = new(0.55f, 0.75f, 1f, 0.5f);

    public int caretPosition { get; set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int selectionAnchor { get; set; }

    public UiEvent<string> onValueChanged { get; } = new();

    /// <summary>Told when Return is pressed or the field loses focus.</summary>
    public UiEvent<string> onEndEdit { get; } = new();

    public string text
    {
        get => value;
        set
        {
            var clean = Clean(value ?? "", characterLimit);
            if (clean == this.value) return;
            this.value = clean;
            caretPosition = selectionAnchor = Math.Min(caretPosition, clean.Length);
            onValueChanged.Invoke(clean);
        }
    }

    public bool isFocused => EventSystem.current?.selectedGameObject is { } s && ReferenceEquals(s, gameObject) && IsInteractable();

    public void ActivateInputField()
    {
        EventSystem.current?.SetSelectedGameObject(gameObject);
        caretPosition = value.Length;
        selectionAnchor = 0;
    }

    public void DeactivateInputField()
    {
        if (isFocused) EventSystem.current?.SetSelectedGameObject(null);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        caretPosition = selectionAnchor = value.Length;
    }

    protected internal override void Update()
    {
        var focused = isFocused;
        if (wasFocused && !focused) onEndEdit.Invoke(value);
        wasFocused = focused;
        if (focused) ReadKeyboard();
        else repeatingKey = null;
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (textComponent is not null) textComponent.text = value;
        if (placeholder is not null) placeholder.enabled = value.Length == 0;
        ShowCaret();
    }

    /// <summary>The text with control characters removed, cut to the limit.</summary>
    internal static string Clean(string s, int limit)
    {
        var kept = new System.Text.StringBuilder(s.Length);
        foreach (var c in s)
        {
            if (!Accepts(c)) continue;
            if (limit > 0 && kept.Length >= limit) break;
            kept.Append(c);
        }
        return kept.ToString();
    }

    internal static bool Accepts(char c) => !char.IsControl(c) && !char.IsSurrogate(c) && c != '\u2028' && c != '\u2029';
}
