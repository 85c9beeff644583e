/*
 * Checks that a ButtonEffect beside a Button plays the click sound for each click, and stays
 * silent when sound is off.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

public class ButtonEffectTests
{
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Each_click_plays_the_click_sound_while_sound_is_on(bool sound, int clicks)
    {
        using var scene = new GameSceneWorld(d => { d.LevelIndex = 2; d.Sound = sound; });
        var go = new GameObject("button");
        var button = go.AddComponent<Button>();
        go.AddComponent<ButtonEffect>();
        scene.Host.Step();
        button.onClick.Invoke();
        // The clicks fall in separate frames, because the same effect started twice within one
        // frame plays only once.
        scene.Host.Step();
        button.onClick.Invoke();
        Assert.Equal(clicks, scene.Played.Count(n => n == "ButtonClick"));
    }
}
