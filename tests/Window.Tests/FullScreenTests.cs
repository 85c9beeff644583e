using Tarvelin;

namespace Window.Tests;

/// <summary>
/// F11 in the real window: full screen letter-boxes the picture between bars, and back in the window the picture
/// fills it again; in both, a click of the mouse lands on the button drawn under it.
/// </summary>
public class FullScreenTests
{
    private static void AtLevel3(Data d)
    {
        d.LevelIndex = 3;
        d.PlayerName = "Tarva";
    }

    private static bool Shaded((byte r, byte g, byte b) c) => c.r < 200 && c.g < 200;

    [Fact]
    public void After_f11_twice_the_window_is_whole_again_and_a_click_on_the_cog_opens_the_settings()
    {
        const string script = "8.0 key F11\n9.0 key F11\n10.0 click 492 58\n";
        var img = GameShot.Take("fullscreen-back", after: 11f, script: script, profile: AtLevel3).Picture();

        Assert.Equal((540, 960), (img.Width, img.Height));
        Assert.True(img.Share(0, 700, 540, 960, Shaded) > 0.5f, "the screens behind the popup are shaded");
        Assert.True(img.Share(120, 420, 420, 520, Paper) > 0.6f, "the settings card in the middle");
    }

    [Fact]
    public void In_full_screen_the_picture_sits_between_bars_and_a_click_lands_where_the_cog_is_drawn()
    {
        const string script = "8.0 key F11\n9.5 click 877 61\n";
        var img = GameShot.Take("fullscreen", after: 10.5f, script: script, profile: AtLevel3).Picture();

        Assert.Equal((1280, 1024), (img.Width, img.Height));
        Assert.Equal(((byte)18, (byte)20, (byte)32), img[100, 500]);
        Assert.Equal(((byte)18, (byte)20, (byte)32), img[1180, 500]);
        Assert.True(img.Share(352 + 128, 450, 352 + 448, 550, Paper) > 0.6f, "the settings card in the middle of the picture");
    }
}
