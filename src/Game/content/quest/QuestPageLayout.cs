using System.Numerics;
using Engine;
using Tarvelin.Quest;

namespace Tarvelin;

/// <summary>The quest page: three quest cards under the title ribbon.</summary>
public static class QuestPageLayout
{
    public const float CardHeight = 420f;
    public const float CardSpacing = 24f;

    public static Template<QuestsCanvas> Template() => Template<QuestsCanvas>.Of(nameof(QuestsCanvas), Build);

    private static QuestsCanvas Build(GameObject go)
    {
        var (slide, body) = NavPageLayout.Build(go, Color.Hex("#8BE08B"), Color.Hex("#D8F7C8"));
        NavPageLayout.Ribbon(body.transform, "QUESTS", ScreenPalette.Green, ScreenPalette.GreenDark);
        var views = new QuestView[QuestManager.MaxQuests];
        for (var i = 0; i < views.Length; i++)
        {
            var y = -170f - i * (CardHeight + CardSpacing);
            views[i] = QuestCardLayout.Build(body.transform, i, new Vector2(0f, y), new Vector2(1000f, CardHeight));
        }
        return go.AddComponent<QuestsCanvas>(c =>
        {
            c.index = (int)NavType.Quests;
            c.tweenShowPanel = slide;
            c.questViews = views;
        });
    }
}
