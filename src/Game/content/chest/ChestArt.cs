using Engine;
using Engine.UI;
using static Tarvelin.ScreenArt;

namespace Tarvelin;

/// <summary>The chest pictures of the chest popups: a closed chest, and the card behind a chest closed, with coins and with the prize.</summary>
public static class ChestArt
{
    private const float Line = 0.02f;

    public static Sprite ClosedChest() => Paint("chestClosed",
        (Box(0f, -0.12f, 0.36f, 0.2f, 0.04f), Color.Hex("#B86B2E"), Line),
        (Box(0f, 0.13f, 0.38f, 0.12f, 0.1f), Color.Hex("#D98A3D"), Line),
        (Box(-0.22f, -0.02f, 0.05f, 0.3f, 0.01f), Color.Hex("#FFD23F"), Line),
        (Box(0.22f, -0.02f, 0.05f, 0.3f, 0.01f), Color.Hex("#FFD23F"), Line),
        (Box(0f, 0f, 0.07f, 0.09f, 0.03f), Color.Hex("#FFD23F"), Line),
        (Circle(0f, -0.01f, 0.025f), ScreenPalette.Ink, 0f));

    public static Sprite[] Cards() =>
    [
        SpriteFactory.RoundedRect(34f, Color.Hex("#7FC8FF"), Color.Hex("#3A86E0"), 5f, ScreenPalette.Ink),
        SpriteFactory.RoundedRect(34f, Color.Hex("#FFE68A"), Color.Hex("#FFB21C"), 5f, ScreenPalette.Ink),
        SpriteFactory.RoundedRect(34f, Color.Hex("#E2B8FF"), Color.Hex("#9B5DE5"), 5f, ScreenPalette.Ink),
    ];
}
