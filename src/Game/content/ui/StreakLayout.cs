using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The win streak display: a flame with the streak number and a "WIN STREAK" label.</summary>
public static class StreakLayout
{
    public static StreakGained Build(Transform parent)
    {
        var root = UiKit.Node("StreakGained", parent).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -330f), new Vector2(700f, 260f));
        var corner = UiKit.Node("ShortenPos", root.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(-290f, 40f), Vector2.Zero);
        var holder = UiKit.Node("FlameHolder", root.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(-170f, 0f), new Vector2(230f, 230f));
        var flame = UiKit.Icon(holder.transform, ScreenIcons.Flame(), 230f);
        flame.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230f, 230f));
        var number = UiKit.Label(flame.transform, "", 100f, Color.white);
        number.rectTransform.Stretch(0f, 0f, 0f, 60f);
        var label = UiKit.Label(root.transform, "WIN STREAK", 76f, ScreenPalette.Yellow);
        label.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(130f, 0f), new Vector2(440f, 110f));
        return root.gameObject.AddComponent<StreakGained>(s =>
        {
            s.shortenPos = corner.transform;
            s.flame = flame.transform;
            s.numberText = number;
            s.streakText = label;
        });
    }
}
