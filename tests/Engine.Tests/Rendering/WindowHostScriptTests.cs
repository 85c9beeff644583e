/*
 * Tests the text scripts that play input into a running game, from parsing to the effect on the
 * user interface. WindowHostScript.Parse turns lines of time, action and arguments into sorted
 * steps, and WindowHostScriptInput, set as the runtime's InputSource, plays them as the host's
 * clock passes their times. The tests run the host past a step and then look at clicks, text,
 * random draws or the quit callback. Objects have to be created after the host and before it runs,
 * so they are there when the first step comes due.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class WindowHostScriptTests
{
    /// <summary>A button (200 x 100 unless said) in the middle of the screen, and the count of its clicks so far.</summary>
    private static Func<int> CentredButton(float width = 200f, float height = 100f)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var box = new GameObject("button", canvas.transform);
        RectTransform.Of(box).sizeDelta = new Vector2(width, height);
        box.AddComponent<Image>();
        var clicks = 0;
        box.AddComponent<Button>().onClick.AddListener(() => clicks++);
        // Returns a reader and not a number, because the clicks happen later, while the host runs.
        return () => clicks;
    }

    [Theory]
    [InlineData("0.5 tap 10", "script line 1: expected 2 numbers")]
    [InlineData("# comment\nsoon tap 1 2", "script line 2: not a number: 'soon'")]
    [InlineData("1 key Banana", "script line 1: unknown key 'Banana'")]
    [InlineData("1 jump", "script line 1: unknown action 'jump'")]
    [InlineData("-1 quit", "script line 1: the time must not be negative")]
    [InlineData("1 seed 1.5", "script line 1: not a seed: '1.5'")]
    [InlineData("0 picture 540 0", "script line 1: a picture needs a width and a height of 1 or more, not '540 0'")]
    public void Bad_lines_are_reported_with_their_number(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => WindowHostScript.Parse(text));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void Steps_are_sorted_by_time()
    {
        // The step written first is due last, so the sort shows. The text of type keeps its inner
        // space but loses the trailing comment and the spaces before it.
        var s = WindowHostScript.Parse("2 quit\n0.5 type hello there  # greet\n1 down 1 10 20");
        Assert.Equal(["type", "down", "quit"], s.Steps.Select(x => x.Action));
        Assert.Equal("hello there", s.Steps[0].Text);
        Assert.Equal([1f, 10f, 20f], s.Steps[1].Args);
    }

    [Fact]
    public void A_click_step_lands_where_the_window_maps_its_point_onto_the_picture()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var clicks = CentredButton();
        var script = WindowHostScript.Parse("0.2 click 500 100\n0.5 tap 500 100\n0.8 click 270 480");
        // The mapping takes (500, 100) to (500 - 230, 580 - 100) = (270, 480), the button's
        // centre.
        host.Runtime.InputSource = new WindowHostScriptInput(script, null) { WindowToPicture = p => new Vector2(p.X - 230f, 580f - p.Y) };
        host.RunFor(0.4f);
        Assert.Equal(1, clicks());
        // Neither later step may click. The tap is not mapped, so (500, 100) misses the button,
        // and the click at (270, 480) maps to (40, 100), which misses it as well.
        host.RunFor(0.7f);
        Assert.Equal(1, clicks());
    }

    /// <summary>The button sits at (270, 480) of the 540 x 960 picture the script was written for: (135, 240) on a 270 x 480 screen.</summary>
    [Theory]
    [InlineData("0.2 tap 270 480", 0)]
    [InlineData("0 picture 540 960\n0.2 tap 270 480", 1)]
    [InlineData("0 picture 540 960\n0.2 down 0 270 480\n0.3 move 0 272 482\n0.35 up 0", 1)]
    public void After_a_picture_step_positions_are_scaled_from_that_picture_to_the_screen(string text, int expected)
    {
        using var host = new HeadlessHost(width: 270, height: 480);
        // At 40 x 40 the button covers x 115 to 155 and y 220 to 260. Unscaled, (270, 480) is the
        // screen's corner and misses; halved, it is (135, 240), and the move to (136, 241) stays
        // on the button, so the release still clicks.
        var clicks = CentredButton(40f, 40f);
        host.Runtime.InputSource = new WindowHostScriptInput(WindowHostScript.Parse(text), null);
        host.RunFor(0.6f);
        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void Played_taps_click_a_button_and_the_quit_step_closes()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var clicks = CentredButton();
        var quit = false;
        host.Runtime.InputSource = new WindowHostScriptInput(WindowHostScript.Parse("0.2 tap 270 480\n0.5 tap 270 480\n1 quit"), null) { QuitRequested = () => quit = true };
        // Stops between the two taps to show that the first gives exactly one click, with its
        // release already played.
        host.RunFor(0.4f);
        Assert.Equal(1, clicks());
        host.RunFor(0.7f);
        Assert.Equal(2, clicks());
        Assert.True(quit);
    }

    [Fact]
    public void A_seed_step_replays_the_draws_that_follow_it_whatever_was_drawn_before()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        host.Runtime.InputSource = new WindowHostScriptInput(WindowHostScript.Parse("0.2 seed 7"), null);
        Random.InitState(1);
        // Moves the random sequence on from another seed, so the result can match only if the step
        // at 0.2 s really starts it afresh.
        Random.Range(0, 1000);
        host.RunFor(0.3f);
        var afterStep = Random.Range(0, 1_000_000);
        Random.InitState(7);
        // Both values are the first draw after seeding with 7. This also relies on nothing in the
        // scene drawing a number between the step and the end of the run.
        Assert.Equal(Random.Range(0, 1_000_000), afterStep);
    }

    [Fact]
    public void Keys_that_type_send_their_text_too()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var box = new GameObject("field", canvas.transform);
        RectTransform.Of(box).sizeDelta = new Vector2(400f, 100f);
        box.AddComponent<Image>();
        var text = new GameObject("text", box.transform).AddComponent<Text>();
        var field = box.AddComponent<InputField>(f => f.textComponent = text);
        string? submitted = null;
        field.onEndEdit.AddListener(s => submitted = s);
        // The tap comes first because the field takes text only once it has focus. Backspace then
        // has to remove the last letter, turning Anne into Ann, and Return has to end the edit,
        // which hands that text to the listener and drops the focus.
        host.Runtime.InputSource = new WindowHostScriptInput(WindowHostScript.Parse("0.1 tap 270 480\n0.3 type Anne\n0.4 key Backspace\n0.5 key Return"), null);
        host.RunFor(0.7f);
        Assert.Equal("Ann", field.text);
        Assert.Equal("Ann", submitted);
        Assert.False(field.isFocused);
    }
}
