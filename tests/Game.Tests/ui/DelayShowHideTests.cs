/*
 * Checks two timed components: DelayShow, which hides a target and shows it after a delay, and
 * DelayHide, which hides its own object. Activating the object starts the wait, and the tests then
 * run the host to just before and just after the delay. The wait follows game time, so it also
 * depends on Time.timeScale.
 */
using Engine;

namespace Game.Tests.ui;

public class DelayShowHideTests : FreshWorldTests
{
    private static (GameObject Holder, GameObject Target, DelayShow Show) MakeDelayShow(float delay)
    {
        var holder = new GameObject("hint");
        // Deactivated before the component is added, so the wait starts only when a test activates
        // the holder, with target and delay already set.
        holder.SetActive(false);
        var target = new GameObject("hand");
        var show = holder.AddComponent<DelayShow>(d => { d.target = target; d.delay = delay; });
        return (holder, target, show);
    }

    [Fact]
    public void Delay_show_hides_its_target_then_shows_it_after_the_delay()
    {
        var (holder, target, _) = MakeDelayShow(1f);
        holder.SetActive(true);
        Assert.False(target.activeSelf);
        world.Host.RunFor(0.9f);
        Assert.False(target.activeSelf);
        // The total is now 1.1 s, just past the 1 s delay.
        world.Host.RunFor(0.2f);
        Assert.True(target.activeSelf);
    }

    [Fact]
    public void Shown_and_hidden_before_its_delay_leaves_the_target_hidden()
    {
        var (holder, target, show) = MakeDelayShow(1f);
        holder.SetActive(true);
        world.Host.RunFor(0.5f);
        show.Hide();
        world.Host.RunFor(1f);
        Assert.False(target.activeSelf);
    }

    [Fact]
    public void The_wait_stops_while_game_time_is_stopped()
    {
        var (holder, target, _) = MakeDelayShow(0.5f);
        holder.SetActive(true);
        // At scale 0 the 2 s run is four times the delay and must not count towards it.
        Time.timeScale = 0f;
        world.Host.RunFor(2f);
        Assert.False(target.activeSelf);
        Time.timeScale = 1f;
        world.Host.RunFor(0.6f);
        Assert.True(target.activeSelf);
    }

    [Fact]
    public void Delay_hide_hides_its_own_object_every_time_it_is_shown()
    {
        var banner = new GameObject("banner");
        banner.AddComponent<DelayHide>(d => d.delay = 0.5f);
        world.Host.RunFor(0.4f);
        Assert.True(banner.activeSelf);
        world.Host.RunFor(0.2f);
        Assert.False(banner.activeSelf);
        // Activating the object again must start a fresh wait, not just the first time.
        banner.SetActive(true);
        world.Host.RunFor(0.6f);
        Assert.False(banner.activeSelf);
    }
}
