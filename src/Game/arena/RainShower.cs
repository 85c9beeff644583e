using Engine;

namespace Tarvelin;

/// <summary>
/// The rain effect's own behaviour: leans the falling drops and, while it is shown, darkens the sky and the sunlight
/// over a few seconds; hiding it gives the clear sky back at once.
/// </summary>
public class RainShower : Behaviour
{
    public Transform? drops;

    public Color darkSkyTop = Color.Hex("#5E6E80");

    public Color darkSkyBottom = Color.Hex("#A9B4BF");

    public Color darkLight = Color.Hex("#A8ADB5");

    public float darkenSeconds = 2.5f;

    private Color clearSkyTop;

    private Color clearSkyBottom;

    private Color clearLight;

    private float wetness;

    private bool tinting;

    public float Wetness => wetness;

    public void Slant(float degrees)
    {
        if (drops != null) drops.localRotation = Quat.AngleZ(degrees);
    }

    protected override void OnEnable()
    {
        clearSkyTop = RenderSettings.skyTop;
        clearSkyBottom = RenderSettings.skyBottom;
        clearLight = RenderSettings.lightColor;
        wetness = 0f;
        tinting = true;
    }

    protected override void Update()
    {
        if (wetness >= 1f) return;
        wetness = darkenSeconds <= 0f ? 1f : MathF.Min(1f, wetness + Time.deltaTime / darkenSeconds);
        Apply(Mathf.SmoothStep(0f, 1f, wetness));
    }

    protected override void OnDisable()
    {
        if (!tinting) return;
        tinting = false;
        Apply(0f);
    }

    private void Apply(float t)
    {
        RenderSettings.skyTop = Color.Lerp(clearSkyTop, darkSkyTop, t);
        RenderSettings.skyBottom = Color.Lerp(clearSkyBottom, darkSkyBottom, t);
        RenderSettings.lightColor = Color.Lerp(clearLight, darkLight, t);
    }
}
