/*
 * Drives the settings popup through ScreenScene, which supplies the game's screens, its input and
 * a Data profile set up by each test's callback. The tests open the popup by its button or
 * straight from the UI manager, act on its controls, then check both what is shown and what Data
 * holds. Name changes are checked in Data only after the popup has been hidden and a frame has
 * run.
 */
using Engine;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Audio;

namespace Game.Tests.ui.settings;

public class SettingsPopupTests
{
    [Fact]
    public void The_settings_button_opens_the_popup_and_stops_time_and_close_restores_it()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        Assert.True(screens.Tap(screens.Base, "Button"));
        var popup = Assert.IsType<SettingCanvas>(screens.UI.CurrentPopup);
        Assert.Equal(0f, Time.timeScale);
        screens.Host.Step();

        Assert.True(screens.Tap(popup, "CloseButton"));

        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Escape_closes_the_popup()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        screens.UI.ShowPopup<SettingCanvas>(false);
        screens.Host.Step();

        // Press and release get a frame each, so the game sees the key held before it goes up.
        screens.Host.Input.KeyDown(KeyCode.Escape);
        screens.Host.Step();
        screens.Host.Input.KeyUp(KeyCode.Escape);
        screens.Host.Step();

        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_blank_name_is_reverted_and_closing_stores_the_saved_name_again()
    {
        using var screens = new ScreenScene(d => { d.LevelIndex = 3; d.PlayerName = "Tarva"; });
        screens.UI.ShowPopup<SettingCanvas>(false);
        var field = screens.UI.CurrentPopup!.GetComponentInChildren<PlayerNameInputField>()!;
        Assert.Equal("Tarva", field.inputField.text);

        field.inputField.text = "   ";
        // No frame runs in between, so assigning the text must itself trigger the clean-up that
        // puts the old name back.
        Assert.Equal("Tarva", field.inputField.text);

        screens.UI.CurrentPopup!.Hide();
        screens.Host.Step();
        Assert.Equal("Tarva", screens.Data.PlayerName);
    }

    [Fact]
    public void A_typed_name_is_cleaned_and_stored_on_close_and_the_battle_card_shows_it()
    {
        using var screens = new ScreenScene(d => { d.LevelIndex = 3; d.PlayerName = "Tarva"; });
        screens.UI.ShowPopup<SettingCanvas>(false);
        var field = screens.UI.CurrentPopup!.GetComponentInChildren<PlayerNameInputField>()!;
        // The bell character must go before the cut: if it counted towards the limit, one 'a'
        // fewer than expected would survive.
        field.inputField.text = "Zed\u0007" + new string('a', 40);
        screens.UI.CurrentPopup!.Hide();
        screens.Host.Step();

        var expected = "Zed" + new string('a', DataManager.MaxPlayerNameLength - 3);
        Assert.Equal(expected, screens.Data.PlayerName);
        // The stored name is checked first, then the battle screen is brought up to see that its
        // first card shows the same name.
        screens.Notify(EventID.Play);
        Assert.Equal(expected, screens.Current<GamePlayCanvas>().characterInfoViews[0].nameText!.text);
    }

    [Theory]
    [InlineData(0, "Music")]
    [InlineData(1, "Sound")]
    [InlineData(2, "Vibration")]
    public void A_switch_pressed_twice_returns_the_setting_and_its_picture(int index, string setting)
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        screens.UI.ShowPopup<SettingCanvas>(false);
        screens.Host.Step();
        // The index relies on the order in which the buttons are found in the popup, which must
        // match the setting names in the test data.
        var button = screens.UI.CurrentPopup!.GetComponentsInChildren<FeelSettingButton>()[index];
        var before = button.Active;
        var picture = button.background!.sprite;

        Assert.True(screens.Tapper.Tap(button.gameObject));
        Assert.NotEqual(before, button.Active);
        // Pictures are compared by reference, so the second press must bring back the very same
        // sprite, not one that looks like it.
        Assert.NotSame(picture, button.background.sprite);
        Assert.Equal(!before, Flag(screens.Data, setting));

        Assert.True(screens.Tapper.Tap(button.gameObject));
        Assert.Equal(before, button.Active);
        Assert.Same(picture, button.background.sprite);
    }

    private static bool Flag(Data data, string setting) => setting switch
    {
        "Music" => data.Music,
        "Sound" => data.Sound,
        _ => data.Vibration,
    };
}
