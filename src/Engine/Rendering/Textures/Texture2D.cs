namespace Engine;

/// <summary>
/// An RGBA texture whose pixels live in memory (made by code). Row 0 is the top of the picture.
/// The back end uploads it again whenever <see cref="version"/> changes.
/// </summary>
public class Texture2D
{
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public int width { get; }

    public int height { get; }

    public string name { get; set; } = "";

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Raised by <see cref="Apply"/>; the back end compares it with what it uploaded.</summary>
    public int version { get; private set; } = 1;

    /// <summary>The pixels, row by row from the top.</summary>
    public Color32[] pixels { get; }

    public Color32 GetPixel(int x, int y) => pixels[y * width + x];

    public void SetPixel(int x, int y, Color32 c) => pixels[y * width + x] = c;

    public void Fill(Color32 c) => Array.Fill(pixels, c);

    /// <summary>Marks the pixels changed so they are uploaded again.</summary>
    public void Apply() => version++;
}
