/*
 * Opens home with the upgrade hint showing, raises CanFight, and expects the hint gone and the
 * play button in view one step later.
 */
using Tarvelin.Upgrade;

namespace Game.Tests.progression.upgrade;

public class UpgradeHintTests
{
    [Fact]
    public void The_upgrade_hint_waits_while_the_fight_buttons_stand_where_it_shows()
    {
        using var screens = HintScene.Open();
        var hint = screens.Home.GetComponent<UpgradeButtonTutorial>()!.Hint!;
        // Without this check the later one could pass for a hint that had not appeared at all.
        Assert.True(hint.gameObject.activeInHierarchy);

        screens.Notify(EventID.CanFight);
        screens.Host.Step();

        Assert.False(hint.gameObject.activeInHierarchy);
        Assert.True(screens.Home.playButton.activeInHierarchy);
    }
}
