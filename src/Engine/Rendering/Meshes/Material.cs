namespace Engine;

/// <summary>
/// How a surface looks: a colour, a texture, and named float parameters. "_Opacity" drives the
/// overlay texture (a crack pattern that grows with the value).
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = [];

    public Material(Color color, Texture2D? texture = null)
    {
        this.color = color;
        mainTexture = texture;
    }

    public Material(Material other)
    {
        color = other.color;
        mainTexture = other.mainTexture;
        overlayTexture = other.overlayTexture;
        unlit = other.unlit;
        perVertexLighting = other.perVertexLighting;
        emission = other.emission;
        foreach (var (k, v) in other.floats) floats[k] = v;
    }

    public string name { get; set; } = "";

    public Color color { get; set; }

    public Texture2D? mainTexture { get; set; }

    /// <summary>Drawn over the surface where its alpha exceeds 1 - "_Opacity".</summary>
    public Texture2D? overlayTexture { get; set; }

    /// <summary>Drawn without lighting (sky, glowing things).</summary>
    public bool unlit { get; set; }

    /// <summary>
    /// Lit at its vertices and blended across each triangle instead of at every pixel: a software rasterizer shades it
    /// far cheaper, and a broad, gently curved surface (water) looks the same; highlights on small or sharply curved
    /// shapes would smear.
    /// </summary>
    public bool perVertexLighting { get; set; }

    /// <summary>Light the surface gives off itself (added to the lit colour).</summary>
    public Color emission { get; set; } = Color.black;

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;

    public bool HasFloat(string property) => floats.ContainsKey(property);

    public void SetColor(string property, Color value)
    {
        if (property == "_Color") color = value;
        else if (property == "_EmissionColor") emission = value;
    }

    public void SetTexture(string property, Texture2D? texture)
    {
        if (property == "_MainTex") mainTexture = texture;
        else overlayTexture = texture;
    }
}
