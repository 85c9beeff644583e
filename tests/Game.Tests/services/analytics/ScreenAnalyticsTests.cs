/*
 * Taps a start button on the home page and reads the logged events back from disk, filtered by
 * event name. Both ways to start a fight run through the same steps: allow the fight, step a
 * frame, tap, then compare the start type and button name with the expected ones.
 */
using System.Text.Json;
using Engine.Storage;
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.services.analytics;

/// <summary>What the home page reports when a fight starts, read back from the analytics log.</summary>
public class ScreenAnalyticsTests
{
    private static List<JsonElement> Events(ScreenScene screens, string name) =>
        new AnalyticsLog(new DataDirectory(screens.Scene.World.DataPath)).ReadLines()
            .Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .Where(e => e.GetProperty("name").GetString() == name).ToList();

    [Theory]
    [InlineData("PlayButton", "Fight", "PanelFight_Fight")]
    [InlineData("WeaponBoostButton", "WeaponBoost", "PanelFight_WeaponBoost")]
    public void A_fight_reports_its_button_and_a_level_start_with_how_it_started(string button, string typeStart, string buttonName)
    {
        using var screens = new ScreenScene(d => { d.LevelIndex = 4; d.ItemsData.AddItem(ItemType.Skipits, 1); });
        screens.Notify(EventID.CanFight);
        screens.Host.Step();

        // Asserting the tap itself tells a button that could not be pressed apart from an event
        // that was not logged.
        Assert.True(screens.Tap(screens.Home, button));

        // Single fails on a duplicate as well as on a missing event, so one tap must log exactly
        // one level start.
        var start = Assert.Single(Events(screens, "Level_Start")).GetProperty("params");
        Assert.Equal("4", start.GetProperty("Level").GetString());
        Assert.Equal(typeStart, start.GetProperty("Type_Start").GetString());
        Assert.Contains(Events(screens, "Button_Click"), e => e.GetProperty("params").GetProperty("Button_Name").GetString() == buttonName);
    }
}
