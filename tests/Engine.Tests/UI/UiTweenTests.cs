/*
 * Checks tweens on UI widgets, both running to their end and losing their target. Time.timeScale
 * is switched between 0 and 1 to tell scaled tweens from real-time ones.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void Widget_tweens_reach_their_end_and_real_time_ones_run_while_time_stands()
    {
        using var ui = new UiFixture();
        var box = UiFixture.Box("box", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        var group = box.gameObject.AddComponent<CanvasGroup>();
        var image = box.GetComponent<Image>()!;
        box.DOAnchorPos(new Vector2(200, -50), 0.5f);
        image.DOColor(Color.red, 0.5f);
        // SetUpdate(true) puts this fade on real time, so it finishes during the paused 0.6 s
        // while the box has not moved at all.
        group.DOFade(0f, 0.5f).SetUpdate(true);
        Time.timeScale = 0f;
        ui.Host.RunFor(0.6f);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(Vector2.Zero, box.anchoredPosition);
        Time.timeScale = 1f;
        ui.Host.RunFor(0.6f);
        // Exact equality holds because 0.6 s outlasts the 0.5 s tween, which ends on its target
        // value.
        Assert.Equal(new Vector2(200, -50), box.anchoredPosition);
        Assert.Equal(Color.red, image.color);
    }

    [Fact]
    public void A_destroyed_widget_drops_its_tween_quietly()
    {
        using var ui = new UiFixture();
        var box = UiFixture.Box("box", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        var tween = box.DOAnchorPosX(300f, 1f);
        // Three frames get the tween going before its target goes; the 1.2 s that follow run past
        // its planned end, where a write to the dead widget would log an error.
        ui.Host.Step(3);
        EngineObject.Destroy(box.gameObject);
        ui.Host.RunFor(1.2f);
        Assert.False(tween.IsActive());
        Assert.Equal(0, ui.Host.Log.ErrorCount);
    }
}
