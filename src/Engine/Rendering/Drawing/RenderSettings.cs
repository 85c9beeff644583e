using System.Numerics;

namespace Engine;

/// <summary>The look of the whole world: light, ambient, sky gradient and the plane blob shadows fall on.</summary>
public static class RenderSettings
{
    /// <summary>The direction the sunlight travels (towards the scene).</summary>
    public static Vector3 lightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.45f, -0.8f, 0.4f));

    public static Color lightColor { get; set; } = new(1f, 0.97f, 0.9f);

    public static Color ambientLight { get; set; } = new(0.45f, 0.48f, 0.58f);

    public static Color skyTop { get; set; } = Color.Hex("#4FB3F0");

    public static Color skyBottom { get; set; } = Color.Hex("#CFEFFF");

    /// <summary>Height of the ground that blob shadows lie on.</summary>
    public static float shadowPlaneY { get; set; }

    public static bool shadows { get; set; } = true;

    public static float shadowStrength { get; set; } = 0.45f;

    public static void Reset()
    {
        lightDirection = Vector3.Normalize(new Vector3(-0.45f, -0.8f, 0.4f));
        lightColor = new(1f, 0.97f, 0.9f);
        ambientLight = new(0.45f, 0.48f, 0.58f);
        skyTop = Color.Hex("#4FB3F0");
        skyBottom = Color.Hex("#CFEFFF");
        shadowPlaneY = 0f;
        shadows = true;
        shadowStrength = 0.45f;
    }
}
