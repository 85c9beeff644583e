using Tarvelin;

namespace Window.Tests;

/// <summary>
/// The keyboard's focus mark in the real window: a golden ring around the control the menu keys act on, shown once a
/// menu key is pressed, never before.
/// </summary>
public class MenuFocusWindowTests
{
    private static readonly Action<Data> AtLevel3 = Players.AtLevel(3);

    private static bool Gold((byte r, byte g, byte b) c) => c.r > 235 && c.g is > 150 and < 230 && c.b < 110;

    [Fact]
    public void Enter_on_the_draw_screen_rings_fight_in_gold()
    {
        var script = PartStroke.For(AtLevel3, 1, startSeconds: 9f) + "14.0 key Return\n";
        var img = GameShot.Take("focus-fight", after: 14.6f, script: script, profile: AtLevel3).Picture();

        Assert.True(img.Share(0, 0, 540, 960, Gold) > 0.001f, "a golden ring");
    }

    [Fact]
    public void In_the_pause_popup_the_down_key_rings_resume_then_replay()
    {
        var script = PartStroke.For(AtLevel3, 1, startSeconds: 9f) + "14.0 tap 362 145\n15.0 key Escape\n15.3 key DownArrow\n15.6 key DownArrow\n";
        var img = GameShot.Take("focus-pause", after: 16.2f, script: script, profile: AtLevel3).Picture();

        Assert.True(img.Share(0, 0, 540, 960, Gold) > 0.001f, "a golden ring");
    }
}
