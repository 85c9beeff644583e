/*
 * Checks PopupStack, which shows one popup at a time, can remember those below it, and controls
 * the time scale through a callback. Opening sends 0; closing sends 1 only when no remembered
 * popup comes back. The tests collect the sent values in a list and read the effect on screens
 * from FakeScreenHost.
 */
using Tarvelin;

namespace Game.Tests.ui.navigation;

public class PopupStackTests
{
    private readonly FakeScreenHost host = new();
    /// <summary>
    /// Holds the sent time scales in order, so the last entry is the one in force.
    /// </summary>
    private readonly List<float> timeScales = [];

    private PopupStack<FakeScreen> NewStack() => new(host, timeScales.Add);

    [Fact]
    public void Opening_a_popup_stops_time_and_closing_it_restores_it()
    {
        var popups = NewStack();
        var settings = new FakeScreen("settings");

        popups.Open(settings, remember: false);
        Assert.Equal([0f], timeScales);

        popups.CloseCurrent();
        Assert.False(settings.Alive);
        Assert.Null(popups.Current);
        // The full list shows that time was stopped once and restored once.
        Assert.Equal([0f, 1f], timeScales);
    }

    [Fact]
    public void Opening_b_over_a_destroys_a_and_time_stays_stopped()
    {
        var popups = NewStack();
        var a = new FakeScreen("a");
        var b = new FakeScreen("b");
        popups.Open(a, remember: false);
        popups.Open(b, remember: false);

        Assert.False(a.Alive);
        Assert.Same(b, popups.Current);
        Assert.Equal(0f, timeScales[^1]);
    }

    [Fact]
    public void Closing_a_popup_over_a_remembered_one_shows_it_and_keeps_time_stopped()
    {
        var popups = NewStack();
        var a = new FakeScreen("a");
        var b = new FakeScreen("b");
        popups.Open(a, remember: false);
        // The remember flag concerns the popup being covered: a is hidden and kept, while b is the
        // one that opens.
        popups.Open(b, remember: true);

        popups.CloseCurrent();

        Assert.Same(a, popups.Current);
        Assert.True(a.Visible);
        // Time may run again only after the second close, when nothing is left to return to.
        Assert.Equal(0f, timeScales[^1]);
        popups.CloseCurrent();
        Assert.Equal(1f, timeScales[^1]);
    }

    [Fact]
    public void Replacing_a_popup_leaves_the_remembered_ones_in_place()
    {
        var popups = NewStack();
        var a = new FakeScreen("a");
        popups.Open(a, remember: false);
        popups.Open(new FakeScreen("b"), remember: true);
        popups.Open(new FakeScreen("c"), remember: false);

        Assert.False(a.Visible);
        // c replaces b, which is not remembered, but a stays on the stack from the earlier call,
        // so the count is 1.
        Assert.Equal(1, popups.RememberedCount);
        Assert.Equal(0f, timeScales[^1]);
    }

    [Fact]
    public void Closing_when_no_popup_is_open_does_nothing()
    {
        var popups = NewStack();
        popups.CloseCurrent();
        // Not even a 1 is sent, so a stray close cannot restart time that something else has
        // stopped.
        Assert.Empty(timeScales);
        Assert.Empty(host.Log);
    }
}
