using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.progression.upgrade;

/// <summary>Home on level 1 with coins enough to upgrade, a second after it opened, when the upgrade hint shows.</summary>
internal static class HintScene
{
    public static ScreenScene Open()
    {
        var screens = new ScreenScene(d =>
        {
            d.LevelIndex = 1;
            d.ItemsData.AddItem(ItemType.Coin, 500);
        });
        screens.Host.RunFor(1f);
        return screens;
    }
}
