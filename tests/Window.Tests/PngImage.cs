using StbImageSharp;

namespace Window.Tests;

/// <summary>A screenshot's pixels, to check what the picture holds.</summary>
public sealed class PngImage
{
    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>The share of the pixels in [x0, x1) x [y0, y1), counted from the top left, that pass the test.</summary>
    public float Share(int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> test)
    {
        var hits = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(this[x, y])) hits++;
        return hits / (float)((x1 - x0) * (y1 - y0));
    }

    public float Share((int x0, int y0, int x1, int y1) region, Func<(byte r, byte g, byte b), bool> test) =>
        Share(region.x0, region.y0, region.x1, region.y1, test);

    public static PngImage Load(string path)
    {
        using var file = File.OpenRead(path);
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        return new PngImage(image.Width, image.Height, image.Data);
    }
}
