/*
 * Wins into level 20 and checks that no part of the milestone badge covers the coin reward. World
 * rectangles are compared, so parts under different parents share one coordinate space.
 */
using Engine.UI;
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.combat.screens;

public class WinLayoutTests
{
    [Fact]
    public void The_new_rank_badge_its_stars_and_the_sparkles_stay_clear_of_the_coin_reward()
    {
        using var screens = ScreenScene.InBattle(d => d.LevelIndex = 19);
        screens.Scene.Decide(CartType.Bot);
        screens.Host.Step();
        var win = screens.Current<EndGameCanvas>().winRewardView!;
        var reward = RectTransform.Of(win.rewardBoxView!.gameObject).worldRect;

        // A hidden badge would make the overlap check meaningless, so it has to be showing.
        Assert.True(win.levelBox!.gameObject.activeSelf);
        var badgeParts = win.levelBox.stars.Append(win.levelBox.gameObject).Concat(win.levelBoxEffects);
        foreach (var part in badgeParts)
            Assert.False(RectTransform.Of(part).worldRect.Overlaps(reward), $"{part.name} lies over the coin reward");
    }
}
