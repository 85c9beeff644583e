using Engine;

namespace Tarvelin;

/// <summary>The decisive moment as an editor would set it up: its burst, its white flash over the battle screen, its timing.</summary>
public static class DecisiveMomentTemplate
{
    /// <summary>Over the battle and result panels, under the popups.</summary>
    public const int FlashSortingOrder = 25;

    /// <summary>A big star burst of white and gold where the seat broke, bright enough to read at any zoom.</summary>
    public static ParticleLook SeatBreak { get; } = new("Seat Break", false, 0.15f, 0f, 60, new(0.35f, 0.7f),
        new(4f, 11f), new(0.18f, 0.42f), 0.1f, "#FFFFFF", "#FFE066", "#FF8C1A", 0f, 0.6f, 2.5f, ParticleShapeType.Sphere,
        0.25f, Additive: true, Streaks: true);

    public static DecisiveMoment Build(CameraController camera)
    {
        var root = new GameObject("DecisiveMoment");
        var burst = new GameObject("SeatBreak", root.transform);
        var effect = SeatBreak.Apply(burst.AddComponent<ParticleSystem>());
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
