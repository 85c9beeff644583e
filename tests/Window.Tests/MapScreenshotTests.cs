namespace Window.Tests;

/// <summary>Screenshots of the adventure map opened from the home page.</summary>
public class MapScreenshotTests
{
    /// <summary>The home page's map button in window pixels from the bottom left.</summary>
    private const string TapMap = "10.0 tap 46 317";

    private static bool EpicPurple((byte r, byte g, byte b) c) => c.r is > 130 and < 210 && c.b > 200 && c.b > c.g + 60;

    [Fact]
    public void The_map_shows_the_named_prize_over_its_chest()
    {
        var img = GameShot.Take("map-from-home", after: 12f, script: TapMap, profile: d =>
        {
            d.LevelIndex = 22;
            d.ShowMapAdventureInfo = true;
        }).Picture();

        Assert.True(img.Share(0, 0, 540, 960, EpicPurple) > 0.002f, "the epic propeller's purple card");
    }
}
