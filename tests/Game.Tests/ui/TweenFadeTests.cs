/*
 * Checks the tweens that fade a canvas group, fade an image and move an anchored rectangle. The
 * start value is applied at once when a tween is played, without waiting for a frame, and the host
 * then advances it to its end. Some tests play by activating the object with playOnShow set,
 * others by calling Fade directly.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.ui;

public class TweenFadeTests : FreshWorldTests
{
    private static TweenCanvasGroupFade MakeGroupFade(bool playOnShow)
    {
        var go = new GameObject("panel");
        // Inactive while it is built, so playOnShow cannot act before the group is assigned and
        // the test decides when showing happens.
        go.SetActive(false);
        var group = go.AddComponent<CanvasGroup>();
        return go.AddComponent<TweenCanvasGroupFade>(f => { f.canvasGroup = group; f.playOnShow = playOnShow; });
    }

    [Fact]
    public void The_group_fade_defaults_fade_in_over_half_a_second_even_with_game_time_stopped()
    {
        var fade = MakeGroupFade(playOnShow: true);
        Assert.Equal((0f, 1f, 0.5f, Ease.Linear, true), (fade.start, fade.end, fade.duration, fade.ease, fade.ignoreTimeScale));
        Time.timeScale = 0f;
        fade.gameObject.SetActive(true);
        Assert.Equal(0f, fade.canvasGroup!.alpha);
        world.Host.RunFor(0.25f);
        // Halfway through a linear half second alpha should be 0.5; the band allows for whole
        // frames.
        Assert.InRange(fade.canvasGroup.alpha, 0.45f, 0.55f);
        world.Host.RunFor(0.3f);
        Assert.Equal(1f, fade.canvasGroup.alpha);
    }

    [Fact]
    public void Fading_again_while_a_fade_runs_restarts_from_the_start_without_a_jump_back()
    {
        var fade = MakeGroupFade(playOnShow: true);
        fade.gameObject.SetActive(true);
        // At 0.3 of 0.5 seconds alpha is near 0.6 when the fade is restarted.
        world.Host.RunFor(0.3f);
        var seen = new List<float>();
        fade.Fade();
        seen.Add(fade.canvasGroup!.alpha);
        for (var i = 0; i < 40; i++)
        {
            world.Host.Step();
            seen.Add(fade.canvasGroup.alpha);
        }
        Assert.Equal(0f, seen[0]);
        // Alpha may only rise after the restart. If the first fade were still running, the two
        // would write different values in turn and some pair would fall.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void Fade_to_a_given_value()
    {
        var fade = MakeGroupFade(playOnShow: false);
        fade.gameObject.SetActive(true);
        // Starting at 1 makes this fade run downward; the argument 0.2 takes the place of the
        // default end of 1.
        fade.start = 1f;
        fade.Fade(0.2f);
        world.Host.RunFor(0.6f);
        Assert.Equal(0.2f, fade.canvasGroup!.alpha, 4);
    }

    [Fact]
    public void The_image_fade_keeps_the_colour_and_changes_only_alpha()
    {
        var go = new GameObject("icon");
        var image = go.AddComponent<Image>(i => i.color = new Color(0.2f, 0.4f, 0.6f, 1f));
        var fade = go.AddComponent<TweenUIFade>(f => { f.image = image; f.start = 0f; f.end = 0.8f; f.duration = 0.4f; });
        fade.Fade();
        Assert.Equal(0f, image.color.a);
        world.Host.RunFor(0.5f);
        // Red, green and blue must come through unchanged, with alpha alone going from 0 to 0.8.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), image.color);
    }

    [Fact]
    public void The_move_tweens_the_anchored_position_in_x_and_y()
    {
        var go = new GameObject("card");
        var move = go.AddComponent<TweenUIMove>(m =>
        {
            // The z values 5 and 9 have no counterpart in the two-dimensional anchored position,
            // so they must have no effect there.
            m.startPos = new Vector3(-1080f, 0f, 5f);
            m.targetPos = new Vector3(0f, 40f, 9f);
            m.duration = 0.3f;
            m.playOnShow = true;
        });
        var rect = RectTransform.Of(go);
        Assert.Equal(new Vector2(-1080f, 0f), rect.anchoredPosition);
        world.Host.RunFor(0.4f);
        Assert.Equal(new Vector2(0f, 40f), rect.anchoredPosition);
    }
}
