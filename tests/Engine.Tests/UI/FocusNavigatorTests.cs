/*
 * Drives focus with simulated keys, gamepad and touches, and checks which button is focused,
 * whether the mark shows and how often each button was clicked. Tests lay out named buttons
 * through a small screen helper, step once so that the UI takes them in, then press keys and read
 * the focused name. A rule runs through them: while no mark is shown, the first navigation or
 * confirm key only reveals it, so many tests spend one press before the one they measure.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class FocusNavigatorTests
{
    /// <summary>
    /// Owns the fixture and releases it on Dispose, so a test needs a single using for the host and
    /// its UI.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public readonly UiFixture Ui = new();
        /// <summary>
        /// Clicks per button name. Adding a second button with the same name would reset the count
        /// and make both share it.
        /// </summary>
        public readonly Dictionary<string, int> Clicks = [];

        /// <summary>
        /// Looked up through the running host on each read, so it needs the UI system to be
        /// present.
        /// </summary>
        public FocusNavigator Navigation => Ui.Host.Runtime.GetSystem<UiWorld>()!.Events.Navigation;

        /// <summary>A button in canvas units from the middle (the canvas is 1080 by 1920, drawn at half size).</summary>
        public Button Button(string name, float x, float y, Transform? parent = null)
        {
            // The anchor is the middle of the parent, so x and y count from there, also when the
            // parent is a popup or a list.
            var rt = UiFixture.Box(name, parent ?? Ui.Root, new Vector2(0.5f), new Vector2(x, y), new Vector2(240f, 120f));
            var b = rt.gameObject.AddComponent<Button>();
            // Starting at zero lets a test read the count of a button that was never clicked
            // without a missing-key exception.
            Clicks[name] = 0;
            b.onClick.AddListener(() => Clicks[name]++);
            return b;
        }

        /// <summary>A button meant to take focus, not shown yet.</summary>
        public Button HiddenDefault(string name, float x, float y)
        {
            var b = Button(name, x, y);
            b.defaultFocus = true;
            // Hidden before the next step, so navigation does not see it as a reachable default
            // until the test shows it.
            b.gameObject.SetActive(false);
            return b;
        }

        /// <summary>
        /// Takes two frames, one with the key down and one after its release. Confirm acts on
        /// release, and without the step in between both changes would fall into one frame.
        /// </summary>
        public void Press(KeyCode key)
        {
            Ui.Host.Input.KeyDown(key);
            Ui.Host.Step();
            Ui.Host.Input.KeyUp(key);
            Ui.Host.Step();
        }

        /// <summary>
        /// The same two-frame press for a gamepad button.
        /// </summary>
        public void Press(GamepadButton button)
        {
            Ui.Host.Input.ButtonDown(button);
            Ui.Host.Step();
            Ui.Host.Input.ButtonUp(button);
            Ui.Host.Step();
        }

        /// <summary>
        /// Null while nothing has focus.
        /// </summary>
        public string? Focused => Navigation.focused?.name;

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>Three buttons in a row and one under the middle one.</summary>
    private static Screen Row()
    {
        var s = new Screen();
        s.Button("left", -300f, 200f);
        s.Button("middle", 0f, 200f).defaultFocus = true;
        s.Button("right", 300f, 200f);
        s.Button("below", 0f, -100f);
        // One frame before the first key lets the UI take in the new buttons.
        s.Ui.Host.Step();
        return s;
    }

    [Fact]
    public void The_first_key_shows_the_mark_on_the_default_and_later_keys_move_it()
    {
        using var s = Row();
        Assert.False(s.Navigation.markShown);
        // This press only reveals the mark on the default. Had it moved as well, focus would be on
        // "right".
        s.Press(KeyCode.RightArrow);
        Assert.True(s.Navigation.markShown);
        Assert.Equal("middle", s.Focused);
        s.Press(KeyCode.RightArrow);
        Assert.Equal("right", s.Focused);
        // A and the left arrow both mean left, so the two presses go from "right" over "middle" to
        // "left".
        s.Press(KeyCode.A);
        s.Press(KeyCode.LeftArrow);
        Assert.Equal("left", s.Focused);
        s.Press(KeyCode.DownArrow);
        Assert.Equal("below", s.Focused);
        s.Press(KeyCode.W);
        Assert.Equal("middle", s.Focused);
    }

    [Fact]
    public void The_gamepad_moves_with_the_d_pad_and_the_stick_one_step_per_lean()
    {
        using var s = Row();
        s.Ui.Host.Input.GamepadConnected = true;
        s.Press(GamepadButton.DpadDown);
        // Nothing lies above the row, so up leaves focus on "middle".
        s.Press(GamepadButton.DpadUp);
        Assert.Equal("middle", s.Focused);
        // Three frames of the same lean give one step. If each frame counted, the test could not
        // tell, as "right" is the end of the row; the return lean below is what shows that the
        // stick is ready again.
        s.Ui.Host.Input.LeftStick = new Vector2(0.9f, 0.1f);
        s.Ui.Host.Step(3);
        Assert.Equal("right", s.Focused);
        // A weak lean to the other side leaves focus where it is. The stick then goes through the
        // centre before the full lean moves it.
        s.Ui.Host.Input.LeftStick = new Vector2(-0.4f, 0f);
        s.Ui.Host.Step(3);
        Assert.Equal("right", s.Focused);
        s.Ui.Host.Input.LeftStick = Vector2.Zero;
        s.Ui.Host.Step();
        s.Ui.Host.Input.LeftStick = new Vector2(-0.9f, 0f);
        s.Ui.Host.Step();
        Assert.Equal("middle", s.Focused);
    }

    [Fact]
    public void A_held_key_moves_once_then_repeats_after_a_pause()
    {
        using var s = new Screen();
        // Seven buttons 150 apart, from -450 to 450. The usual width of 240 would make them
        // overlap, so they are narrowed to 120, which leaves gaps of 30.
        for (var i = 0; i < 7; i++) s.Button($"b{i}", -450f + i * 150f, 0f).GetComponent<RectTransform>()!.sizeDelta = new Vector2(120f, 120f);
        s.Ui.Host.Step();
        // No button is marked as default, and focus starts on b3, the one at the middle of the
        // screen.
        s.Press(KeyCode.RightArrow);
        Assert.Equal("b3", s.Focused);
        s.Ui.Host.Input.KeyDown(KeyCode.RightArrow);
        // The first 20 frames hold one move, to b4. The next 20 must repeat at least twice to
        // reach b6, the last in the row.
        s.Ui.Host.Step(20);
        Assert.Equal("b4", s.Focused);
        s.Ui.Host.Step(20);
        Assert.Equal("b6", s.Focused);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    public void Confirm_presses_the_focused_button_once_however_long_it_is_held(KeyCode key)
    {
        using var s = Row();
        // The mark is not shown yet, so this confirm reveals it and clicks nothing.
        s.Press(key);
        Assert.Equal(0, s.Clicks["middle"]);
        s.Ui.Host.Input.KeyDown(key);
        // Holding the key clicks nothing, however many frames pass. The click comes with the
        // release, and only once.
        s.Ui.Host.Step(40);
        Assert.Equal(0, s.Clicks["middle"]);
        s.Ui.Host.Input.KeyUp(key);
        s.Ui.Host.Step(3);
        Assert.Equal(1, s.Clicks["middle"]);
        s.Press(GamepadButton.South);
        Assert.Equal(2, s.Clicks["middle"]);
        Assert.Equal(0, s.Clicks["left"] + s.Clicks["right"] + s.Clicks["below"]);
    }

    [Fact]
    public void Disabled_and_hidden_buttons_are_passed_over()
    {
        using var s = new Screen();
        // The four buttons stand 240 apart in one line, so the way from "a" to "b" leads straight
        // across the disabled and the hidden one.
        s.Button("a", -360f, 0f).defaultFocus = true;
        s.Button("off", -120f, 0f).interactable = false;
        s.Button("hidden", 120f, 0f).gameObject.SetActive(false);
        s.Button("b", 360f, 0f);
        s.Ui.Host.Step();
        s.Press(KeyCode.RightArrow);
        s.Press(KeyCode.RightArrow);
        Assert.Equal("b", s.Focused);
        s.Press(KeyCode.Return);
        Assert.Equal(1, s.Clicks["b"]);
        Assert.Equal(0, s.Clicks["off"]);
    }

    [Fact]
    public void An_open_popup_keeps_focus_to_itself_and_gives_it_back_when_it_closes()
    {
        using var s = Row();
        s.Press(KeyCode.RightArrow);
        s.Press(KeyCode.DownArrow);
        Assert.Equal("below", s.Focused);
        var popup = new GameObject("popup");
        // The higher sorting order puts the popup above the row, and its shade covers the whole
        // canvas.
        popup.AddComponent<Canvas>(c => c.sortingOrder = 30);
        popup.AddComponent<CanvasScaler>();
        UiFixture.Box("shade", popup.transform, new Vector2(0.5f), Vector2.Zero, new Vector2(1080f, 1920f));
        s.Button("ok", -150f, 0f, popup.transform);
        s.Button("cancel", 150f, 0f, popup.transform);
        s.Ui.Host.Step();
        // Both buttons are equally far from the middle, so either may take focus first.
        Assert.Contains(s.Focused, new[] { "ok", "cancel" });
        // The popup's buttons are level, so up and down have no target inside it and left ends on
        // "ok". The buttons behind are still there, and a search that included them would leave
        // the popup.
        for (var i = 0; i < 3; i++)
        {
            s.Press(KeyCode.UpArrow);
            s.Press(KeyCode.LeftArrow);
            s.Press(KeyCode.DownArrow);
        }
        Assert.Equal("ok", s.Focused);
        s.Press(KeyCode.Return);
        Assert.Equal(1, s.Clicks["ok"]);
        // "below" had focus before the popup opened, so it is the one a leaked confirm would
        // click.
        Assert.Equal(0, s.Clicks["below"] + s.Clicks["left"]);
        EngineObject.Destroy(popup);
        s.Ui.Host.Step(2);
        // Focus returns to the button that had it, not to the default "middle".
        Assert.Equal("below", s.Focused);
    }

    [Fact]
    public void A_default_that_comes_into_reach_takes_focus()
    {
        using var s = Row();
        var next = s.HiddenDefault("next", 0f, -400f);
        s.Press(KeyCode.RightArrow);
        s.Press(KeyCode.LeftArrow);
        Assert.Equal("left", s.Focused);
        // Focus was moved away from the old default by hand, yet the newly shown default takes it
        // within one frame.
        next.gameObject.SetActive(true);
        s.Ui.Host.Step();
        Assert.Equal("next", s.Focused);
    }

    [Fact]
    public void Confirm_held_or_mashed_as_a_new_default_takes_focus_waits_before_pressing_it()
    {
        using var s = Row();
        var next = s.HiddenDefault("next", 0f, -400f);
        s.Press(KeyCode.RightArrow);
        // The button appears just as the key goes down, so focus moves to it during the press.
        // That press must not click it; after half a second a new one does.
        next.gameObject.SetActive(true);
        s.Press(KeyCode.Space);
        Assert.Equal("next", s.Focused);
        Assert.Equal(0, s.Clicks["next"]);
        s.Ui.Host.RunFor(0.5f);
        s.Press(KeyCode.Space);
        Assert.Equal(1, s.Clicks["next"]);
    }

    [Fact]
    public void The_mouse_or_a_finger_hides_the_mark_and_a_key_shows_it_again_where_it_was()
    {
        using var s = Row();
        s.Press(KeyCode.RightArrow);
        s.Press(KeyCode.RightArrow);
        var list = new UiDrawList();
        var world = s.Ui.Host.Runtime.GetSystem<UiWorld>()!;
        // The list is filled again below, so comparing the two counts relies on each build
        // starting it afresh.
        world.BuildDrawList(list);
        var withMark = list.Count;
        // This corner is clear of all four buttons, so the tap hides the mark without clicking
        // anything.
        s.Ui.Tap(new Vector2(20f, 20f));
        Assert.False(s.Navigation.markShown);
        world.BuildDrawList(list);
        Assert.True(list.Count < withMark, "the mark is drawn only while shown");
        // Return brings the mark back on "right" and is used up by that, so there is no click.
        s.Press(KeyCode.Return);
        Assert.Equal(0, s.Clicks["right"]);
        Assert.True(s.Navigation.markShown);
        Assert.Equal("right", s.Focused);
    }

    [Fact]
    public void A_canvas_that_keeps_the_keys_leaves_menu_keys_to_the_canvases_above_it()
    {
        using var s = Row();
        var controls = new GameObject("controls");
        controls.AddComponent<Canvas>(c =>
        {
            // Lying above the row and refusing the keys, this canvas also shuts off the row
            // beneath: the next two presses show no mark and click neither "fire" nor "middle".
            c.sortingOrder = 20;
            c.keyNavigation = false;
        });
        controls.AddComponent<CanvasScaler>();
        s.Button("fire", 300f, -600f, controls.transform);
        s.Ui.Host.Step();
        s.Press(KeyCode.RightArrow);
        s.Press(KeyCode.Space);
        Assert.False(s.Navigation.markShown);
        Assert.Null(s.Focused);
        Assert.Equal(0, s.Clicks["fire"] + s.Clicks["middle"]);
        var pause = new GameObject("pause");
        // Order 30 is above the canvas that keeps the keys, so navigation works here. The first
        // Return shows the mark on "resume" and the second clicks it.
        pause.AddComponent<Canvas>(c => c.sortingOrder = 30);
        pause.AddComponent<CanvasScaler>();
        s.Button("resume", 0f, 0f, pause.transform);
        s.Ui.Host.Step();
        s.Press(KeyCode.Return);
        s.Press(KeyCode.Return);
        Assert.Equal(1, s.Clicks["resume"]);
    }

    [Fact]
    public void Down_walks_a_scroll_list_past_its_view_scrolling_each_button_in_before_leaving_it()
    {
        using var s = new Screen();
        var view = UiFixture.Box("view", s.Ui.Root, new Vector2(0.5f), new Vector2(0f, 200f), new Vector2(600f, 600f));
        view.gameObject.AddComponent<Mask>();
        // Eight rows at a pitch of 200 make the content 1600 high in a view of 600, so only three
        // rows fit at a time.
        var content = UiFixture.Box("content", view.transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(600f, 1600f));
        // With anchor and pivot at the top, the content starts flush with the top of the view and
        // extends downward.
        content.pivot = new Vector2(0.5f, 1f);
        // Clamping and no inertia keep the content from overshooting or drifting on, which would
        // upset the position checks.
        view.gameObject.AddComponent<ScrollRect>(r => { r.content = content; r.movementType = MovementType.Clamped; r.inertia = false; });
        for (var i = 0; i < 8; i++)
        {
            var row = s.Button($"row{i}", 0f, 0f, content.transform);
            var rt = row.GetComponent<RectTransform>()!;
            // The helper anchors to the middle, so the anchors go to the top edge before the
            // offset is set. Row 0 is then centred 100 below the top and row 7 at 1500.
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
            rt.anchoredPosition = new Vector2(0f, -100f - i * 200f);
            row.defaultFocus = i == 0;
        }
        // Before scrolling, row 6 would lie at this same height, behind the mask. Down must still
        // visit each hidden row before it leaves for the bar.
        s.Button("bar", 0f, -800f);
        s.Ui.Host.Step();
        // Read once, since scrolling moves the content and not the view.
        var shown = view.worldRect;

        s.Press(KeyCode.DownArrow);
        Assert.Equal("row0", s.Focused);
        for (var i = 1; i < 8; i++)
        {
            s.Press(KeyCode.DownArrow);
            Assert.Equal($"row{i}", s.Focused);
            var at = s.Navigation.focused!.rectTransform.worldRect;
            // The whole row must lie within the view by the end of the press, not just its centre.
            Assert.True(at.yMin >= shown.yMin && at.yMax <= shown.yMax, $"row{i} at {at} is inside the view {shown}");
        }
        s.Press(KeyCode.DownArrow);
        Assert.Equal("bar", s.Focused);
        // Going back up reaches row 7, the last one scrolled in, and the confirm shows that it can
        // be clicked.
        s.Press(KeyCode.UpArrow);
        s.Press(KeyCode.Return);
        Assert.Equal(1, s.Clicks["row7"]);
    }

    [Fact]
    public void Keys_typed_into_a_text_field_do_not_move_focus()
    {
        using var s = Row();
        // The field stands above the row, in line with "middle": the first up shows the mark there
        // and the second reaches the field.
        var field = UiFixture.Box("field", s.Ui.Root, new Vector2(0.5f), new Vector2(0f, 500f), new Vector2(400f, 100f));
        var input = field.gameObject.AddComponent<InputField>();
        s.Ui.Host.Step();
        s.Press(KeyCode.UpArrow);
        s.Press(KeyCode.UpArrow);
        Assert.Equal("field", s.Focused);
        // Confirm starts text entry in the field. From then on the down arrow, which would
        // otherwise lead back to the row, leaves focus alone.
        s.Press(KeyCode.Return);
        Assert.True(input.isFocused);
        s.Press(KeyCode.DownArrow);
        Assert.Equal("field", s.Focused);
    }
}
