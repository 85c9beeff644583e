using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The preview rig's own light: while it is on it lights the world, and the scene's light returns after.</summary>
public class PreviewLight : Behaviour
{
    public Vector3 direction = Vector3.Normalize(new Vector3(-0.3f, -0.6f, 0.75f));

    public Color color = new(1f, 0.98f, 0.94f);

    public Color ambient = new(0.58f, 0.6f, 0.7f);

    private (Vector3 direction, Color color, Color ambient)? sceneLight;

    protected override void OnEnable()
    {
        sceneLight = (RenderSettings.lightDirection, RenderSettings.lightColor, RenderSettings.ambientLight);
        RenderSettings.lightDirection = direction;
        RenderSettings.lightColor = color;
        RenderSettings.ambientLight = ambient;
    }

    protected override void OnDisable()
    {
        if (sceneLight is not { } scene) return;
        (RenderSettings.lightDirection, RenderSettings.lightColor, RenderSettings.ambientLight) = scene;
        sceneLight = null;
    }
}
