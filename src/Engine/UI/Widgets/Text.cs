using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Text in the rounded font: size in canvas units, alignment, word wrap, outline and drop shadow.
/// Lines are measured once per change of text, size or width.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLines lines = new();

    public string text { get; set; } = "";

    public float fontSize { get; set; } = 48f;

    public bool bold { get; set; } = true;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at spaces to fit the width; otherwise lines run past it.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>Shrinks the font (down to <see cref="minFontSize"/>) until the text fits.</summary>
    public bool bestFit { get; set; }

    public float minFontSize { get; set; } = 12f;

    public float lineSpacing { get; set; } = 1f;

    public Color outlineColor { get; set; } = Color.clear;

    public float outlineWidth { get; set; }

    public Color shadowColor { get; set; } = Color.clear;

    /// <summary>Canvas units, y up.</summary>
    public Vector2 shadowOffset { get; set; } = new(0f, -4f);

    public Text()
    {
        raycastTarget = false;
    }

    public float preferredWidth => Fonts.Width(text, fontSize, bold);

    public float preferredHeight => Layout(rectTransform.rect.width, fontSize).Count * LineHeight(fontSize);

    /// <summary>The font size actually drawn (after best fit).</summary>
    public float shownFontSize => FittedSize(rectTransform.rect);

    internal static float LineHeight(float size) => size * 1.25f;

    internal TextLines Layout(float width, float size) => lines.Update(text, size, bold, wrap ? width : float.PositiveInfinity);

    internal override void Populate(UiDrawList list, in UiEntry entry)
    {
        if (string.IsNullOrEmpty(text)) return;
        var r = rectTransform.rect;
        var size = FittedSize(r);
        var laid = Layout(r.width, size);
        var lineHeight = LineHeight(size) * lineSpacing;
        var total = laid.Count * lineHeight;
        var col = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch { 0 => r.yMax, 1 => r.center.Y + total * 0.5f, _ => r.yMin + total };
        var m = rectTransform.localToWorld;
        var color = FinalColor(entry);
        for (var i = 0; i < laid.Count; i++)
        {
            var w = laid.Width(i);
            var x = col switch { 0 => r.xMin, 1 => r.center.X - w * 0.5f, _ => r.xMax - w };
            var y = top - i * lineHeight - (lineHeight - size * 1.25f) * 0.5f;
            list.Text(entry, m, new Vector2(x, y), laid.Line(i), size, bold, color, this);
        }
    }

    private float FittedSize(Rect r)
    {
        if (!bestFit) return fontSize;
        var size = fontSize;
        while (size > minFontSize)
        {
            var laid = Layout(r.width, size);
            if (laid.Count * LineHeight(size) * lineSpacing <= r.height && laid.MaxWidth <= r.width + 0.5f) break;
            size = MathF.Max(minFontSize, size - 2f);
        }
        return size;
    }
}
