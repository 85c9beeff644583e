/*
 * Checks when a scale tween plays, where it starts and which clock it follows. Make builds an
 * inactive object with a linear half-second tween from zero to one, and each test then activates
 * it. Depending on playOnShow, activation starts the tween or leaves it to a call of Scale, after
 * which the host moves time on.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.ui;

public class TweenScaleTests : FreshWorldTests
{
    private static TweenScale Make(bool playOnShow, bool ignoreTimeScale = false, float delay = 0f)
    {
        var go = new GameObject("badge");
        // Activation is left to the test, so the fields are complete before playOnShow is looked
        // at.
        go.SetActive(false);
        return go.AddComponent<TweenScale>(t =>
        {
            t.startScale = Vector3.Zero;
            t.targetScale = Vector3.One;
            t.duration = 0.5f;
            t.delay = delay;
            t.ease = Ease.Linear;
            t.playOnShow = playOnShow;
            t.ignoreTimeScale = ignoreTimeScale;
        });
    }

    [Fact]
    public void Showing_plays_from_start_to_target_when_asked()
    {
        var pop = Make(playOnShow: true);
        pop.gameObject.SetActive(true);
        Assert.Equal(Vector3.Zero, pop.transform.localScale);
        world.Host.RunFor(0.25f);
        // 0.25 of 0.5 seconds is half way, give or take the length of a frame.
        Assert.InRange(pop.transform.localScale.X, 0.4f, 0.6f);
        world.Host.RunFor(0.3f);
        Assert.Equal(Vector3.One, pop.transform.localScale);
    }

    [Fact]
    public void Without_play_on_show_nothing_moves()
    {
        var pop = Make(playOnShow: false);
        pop.gameObject.SetActive(true);
        world.Host.RunFor(0.6f);
        // The start scale is zero, so a scale still at one shows that neither the tween nor its
        // start value was applied.
        Assert.Equal(Vector3.One, pop.transform.localScale);
    }

    [Fact]
    public void Playing_again_restarts_from_the_start_value()
    {
        var pop = Make(playOnShow: true);
        pop.gameObject.SetActive(true);
        world.Host.RunFor(0.4f);
        // The scale is near 0.8 here; the replay must begin again at zero, not carry on from
        // there, and head for the new target of 2.
        pop.Scale(new Vector3(2f));
        Assert.Equal(Vector3.Zero, pop.transform.localScale);
        world.Host.RunFor(0.55f);
        Assert.Equal(new Vector3(2f), pop.transform.localScale);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Real_time_tweens_play_while_game_time_is_stopped(bool ignoreTimeScale, float expected)
    {
        var pop = Make(playOnShow: false, ignoreTimeScale: ignoreTimeScale);
        pop.gameObject.SetActive(true);
        // With game time stopped, a tween on game time applies its start of 0 and stays there,
        // while one that ignores the time scale reaches 1.
        Time.timeScale = 0f;
        pop.Scale();
        world.Host.RunFor(0.6f);
        Assert.Equal(expected, pop.transform.localScale.X);
    }

    [Fact]
    public void The_delay_holds_the_start_value()
    {
        var pop = Make(playOnShow: true, delay: 0.3f);
        pop.gameObject.SetActive(true);
        // 0.25 seconds is inside the 0.3 delay; the total of 0.85 is past delay plus duration,
        // 0.8.
        world.Host.RunFor(0.25f);
        Assert.Equal(Vector3.Zero, pop.transform.localScale);
        world.Host.RunFor(0.6f);
        Assert.Equal(Vector3.One, pop.transform.localScale);
    }
}
