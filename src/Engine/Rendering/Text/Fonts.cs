/*
 * Loads the two font files on first use and measures text with them. Font picks the weight and
 * snaps the size, and both Width overloads measure at that snapped size rather than the height
 * asked for. The span overload adds up single characters, using cached strings for ASCII.
 */
using FontStashSharp;

namespace Engine;

/// <summary>The vendored rounded font, bold and regular, rasterised at any size on demand.</summary>
internal static class Fonts
{
    /// <summary>
    /// Lazy reads the file once, on first demand; if loading throws, later uses rethrow the same
    /// exception.
    /// </summary>
    private static readonly Lazy<FontSystem> bold = new(() => Load("Quicksand-Bold.ttf"));
    private static readonly Lazy<FontSystem> regular = new(() => Load("Quicksand-Regular.ttf"));

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    public static FontSystem Get(bool isBold) => isBold ? bold.Value : regular.Value;

    /// <summary>Font sizes snap to whole pixels so the glyph cache stays small.</summary>
    public static DynamicSpriteFont Font(float pixelHeight, bool isBold) => Get(isBold).GetFont(MathF.Max(4f, MathF.Round(pixelHeight)));

    public static float Width(string text, float pixelHeight, bool isBold) => Font(pixelHeight, isBold).MeasureString(text).X;

    /// <summary>
    /// Avoids making a string of the whole span, but sees no pairs of letters, so kerning between
    /// them is not counted.
    /// </summary>
    public static float Width(ReadOnlySpan<char> text, float pixelHeight, bool isBold)
    {
        var font = Font(pixelHeight, isBold);
        var width = 0f;
        foreach (var c in text) width += Advance(font, c);
        return width;
    }

    private static float Advance(DynamicSpriteFont font, char c) => font.MeasureString(Chars.Of(c)).X;

    private static FontSystem Load(string file)
    {
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 2f, KernelWidth = 2, KernelHeight = 2 });
        system.AddFont(File.ReadAllBytes(Path.Combine(Folder, file)));
        return system;
    }

    /// <summary>One-character strings, made once.</summary>
    private static class Chars
    {
        private static readonly string[] table = Enumerable.Range(0, 128).Select(i => ((char)i).ToString()).ToArray();

        public static string Of(char c) => c < 128 ? table[c] : c.ToString();
    }
}
