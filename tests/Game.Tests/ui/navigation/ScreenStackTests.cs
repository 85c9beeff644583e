/*
 * Checks ScreenStack, which has one current screen and a stack of remembered ones. Open either
 * destroys the screen it replaces or, with remember set, hides and keeps it; ShowLast brings back
 * the latest one still alive. Screens can also die outside the stack, so it must ask the host
 * before it returns, destroys or shows one. FakeScreenHost supplies those answers and logs the
 * calls.
 */
using Tarvelin;

namespace Game.Tests.ui.navigation;

public class ScreenStackTests
{
    private readonly FakeScreenHost host = new();

    [Fact]
    public void Opening_without_remember_destroys_the_previous_screen()
    {
        var stack = new ScreenStack<FakeScreen>(host);
        var battle = new FakeScreen("battle");
        var end = new FakeScreen("end");

        stack.Open(battle, remember: false);
        stack.Open(end, remember: false);

        Assert.Same(end, stack.Current);
        Assert.False(battle.Alive);
        Assert.Equal(0, stack.RememberedCount);
        // The log fixes the order: the old screen is destroyed before the new one is shown.
        Assert.Equal(["show battle", "destroy battle", "show end"], host.Log);
    }

    [Fact]
    public void A_remembered_screen_is_hidden_and_comes_back_with_show_last()
    {
        var stack = new ScreenStack<FakeScreen>(host);
        var first = new FakeScreen("first");
        var second = new FakeScreen("second");
        stack.Open(first, remember: false);
        // The flag applies to the first screen, which is being replaced, and not to the second.
        stack.Open(second, remember: true);

        Assert.True(first.Alive);
        Assert.False(first.Visible);
        Assert.Equal(1, stack.RememberedCount);

        Assert.True(stack.ShowLast());
        Assert.Same(first, stack.Current);
        Assert.True(first.Visible);
        // The only remembered screen was used up by the call before, so there is nothing left to
        // return to.
        Assert.False(stack.ShowLast());
    }

    [Fact]
    public void A_screen_destroyed_elsewhere_is_no_longer_current_and_is_not_destroyed_again()
    {
        var stack = new ScreenStack<FakeScreen>(host);
        var battle = new FakeScreen("battle");
        stack.Open(battle, remember: false);
        battle.Alive = false;

        Assert.Null(stack.Current);
        // The dead screen must be dropped without a destroy call, as the log check below confirms.
        stack.Open(new FakeScreen("end"), remember: false);
        Assert.DoesNotContain("destroy battle", host.Log);
    }

    [Fact]
    public void Hiding_keeps_the_screen_current_and_hiding_nothing_does_nothing()
    {
        var stack = new ScreenStack<FakeScreen>(host);
        // With no current screen, hiding is silent and DestroyCurrent returns false; neither
        // reaches the host.
        stack.HideCurrent();
        Assert.False(stack.DestroyCurrent());
        Assert.Empty(host.Log);

        var end = new FakeScreen("end");
        stack.Open(end, remember: false);
        stack.HideCurrent();
        // A hidden screen is still the current one, so it can be destroyed later through the
        // stack.
        Assert.Same(end, stack.Current);
        Assert.False(end.Visible);

        Assert.True(stack.DestroyCurrent());
        Assert.Null(stack.Current);
    }

    [Fact]
    public void Show_last_skips_remembered_screens_that_were_destroyed()
    {
        var stack = new ScreenStack<FakeScreen>(host);
        var a = new FakeScreen("a");
        var b = new FakeScreen("b");
        stack.Open(a, remember: false);
        stack.Open(b, remember: true);
        stack.Open(new FakeScreen("c"), remember: true);
        // The stack now holds a below the dead b, with c current. ShowLast must pass over b and
        // return a.
        b.Alive = false;

        Assert.True(stack.ShowLast());
        Assert.Same(a, stack.Current);
    }
}
