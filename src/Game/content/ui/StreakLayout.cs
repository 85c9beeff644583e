using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The win streak display beside the coin reward: a flame with the streak number over a "WIN STREAK" label, which
/// shrinks away and leaves the flame a little smaller in place.
/// </summary>
public static class StreakLayout
{
    public static StreakGained Build(Transform parent, Vector2 position)
    {
        var root = UiKit.Node("StreakGained", parent).Place(new Vector2(0.5f, 0.5f), position, new Vector2(340f, 260f));
        var corner = UiKit.Node("ShortenPos", root.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), Vector2.Zero);
        var holder = UiKit.Node("FlameHolder", root.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(190f, 190f));
        var flame = UiKit.Icon(holder.transform, ScreenIcons.Flame(), 190f);
        flame.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 190f));
        var number = UiKit.Label(flame.transform, "", 84f, Color.white);
        number.rectTransform.Stretch(0f, 0f, 0f, 50f);
        var label = UiKit.Label(root.transform, "WIN STREAK", 46f, ScreenPalette.Yellow);
        label.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -105f), new Vector2(340f, 60f));
        return root.gameObject.AddComponent<StreakGained>(s =>
        {
            s.shortenPos = corner.transform;
            s.flame = flame.transform;
            s.numberText = number;
            s.streakText = label;
        });
    }
}
