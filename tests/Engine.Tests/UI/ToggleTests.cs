/*
 * Checks the Toggle switch: its clicks, its listeners, the knob's slide and its behaviour in a
 * group. The tests create switches through the Switch helper, tap them at screen points and
 * compare the state with what onValueChanged reported. At 1080 x 1920 the canvas scale is 1, so a
 * switch at anchored position zero lies under Centre.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ToggleTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    private static Toggle Switch(UiFixture ui, Vector2 at, bool isOn = false)
    {
        var t = Toggle.CreateSwitch(ui.Root, isOn);
        t.rectTransform.anchoredPosition = at;
        // One frame is run so that the new switch is in place before a test taps it.
        ui.Host.Step();
        return t;
    }

    [Fact]
    public void Each_click_flips_the_state_and_tells_the_listeners_once()
    {
        using var ui = new UiFixture(1080, 1920);
        var toggle = Switch(ui, Vector2.Zero);
        var told = new List<bool>();
        toggle.onValueChanged.AddListener(told.Add);
        ui.Tap(Centre);
        Assert.True(toggle.isOn);
        Assert.Equal([true], told);
        ui.Tap(Centre);
        Assert.False(toggle.isOn);
        Assert.Equal([true, false], told);
    }

    [Fact]
    public void A_switch_that_cannot_be_used_ignores_clicks_and_code_changes_without_notify_stay_silent()
    {
        using var ui = new UiFixture(1080, 1920);
        var toggle = Switch(ui, Vector2.Zero);
        var told = 0;
        toggle.onValueChanged.AddListener(_ => told++);
        toggle.interactable = false;
        ui.Tap(Centre);
        Assert.False(toggle.isOn);
        // The state changes although the switch is not interactable, so that flag blocks clicks
        // and not code; the listener count stays at 0.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.isOn);
        Assert.Equal(0, told);
    }

    [Fact]
    public void The_knob_slides_across_on_real_time_even_when_the_game_is_paused()
    {
        using var ui = new UiFixture(1080, 1920);
        var toggle = Switch(ui, Vector2.Zero);
        var knob = toggle.knob!;
        // Measures the gap between a track edge and the matching knob edge in canvas units, by
        // dividing screen pixels by the track's pixels per unit. That makes it comparable with
        // knobInset.
        float Inset(Func<Rect, float> edge, Func<Rect, float> knobEdge)
        {
            var track = toggle.rectTransform.worldRect;
            var unit = track.width / toggle.rectTransform.rect.width;
            return MathF.Abs(knobEdge(knob.worldRect) - edge(track)) / unit;
        }
        Assert.Equal(toggle.knobInset, Inset(r => r.xMin, r => r.xMin), 2);
        Time.timeScale = 0f;
        try
        {
            ui.Tap(Centre);
            // The tap has run two frames, so the knob must be under way: neither still at 0 nor
            // already jumped to 1.
            Assert.InRange(toggle.shownState, 0.05f, 0.95f);
            // The extra 0.05 s carries the run past the end of the transition, so the resting
            // place and colour can be checked.
            ui.Host.RunFor(toggle.transitionDuration + 0.05f);
            Assert.Equal(1f, toggle.shownState, 3);
            Assert.Equal(toggle.knobInset, Inset(r => r.xMax, r => r.xMax), 2);
            Assert.Equal(toggle.onColor, toggle.track!.color);
        }
        finally { Time.timeScale = 1f; }
    }

    /// <summary>
    /// Turning b on switches a off, and a's listener hears that once. A second tap on b is refused,
    /// as b is the last one on; with allowSwitchOff set, the same tap leaves the group with none
    /// on.
    /// </summary>
    [Fact]
    public void A_group_keeps_one_on_and_refuses_to_switch_the_last_one_off()
    {
        using var ui = new UiFixture(1080, 1920);
        var group = ui.Canvas.gameObject.AddComponent<ToggleGroup>();
        var a = Switch(ui, new Vector2(0f, 200f), isOn: true);
        var b = Switch(ui, new Vector2(0f, -200f));
        a.group = group;
        b.group = group;
        var aTold = new List<bool>();
        a.onValueChanged.AddListener(aTold.Add);
        // Anchored positions are in canvas units but taps are in pixels, hence the scale factor.
        ui.Tap(Centre + new Vector2(0f, -200f * ui.Canvas.scaleFactor));
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        Assert.Equal([false], aTold);
        ui.Tap(Centre + new Vector2(0f, -200f * ui.Canvas.scaleFactor));
        Assert.True(b.isOn);
        group.allowSwitchOff = true;
        ui.Tap(Centre + new Vector2(0f, -200f * ui.Canvas.scaleFactor));
        Assert.False(group.AnyTogglesOn());
    }
}
