using System.Numerics;
using Engine;
using Tarvelin.Quest;

namespace Tarvelin;

/// <summary>The quest page: three quest cards under the title ribbon.</summary>
public static class QuestPageLayout
{
    public const float CardHeight = 420f;
    public const float CardSpacing = 24f;

    /// <summary>The page's template; the quests' icons are painted with it, while the game scene is built.</summary>
    public static Template<QuestsCanvas> Template()
    {
        QuestProfiles.WithArt();
        return Template<QuestsCanvas>.Of(nameof(QuestsCanvas), Build);
    }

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
