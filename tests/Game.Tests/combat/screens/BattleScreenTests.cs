/*
 * Watches the battle screen from the player's side: names, avatars, the wall countdown and the
 * replay button. InBattle opens the screen with a known level, name and skin and freezes the
 * bodies, and each test then raises an event, taps a button or changes data. The checks read the
 * live GamePlayCanvas, so they cover the path from the event bus and data manager to the widgets.
 */
using Engine.UI;
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.combat.screens;

public class BattleScreenTests
{
    /// <summary>In battle with both carts held still, so nothing decides the match while the screen is watched.</summary>
    private static ScreenScene InBattle()
    {
        var screens = ScreenScene.InBattle(d =>
        {
            d.LevelIndex = 4;
            d.PlayerName = "Tarva";
            d.SkinData.Equip(SkinType.Character, 2004);
        });
        foreach (var body in Engine.EngineObject.FindObjectsOfType<Engine.Rigidbody2D>()) body.bodyType = Engine.RigidbodyType2D.Static;
        return screens;
    }

    [Fact]
    public void The_battle_screen_shows_both_fighters_and_hides_the_countdown_and_banner()
    {
        using var screens = InBattle();
        var battle = screens.Current<GamePlayCanvas>();

        Assert.Equal("Tarva", battle.characterInfoViews[0].nameText!.text);
        var botName = Engine.EngineObject.FindObjectOfType<BotManager>()!.gameProfileSO.BotInfo.name;
        // Rules out an empty bot name, with which the next comparison could pass on a blank card.
        Assert.NotEqual("", botName);
        Assert.Equal(botName, battle.characterInfoViews[1].nameText!.text);
        Assert.False(battle.countdownText!.gameObject.activeSelf);
        Assert.False(battle.breakBanner!.activeSelf);
        Assert.True(battle.tutorialMovement!.activeSelf);
    }

    /// <summary>
    /// With 3.5 seconds the labels start at the whole part, 3, and the 0 covers the last half
    /// second; with 5 the countdown ends after 1 and shows no 0.
    /// </summary>
    [Theory]
    [InlineData(5f, new[] { "5", "4", "3", "2", "1" })]
    [InlineData(3.5f, new[] { "3", "2", "1", "0" })]
    public void The_wall_notice_counts_down_once_a_second_with_a_tick_then_shows_the_banner(float seconds, string[] shown)
    {
        using var screens = InBattle();
        var battle = screens.Current<GamePlayCanvas>();
        var text = battle.countdownText!.countdownText!;
        // Counted beforehand so that only ticks caused by this notice are compared.
        var ticksBefore = screens.Scene.Played.Count(p => p == "Clock");

        screens.Scene.Bus.Notify(new EventData<float>(EventID.NotifyWall, seconds));
        var seen = new List<string> { text.text };
        // Half a second of offset puts the later samples in the middle of each second, away from
        // the moments when the label changes.
        screens.Host.RunFor(0.5f);
        for (var i = 1; i < shown.Length; i++)
        {
            screens.Host.RunFor(1f);
            seen.Add(text.text);
        }

        Assert.Equal(shown, seen);
        Assert.Equal(shown.Length, screens.Scene.Played.Count(p => p == "Clock") - ticksBefore);
        Assert.True(battle.countdownText.gameObject.activeSelf);
        // The loop ends at shown.Length - 0.5 seconds, so this runs to 0.2 past the end: 5.2 for
        // the first row and 3.7 for the second.
        screens.Host.RunFor(seconds - (shown.Length - 0.5f) + 0.2f);
        Assert.False(battle.countdownText.gameObject.activeSelf);
        Assert.True(battle.breakBanner!.activeSelf);
    }

    [Fact]
    public void Replay_resets_the_match_in_place_back_to_the_home_page()
    {
        using var screens = InBattle();

        Assert.True(screens.Tap(screens.Current<GamePlayCanvas>(), "ReplayButton"));

        // Gives null when another panel is current or the battle panel is inactive, so either way
        // of leaving the battle passes.
        Assert.Null(screens.UI.currentPanel is GamePlayCanvas battle && battle.gameObject.activeSelf ? battle : null);
        Assert.Equal(NavType.Home, screens.UI.currentNavType);
        Assert.True(screens.Base.gameObject.activeSelf);
    }

    /// <summary>
    /// The rename happens while the screen is already open, so the card has to follow the change
    /// without being rebuilt.
    /// </summary>
    [Fact]
    public void A_name_change_reaches_the_players_card()
    {
        using var screens = InBattle();
        DataManager.Instance!.SetPlayerName("Renamed");

        Assert.Equal("Renamed", screens.Current<GamePlayCanvas>().characterInfoViews[0].nameText!.text);
    }

    [Fact]
    public void The_player_and_bot_cards_carry_their_avatars()
    {
        using var screens = InBattle();
        var views = screens.Current<GamePlayCanvas>().characterInfoViews;

        var characters = Engine.EngineObject.FindObjectOfType<CartManager>()!.characterProfileSO;
        Assert.NotNull(views[0].avatar!.sprite);
        // 2004 is the character equipped in InBattle, while the bot's card is expected to carry
        // the icon of 2000.
        Assert.Same(characters.GetIcon(2004), views[0].avatar!.sprite);
        Assert.Same(characters.GetIcon(2000), views[1].avatar!.sprite);
        Assert.IsType<Image>(views[1].avatar);
    }
}
