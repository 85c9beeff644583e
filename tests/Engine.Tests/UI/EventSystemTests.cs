/*
 * Sends simulated touches through a UI built from boxes and checks which handlers are called and
 * in what order. Boxes are laid out in canvas units while touches are given in screen pixels at
 * half that scale, so a box 200 wide covers 100 pixels. Small recording components note each event
 * by name, and the tests compare those notes after a tap, a drag or single finger moves.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Handles press, click and drag events alike, so the order of the entries shows the order of
    /// delivery.
    /// </summary>
    private sealed class Journal : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> seen = [];

        public void OnPointerDown(PointerEventData e) => seen.Add("down");
        public void OnPointerUp(PointerEventData e) => seen.Add("up");
        public void OnPointerClick(PointerEventData e) => seen.Add("click");
        public void OnBeginDrag(PointerEventData e) => seen.Add("begin");
        public void OnDrag(PointerEventData e) => seen.Add("drag");
        public void OnEndDrag(PointerEventData e) => seen.Add("end");
    }

    /// <summary>
    /// The middle of the screen in pixels, where a box anchored at 0.5 with no offset has its
    /// centre.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f);

    [Fact]
    public void Top_target_gets_the_click_and_the_one_beneath_does_not()
    {
        using var ui = new UiFixture();
        var below = UiFixture.Box("below", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f)).gameObject.AddComponent<Journal>();
        // Added after its sibling, so it lies on top where the two overlap.
        var above = UiFixture.Box("above", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f)).gameObject.AddComponent<Journal>();
        ui.Tap(Centre);
        Assert.Equal(["down", "up", "click"], above.seen);
        Assert.Empty(below.seen);
        // 80 pixels are 160 canvas units: beyond the upper box, which reaches 100 from the centre,
        // but within the lower one, which reaches 200.
        ui.Tap(Centre + new Vector2(80f, 0f));
        Assert.Equal(["down", "up", "click"], below.seen);
    }

    [Fact]
    public void Parent_handles_what_its_child_graphic_takes()
    {
        using var ui = new UiFixture();
        // The button has no image of its own, so the touch hits the child "face" and the click has
        // to travel up to the parent.
        var button = UiFixture.Box("button", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 120f), image: false);
        UiFixture.Box("face", button.transform, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 120f));
        var b = button.gameObject.AddComponent<Button>();
        var clicks = 0;
        b.onClick.AddListener(() => clicks++);
        ui.Tap(Centre);
        Assert.Equal(1, clicks);
        // Once not interactable, the same tap must leave the count at 1.
        b.interactable = false;
        ui.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Canvas_group_that_blocks_no_raycasts_lets_clicks_through(bool blocks, bool beneathClicked)
    {
        using var ui = new UiFixture();
        var beneath = UiFixture.Box("beneath", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f)).gameObject.AddComponent<Journal>();
        var overlay = UiFixture.Box("overlay", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        var top = overlay.gameObject.AddComponent<Journal>();
        // Both boxes cover the same area, so exactly one of them gets the click, and this flag
        // decides which.
        overlay.gameObject.AddComponent<CanvasGroup>(g => g.blocksRaycasts = blocks);
        ui.Tap(Centre);
        Assert.Equal(beneathClicked, beneath.seen.Contains("click"));
        Assert.Equal(!beneathClicked, top.seen.Contains("click"));
    }

    [Fact]
    public void Drag_sends_begin_drag_end_and_no_click_to_another_target()
    {
        using var ui = new UiFixture();
        var list = UiFixture.Box("list", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        var scroller = list.gameObject.AddComponent<Journal>();
        // The row lies over the list and holds the button, so the press begins on the row while
        // the drag events must reach the list, its parent.
        var row = UiFixture.Box("row", list.transform, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 100f));
        var clicks = 0;
        row.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        ui.Drag(Centre, Centre + new Vector2(0f, 80f));
        Assert.Equal(0, clicks);
        // A "down" may come first but is not required. The first other entry has to be "begin" and
        // the very last "end", so an "up" or "click" after the drag would fail.
        Assert.Equal("begin", scroller.seen.First(s => s != "down"));
        Assert.Contains("drag", scroller.seen);
        Assert.Equal("end", scroller.seen[^1]);
    }

    [Fact]
    public void Pointer_over_ui_is_reported_per_finger_and_blocks_the_world()
    {
        using var ui = new UiFixture();
        // The bar fills the lowest 200 canvas units, which is 100 pixels. Finger 1 at height 50 is
        // on it and finger 2 at 700 is not. Finger 3 was never put down and must report false.
        UiFixture.Box("bar", ui.Root, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(1080f, 200f));
        ui.Host.Input.FingerDown(1, new Vector2(270f, 50f));
        ui.Host.Input.FingerDown(2, new Vector2(270f, 700f));
        ui.Host.Step();
        Assert.True(EventSystem.IsPointerOverUI(1));
        Assert.False(EventSystem.IsPointerOverUI(2));
        Assert.False(EventSystem.IsPointerOverUI(3));
    }

    [Fact]
    public void Mask_clips_touches_to_its_rectangle()
    {
        using var ui = new UiFixture();
        var view = UiFixture.Box("view", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        view.gameObject.AddComponent<Mask>();
        // The row reaches 200 pixels to each side of the centre but its mask only 50, so a tap at
        // 150 is on the row and yet outside the visible part.
        var inside = UiFixture.Box("long row", view.transform, new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 100f)).gameObject.AddComponent<Journal>();
        ui.Tap(Centre + new Vector2(150f, 0f));
        Assert.Empty(inside.seen);
        ui.Tap(Centre);
        Assert.Contains("click", inside.seen);
    }

    /// <summary>
    /// Records only enter and exit, so a repeated or missing change of hover shows up in the list.
    /// </summary>
    private sealed class Hover : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> seen = [];

        public void OnPointerEnter(PointerEventData e) => seen.Add("enter");
        public void OnPointerExit(PointerEventData e) => seen.Add("exit");
    }

    [Fact]
    public void Mouse_over_sends_enter_once_and_exit_when_it_leaves()
    {
        using var ui = new UiFixture();
        var box = UiFixture.Box("box", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        UiFixture.Box("child", box.transform, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var hover = box.gameObject.AddComponent<Hover>();
        ui.Host.Input.FingerDown(0, new Vector2(10f, 10f));
        ui.Host.Step();
        // 40 pixels are 80 canvas units: inside the box, which reaches 100, but beside its child,
        // which reaches 50.
        ui.Host.Input.FingerMove(0, Centre + new Vector2(40f, 0f));
        ui.Host.Step();
        // Now the pointer is over the child. That still counts as being over the parent, so
        // neither an exit nor a second enter may follow, and the extra still frame adds nothing.
        ui.Host.Input.FingerMove(0, Centre);
        ui.Host.Step(2);
        Assert.Equal(["enter"], hover.seen);
        ui.Host.Input.FingerMove(0, new Vector2(10f, 10f));
        ui.Host.Step();
        Assert.Equal(["enter", "exit"], hover.seen);
    }
}
