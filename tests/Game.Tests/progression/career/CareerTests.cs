/*
 * Covers the career figures at three depths: the win-rate rule as a plain function, the counters
 * of CareerData, and a full screen scene with the manager and the popup. The callback given to
 * ScreenScene prepares the player record before the game starts, and the manager fills in missing
 * counters during that start. The results are then read from the service, the save file or the
 * popup texts.
 */
using Engine;
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.progression.career;

public class CareerTests
{
    /// <summary>
    /// 2 of 3 is 66.67 and is cut to 66. Zero battles gives 0 instead of dividing, and 9 wins in 4
    /// battles is held at 100.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 70)]
    [InlineData(2, 3, 66)]
    [InlineData(12, 12, 100)]
    [InlineData(0, 5, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(9, 4, 100)]
    public void The_win_rate_is_whole_percent_truncated_and_zero_before_any_battle(int wins, int battles, int expected)
    {
        Assert.Equal(expected, CareerRules.WinRate(wins, battles));
    }

    [Fact]
    public void A_weapon_taken_into_many_battles_is_counted_once_and_a_stored_null_list_reads_empty()
    {
        var career = new CareerData { idWeapons = null! };
        career.AddIDWeapon(3);
        career.AddIDWeapon(3);
        career.AddIDWeapon(5);
        Assert.Equal(2, career.WeaponCount);
    }

    [Fact]
    public void A_record_at_level_twelve_without_career_counters_is_filled_in_and_saved_at_the_first_start()
    {
        using var screens = new ScreenScene(d =>
        {
            // The level stands in for the missing counters: twelve battles, all won, hence 12
            // kills, no deaths and 100 percent. The best streak starts from the current streak of
            // 4.
            d.LevelIndex = 12;
            d.WinStreak = 4;
        });
        var career = Global.Instance!.GetService<CareerManager>(Global.ServiceType.CareerManager)!;

        Assert.Equal(12, career.BattleFought);
        Assert.Equal(12, career.FoesKilled);
        Assert.Equal(100, career.WinRate);
        Assert.Equal(0, career.TimesDied);
        Assert.Equal(4, career.BestStreak);
        // Read from the file, because the filled-in figures must be stored without any further
        // action by the player.
        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.Equal(12, saved.CareerData.battleFought);
        Assert.Equal(4, saved.CareerData.bestWinStreak);
    }

    [Fact]
    public void The_career_button_opens_the_popup_with_every_figure_of_a_new_player_and_stops_game_time()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 1);
        screens.Host.RunFor(1f);
        // The career button sits on the upgrade panel, so that panel has to be the current one
        // before the button can be looked up.
        screens.Base.navbarView!.ItemViewSelectCallback((int)NavType.Upgrade);
        screens.Host.RunFor(0.5f);

        Assert.True(screens.Tapper.Tap(screens.UI.currentNavPanel!.GetComponentInChildren<CareerButton>()!.GetComponentInChildren<Engine.UI.Button>()));

        var popup = Assert.IsType<CareerStatsCanvas>(screens.UI.CurrentPopup);
        Assert.Equal(0f, Time.timeScale);
        // Level 1 is filled in as one battle won, which is why a new player sees 1, 1 and 100%.
        Assert.Equal("1", popup.battleFoughtText!.text);
        Assert.Equal("1", popup.foesKilledText!.text);
        Assert.Equal("100%", popup.winRateText!.text);
        Assert.Equal("0", popup.timesDiedText!.text);
        Assert.Equal("0/30", popup.hatsUnlockedText!.text);
        // The weapon total is taken from the catalogue and follows its size, while the 30 hats
        // above are a fixed number that must be changed along with the hat catalogue.
        Assert.Equal("0/" + WeaponCatalogue.Profile.GetTotalQuantity(), popup.weaponsFoundText!.text);
        Assert.Equal(screens.Data.PlayerName, popup.nameText!.text);
        Assert.Same(SkinIcons.For(2000), popup.avatarImage!.sprite);

        screens.Host.Step();
        Assert.True(screens.Tap(popup, "CloseButton"));
        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(1f, Time.timeScale);
    }
}
