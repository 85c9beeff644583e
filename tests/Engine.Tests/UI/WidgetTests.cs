/*
 * Checks the slider, text layout, the draw list and the memory use of steady frames. The screen is
 * 1080 x 1920 throughout, so the canvas scale is 1 and units equal pixels. Slider tests go through
 * touches; the text tests query the component directly; the last two build a UiDrawList from
 * UiWorld and inspect its commands or the bytes allocated on the way.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The 500-wide slider runs from x -250 to 250 about the centre. A press at 50 is 300 / 500 of
    /// the way, giving 6; at 240 it is 9.8, which whole numbers round to 10.
    /// </summary>
    [Theory]
    [InlineData(-250f, 0f)]
    [InlineData(0f, 5f)]
    [InlineData(50f, 6f)]
    [InlineData(240f, 10f)]
    public void Slider_takes_the_value_under_the_press(float x, float expected)
    {
        using var ui = new UiFixture(1080, 1920);
        var box = UiFixture.Box("slider", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(500f, 60f));
        var fill = UiFixture.Box("fill", box.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var slider = box.gameObject.AddComponent<Slider>(s => { s.minValue = 0f; s.maxValue = 10f; s.wholeNumbers = true; s.fillRect = fill; });
        var told = new List<float>();
        slider.onValueChanged.AddListener(told.Add);
        ui.Tap(new Vector2(540f + x, 960f));
        Assert.Equal(expected, slider.value);
        // The fill is sized by its right anchor, which must follow the normalised value.
        Assert.Equal(slider.normalizedValue, fill.anchorMax.X, 3);
        // A press that yields 0 leaves the starting value as it was, so no change is reported; the
        // other cases report exactly once.
        Assert.Equal(expected == 0f ? [] : [expected], told);
    }

    [Fact]
    public void Slider_dragged_past_its_end_stays_at_the_maximum()
    {
        using var ui = new UiFixture(1080, 1920);
        var box = UiFixture.Box("slider", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(500f, 60f));
        var slider = box.gameObject.AddComponent<Slider>(s => { s.minValue = -1f; s.maxValue = 1f; });
        // The slider's right edge is at 540 + 250 = 790, so the drag ends well outside it. Values
        // set in code are held to the range as well.
        ui.Drag(new Vector2(540f, 960f), new Vector2(1000f, 960f));
        Assert.Equal(1f, slider.value);
        slider.value = -5f;
        Assert.Equal(-1f, slider.value);
    }

    [Fact]
    public void Text_wraps_at_spaces_to_its_width()
    {
        using var ui = new UiFixture(1080, 1920);
        var box = UiFixture.Box("label", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 400f), image: false);
        var text = box.gameObject.AddComponent<Text>(t => { t.text = "one two three four five six seven"; t.fontSize = 40f; });
        var lines = text.Layout(300f, 40f);
        Assert.True(lines.Count >= 2);
        for (var i = 0; i < lines.Count; i++) Assert.True(lines.Width(i) <= 300f, $"line {i} is {lines.Width(i)} wide");
        // Joining the lines with single spaces restores the text, so each break uses up one space
        // and no word is lost or split.
        Assert.Equal(text.text, string.Join(" ", Enumerable.Range(0, lines.Count).Select(lines.Line)));
        text.wrap = false;
        Assert.Equal(1, text.Layout(300f, 40f).Count);
    }

    /// <summary>
    /// At 80 the word is far wider than the 200-unit box, and with wrapping off the only way to fit
    /// is a smaller font. The check allows half a unit of rounding.
    /// </summary>
    [Fact]
    public void Best_fit_shrinks_the_font_until_the_text_fits()
    {
        using var ui = new UiFixture(1080, 1920);
        var box = UiFixture.Box("label", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 60f), image: false);
        var text = box.gameObject.AddComponent<Text>(t => { t.text = "Congratulations"; t.fontSize = 80f; t.bestFit = true; t.wrap = false; });
        Assert.True(text.shownFontSize < 40f);
        Assert.True(Fonts.Width(text.text, text.shownFontSize, true) <= 200.5f);
    }

    [Fact]
    public void Draw_list_holds_nine_quads_for_a_sliced_image_and_skips_faded_groups()
    {
        using var ui = new UiFixture(1080, 1920);
        var panel = UiFixture.Box("panel", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 400f), image: false);
        panel.gameObject.AddComponent<Image>(i => { i.sprite = SpriteFactory.RoundedRect(30f, Color.white); i.type = ImageType.Sliced; });
        var faded = UiFixture.Box("faded", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
        faded.gameObject.AddComponent<CanvasGroup>(g => g.alpha = 0f);
        var list = new UiDrawList();
        UiWorld.Of(ui.Host.Runtime).BuildDrawList(list);
        // A sliced sprite is drawn as a 3 x 3 set of quads; the group with alpha 0 must add none
        // for its own image.
        Assert.Equal(9, list.Count);
        var width = 0f;
        // The first three commands form one row of the slices, so their widths add up to the full
        // 600 of the panel.
        foreach (var c in list.Commands[..3]) width += c.size.X;
        Assert.Equal(600f, width, 1);
    }

    /// <summary>
    /// Builds a screen with masks, layout, sliced and filled images, buttons, text and a switch,
    /// then measures the bytes allocated by stepping and by drawing separately, to show which of
    /// them is at fault if the test fails.
    /// </summary>
    [Fact]
    public void Steady_ui_frames_allocate_nothing()
    {
        using var ui = new UiFixture(1080, 1920);
        var col = UiFixture.Box("col", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 1600f));
        col.gameObject.AddComponent<Mask>();
        // Twenty rows of 70 with 19 gaps of 8 come to 1552, which fits the 1600-tall masked
        // column.
        col.gameObject.AddComponent<VerticalLayoutGroup>(v => v.spacing = 8f);
        for (var i = 0; i < 20; i++)
        {
            var row = UiFixture.Box($"row{i}", col.transform, Vector2.Zero, Vector2.Zero, new Vector2(900f, 70f), image: false);
            row.gameObject.AddComponent<Image>(img => { img.sprite = SpriteFactory.RoundedRect(20f, Color.white); img.type = ImageType.Sliced; });
            row.gameObject.AddComponent<Button>();
            new GameObject("label", row.transform).AddComponent<Text>(t => t.text = $"Row number {i} with words");
        }
        var ring = UiFixture.Box("ring", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 120f), image: false);
        ring.gameObject.AddComponent<Image>(img => { img.type = ImageType.Filled; img.fillMethod = FillMethod.Radial360; img.fillAmount = 0.7f; });
        Toggle.CreateSwitch(ui.Root, isOn: true);
        var list = new UiDrawList();
        var world = UiWorld.Of(ui.Host.Runtime);
        // Warm-up frames let first-time work and buffer growth happen before counting starts.
        for (var i = 0; i < 30; i++)
        {
            ui.Host.Step();
            world.BuildDrawList(list);
        }
        long building = 0, stepping = 0;
        for (var i = 0; i < 50; i++)
        {
            // The counter covers the current thread only. Sums over 50 frames mean that an
            // allocation in even one of them fails the test.
            var t0 = GC.GetAllocatedBytesForCurrentThread();
            ui.Host.Step();
            var t1 = GC.GetAllocatedBytesForCurrentThread();
            world.BuildDrawList(list);
            building += GC.GetAllocatedBytesForCurrentThread() - t1;
            stepping += t1 - t0;
        }
        Assert.Equal(0, building);
        Assert.Equal(0, stepping);
        // Nine slices and at least one label quad per row make 200, which proves that the frames
        // measured really drew the rows.
        Assert.True(list.Count >= 20 * 10);
    }
}
