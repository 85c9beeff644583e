/*
 * Caches the wrapped lines of one text beside their measured widths, index for index. Update
 * compares its inputs with the last ones and, on a difference, empties both lists and wraps each
 * newline-separated paragraph in turn. Callers get this same object back, so a later Update
 * changes what they hold.
 */
namespace Engine.UI;

/// <summary>A text broken into lines for one width and font size; remade only when one of them changes.</summary>
internal sealed class TextLines
{
    private readonly List<string> lines = [];
    private readonly List<float> widths = [];
    private string? text;
    private float size;
    private float width;
    private bool bold;

    public int Count => lines.Count;

    public string Line(int i) => lines[i];

    public float Width(int i) => widths[i];

    public float MaxWidth { get; private set; }

    public TextLines Update(string newText, float newSize, bool newBold, float newWidth)
    {
        // Compares the reference, not the characters, so an equal but separate string is measured
        // again.
        if (ReferenceEquals(newText, text) && newSize == size && newWidth == width && newBold == bold) return this;
        (text, size, width, bold) = (newText, newSize, newWidth, newBold);
        lines.Clear();
        widths.Clear();
        foreach (var paragraph in newText.Split('\n')) Wrap(paragraph);
        MaxWidth = widths.Count == 0 ? 0f : widths.Max();
        return this;
    }

    /// <summary>
    /// Greedy: if "aa bb" fits but "aa bb cc" doesn't, the cut is at 5 and the next line starts at
    /// 6, dropping the space. An empty paragraph still adds one empty line.
    /// </summary>
    private void Wrap(string paragraph)
    {
        var start = 0;
        while (true)
        {
            var end = start;
            var lastFit = -1;
            while (end <= paragraph.Length)
            {
                var atBreak = end == paragraph.Length || paragraph[end] == ' ';
                if (atBreak)
                {
                    // Without a break after start to fall back on, an overlong word is kept whole.
                    if (Fonts.Width(paragraph[start..end], size, bold) > width && lastFit > start) break;
                    lastFit = end;
                    if (end == paragraph.Length) break;
                }
                end++;
            }
            var cut = lastFit < 0 ? paragraph.Length : lastFit;
            var line = paragraph[start..cut];
            lines.Add(line);
            widths.Add(Fonts.Width(line, size, bold));
            if (cut >= paragraph.Length) return;
            start = cut + 1;
        }
    }
}
