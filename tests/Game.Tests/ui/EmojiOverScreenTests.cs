/*
 * Checks when an emoji bubble hides because a result card covers it or the screen edge cuts it.
 * The tests work backwards: they pick a screen point, search for the seat position whose bubble
 * lands there, move the emoji's target to it and step one frame. The visible state is then read
 * from emojiSR.enabled, while the emoji's object itself stays active.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.ui;

public class EmojiOverScreenTests
{
    /// <summary>A world point on the seat's plane whose bubble centre lands on the screen point <paramref name="wanted"/>, found by search.</summary>
    private static Vector3 SeatWhoseBubbleLandsOn(Camera camera, Vector2 wanted, bool flip)
    {
        // Tries a grid of seats in 0.1 steps, about 400 by 220 positions, and keeps the one with
        // the smallest miss. The result is the nearest grid point, not an exact hit, and a wanted
        // point outside the grid's reach still returns the closest seat.
        var (best, bestMiss) = (Vector3.Zero, float.MaxValue);
        for (var x = -20f; x <= 20f; x += 0.1f)
            for (var y = -8f; y <= 14f; y += 0.1f)
            {
                var seat = new Vector3(x, y, 0f);
                var dir = Vector3.Normalize(camera.transform.position - seat);
                // This has to match how Emoji places its bubble: Distance from the seat towards
                // the camera, then Offset up and to the side chosen by flip. If that placement
                // changes, the search aims at the wrong spot.
                var at = camera.WorldToScreenPoint(seat + Emoji.Distance * dir + new Vector3(flip ? Emoji.Offset : -Emoji.Offset, Emoji.Offset, 0f));
                var miss = Vector2.Distance(new Vector2(at.X, at.Y), wanted);
                if (miss < bestMiss) (best, bestMiss) = (seat, miss);
            }
        return best;
    }

    [Fact]
    public void A_result_bubble_that_would_sit_behind_the_reward_card_hides_and_shows_again_in_the_open()
    {
        using var screens = ScreenScene.InBattle(d => d.LevelIndex = 4);
        screens.Scene.Decide(CartType.Bot);
        screens.Host.RunFor(2f);
        var camera = screens.Scene.Camera.mainCamera!;
        var emoji = screens.Scene.Find<CartManager>().emoji!;
        var card = RectTransform.Of(screens.Current<EndGameCanvas>().winRewardView!.rewardBoxView!.gameObject).worldRect;
        var seat = new GameObject("seat").transform;
        // A free transform replaces the emoji's own target, so the test alone decides where the
        // bubble sits.
        emoji.target = seat;
        Assert.True(emoji.gameObject.activeInHierarchy);

        seat.position = SeatWhoseBubbleLandsOn(camera, card.center, emoji.flip);
        screens.Host.Step();
        Assert.False(emoji.emojiSR!.enabled, "the bubble hides behind the coin card");

        var next = RectTransform.Of(screens.ButtonNamed(screens.Current<EndGameCanvas>().winRewardView!, "NextButton").gameObject).worldRect;
        // Aims at the middle of the gap between the card's lower edge and the button's upper edge:
        // with edges at 600 and 400 it would be 500.
        seat.position = SeatWhoseBubbleLandsOn(camera, new Vector2(card.center.X, (card.yMin + next.yMax) / 2f), emoji.flip);
        screens.Host.Step();
        Assert.True(emoji.emojiSR.enabled, "the bubble shows in the open band between the card and next");
    }

    /// <summary>
    /// The first value is a fraction of the screen width. At 0.01 and 0.99 the bubble's centre is
    /// almost on the edge, so part of it is cut off; at 0.5 it is clear of both sides.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.01f, false)]
    [InlineData(0.99f, false)]
    public void A_bubble_cut_by_the_side_of_the_screen_hides_in_the_decisive_moment(float across, bool shown)
    {
        using var screens = ScreenScene.InBattle(d => d.LevelIndex = 4);
        var camera = screens.Scene.Camera.mainCamera!;
        var emoji = screens.Scene.Find<BotManager>().emoji!;
        screens.Scene.Notify(EventID.Die, CartType.Player);
        // The wait has to end inside the close view, before the result appears; the next check
        // reports it if the timing moves.
        screens.Host.RunFor(0.7f);
        Assert.True(screens.Scene.GameManager.decisiveMoment!.IsPlaying, "the close view has come, the result has not");
        Assert.True(emoji.gameObject.activeInHierarchy);
        var seat = new GameObject("seat").transform;
        emoji.target = seat;

        seat.position = SeatWhoseBubbleLandsOn(camera, new Vector2(Screen.width * across, Screen.height * 0.55f), emoji.flip);
        screens.Host.Step();

        Assert.Equal(shown, emoji.emojiSR!.enabled);
    }
}
