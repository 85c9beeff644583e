namespace Engine.UI;

/// <summary>Something the UI draws inside its rectangle; a raycast target can take touches.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Colour feedback of buttons, multiplied on top of <see cref="color"/>.</summary>
    internal Color tint { get; set; } = Color.white;

    /// <summary>Adds this graphic's quads and texts to the list.</summary>
    internal abstract void Populate(UiDrawList list, in UiEntry entry);

    internal Color FinalColor(in UiEntry entry)
    {
        var c = color * tint;
        c.a *= entry.alpha;
        return c;
    }

    protected internal override void Awake() => RectTransform.Of(gameObject);
}
