using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Upgrade;

namespace Game.Tests.progression.upgrade;

public class UpgradeHintTests
{
    [Fact]
    public void The_upgrade_hint_waits_while_the_fight_buttons_stand_where_it_shows()
    {
        using var screens = new ScreenScene(d =>
        {
            d.LevelIndex = 1;
            d.ItemsData.AddItem(ItemType.Coin, 500);
        });
        screens.Host.RunFor(1f);
        var hint = screens.Home.GetComponent<UpgradeButtonTutorial>()!.Hint!;
        Assert.True(hint.gameObject.activeInHierarchy);

        screens.Notify(EventID.CanFight);
        screens.Host.Step();

        Assert.False(hint.gameObject.activeInHierarchy);
        Assert.True(screens.Home.playButton.activeInHierarchy);
    }
}
