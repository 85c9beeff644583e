using Engine;

namespace Tarvelin;

/// <summary>The decisive moment as an editor would set it up: its burst, its white flash over the battle screen, its timing.</summary>
public static class DecisiveMomentTemplate
{
    /// <summary>Over the battle and result panels, under the popups.</summary>
    public const int FlashSortingOrder = 25;

    /// <summary>
    /// A big star of gold sparks flying out from where the seat broke, drawn out along their flight so they read as a
    /// burst at any zoom, slowing as they go so they are still out while the close view holds.
    /// </summary>
    public static ParticleLook SeatBreak { get; } = new("Seat Break", false, 0.15f, 0f, 60, new(0.45f, 0.8f),
        new(6f, 13f), new(0.2f, 0.42f), 0.45f, "#FFFFFF", "#FFD23F", "#FF7A1A", 0.15f, 0.35f, 3.2f, ParticleShapeType.Sphere,
        0.25f);

    /// <summary>Sparks are this many times as long as they are wide, plus a share of their speed.</summary>
    public const float SparkLength = 2.2f;
    public const float SparkSpeedLength = 0.07f;

    public static DecisiveMoment Build(CameraController camera)
    {
        var root = new GameObject("DecisiveMoment");
        var burst = new GameObject("SeatBreak", root.transform);
        var effect = SeatBreak.Apply(burst.AddComponent<ParticleSystem>());
        effect.renderMode = ParticleRenderMode.Stretch;
        effect.lengthScale = SparkLength;
        effect.velocityScale = SparkSpeedLength;
        var canvas = new GameObject("DecisiveFlash", root.transform);
        UiKit.CanvasRoot(canvas, FlashSortingOrder);
        var flashRect = UiKit.Node("Flash", canvas.transform);
        flashRect.Stretch();
        var flash = UiKit.Fill(flashRect, new Color(1f, 1f, 1f, 0f));
        flashRect.gameObject.SetActive(false);
        return root.AddComponent<DecisiveMoment>(d =>
        {
            d.cameraController = camera;
            d.hitEffect = effect;
            d.flash = flash;
        });
    }
}
