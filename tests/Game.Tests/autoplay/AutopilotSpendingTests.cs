/*
 * Checks what the autopilot buys before a match, given a save with chosen coins and upgrade
 * levels. Start builds and saves that data and boots the game, and PlayOne runs to the first
 * result, after which purchases are read both from the autopilot's counters and from the game's
 * data.
 */
using Tarvelin;
using Tarvelin.Upgrade;

namespace Game.Tests.autoplay;

public class AutopilotSpendingTests : FreshWorldTests
{
    private Autopilot Start(int coins, int levels)
    {
        var data = new Data { LevelIndex = 3 };
        data.CareerData.battleFought = 3;
        data.ItemsData.AddItem(ItemType.Coin, coins);
        foreach (var type in Enum.GetValues<UpgradeType>())
            for (var i = 0; i < levels; i++) data.UpgradeData.IncreaseLevel(type);
        // The save must exist before the boot, or the game would start without these coins and
        // levels.
        SaveFiles.Current.Save(DataController.FileName, data);
        GameBoot.Start(world.Host.Runtime);
        return new Autopilot(world.Host.Input, world.Host.Step);
    }

    /// <summary>
    /// Returns true for a stuck autopilot too, so callers check Stuck separately.
    /// </summary>
    private bool PlayOne(Autopilot pilot) => world.Host.RunUntil(() =>
    {
        pilot.Tick();
        return pilot.Results.Count == 1 || pilot.Stuck;
    }, timeoutSeconds: 150f);

    [Fact]
    public void With_coins_for_an_upgrade_the_autopilot_buys_the_cheapest_and_plays_on()
    {
        var pilot = Start(coins: 150, levels: 0);

        Assert.True(PlayOne(pilot));

        Assert.False(pilot.Stuck);
        Assert.Equal(1, pilot.Spending.UpgradesBought);
        // Checking the Ink level shows that the single purchase went to the cheapest upgrade.
        Assert.Equal(1, DataManager.Instance!.Data.UpgradeData.GetLevel(UpgradeType.Ink));
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }

    [Fact]
    public void With_every_upgrade_at_its_cap_the_autopilot_buys_and_wears_the_cheapest_skin_its_coins_pay_for()
    {
        // MaxLevel - 1 raises leave no upgrade to buy, so the coins can only go to a skin.
        var pilot = Start(coins: 560, levels: UpgradeData.MaxLevel - 1);

        Assert.True(PlayOne(pilot));

        Assert.False(pilot.Stuck);
        Assert.Equal(1, pilot.Spending.SkinsBought);
        Assert.Equal(0, pilot.Spending.UpgradesBought);
        var bought = Assert.Single(DataManager.Instance!.Data.SkinData.unlockSkins);
        Assert.Equal(1, SkinUtils.ToIndexSkin(bought));
        // Looks up the skin worn in the bought skin's own type, which shows that it was put on and
        // not just unlocked.
        Assert.Equal(bought, DataManager.Instance.Data.SkinData.GetEquippedSkin(SkinUtils.ToSkinType(bought)));
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }
}
