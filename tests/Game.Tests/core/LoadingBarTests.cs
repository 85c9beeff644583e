/*
 * Checks the loading bar's text and its timed fill, using a bar built by LoadingBarWidget on a
 * screen of its own.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.core;

public class LoadingBarTests : FreshWorldTests
{
    /// <summary>
    /// 0.29f is stored slightly below 0.29, so truncating its product with 100 in double precision
    /// would give 28%, not 29%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.005f, "0%")]
    [InlineData(0.29f, "29%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    public void The_percentage_truncates(float value, string text)
    {
        var bar = LoadingBarWidget.Build(LoadingBarWidget.Screen("screen", null, 0).transform);
        bar.SetProgress(value);
        Assert.Equal(text, bar.text.text);
        Assert.Equal(value, bar.slider.value);
    }

    [Fact]
    public void Load_fills_linearly_from_where_it_is_on_real_time()
    {
        var bar = LoadingBarWidget.Build(LoadingBarWidget.Screen("screen", null, 0).transform);
        bar.SetProgress(0.5f);
        Time.timeScale = 0f;
        bar.Load(2f);
        world.Host.RunFor(1f);
        // Filling from 0.5 to 1 over 2 seconds puts the bar at 0.75 after one second, even with
        // game time stopped.
        Assert.InRange(bar.slider.value, 0.74f, 0.76f);
        Assert.Equal(LoadingBar.Percent(bar.slider.value), bar.text.text);
        world.Host.RunFor(1.1f);
        Assert.Equal(1f, bar.slider.value);
        Assert.Equal("100%", bar.text.text);
    }
}
