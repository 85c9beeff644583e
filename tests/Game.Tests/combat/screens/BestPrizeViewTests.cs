/*
 * Checks a prize view that shows either a picture or a coin amount, plus a tick once the prize is
 * won. Build wires the view by hand and returns its parts, so the test can read their active state
 * directly.
 */
using Engine;
using Engine.UI;
using Tarvelin;

namespace Game.Tests.combat.screens;

public class BestPrizeViewTests
{
    private static (BestPrizeView view, GameObject image, GameObject coin, Text amount, GameObject tick) Build()
    {
        var root = new GameObject("BestPrize");
        var image = new GameObject("Image", root.transform);
        var coin = new GameObject("Coin", root.transform);
        var amount = new GameObject("Amount", root.transform).AddComponent<Text>();
        var tick = new GameObject("Tick", root.transform);
        var view = root.AddComponent<BestPrizeView>(v =>
        {
            v.image = image.AddComponent<Image>();
            v.coin = coin;
            v.amountText = amount;
            v.tickObject = tick;
        });
        return (view, image, coin, amount, tick);
    }

    [Fact]
    public void An_item_prize_shows_its_picture_and_a_coin_prize_its_amount_until_won()
    {
        using var world = new GameWorld();
        var (view, image, coin, amount, tick) = Build();
        var icon = SpriteFactory.Icon(IconKind.Star);

        view.Setup(icon);
        Assert.True(image.activeSelf);
        Assert.False(coin.activeSelf);
        Assert.Same(icon, view.image!.sprite);

        // The same view is set up a second time, so the coin form also has to undo what the
        // picture form switched on.
        view.Setup(250);
        Assert.False(image.activeSelf);
        Assert.True(coin.activeSelf);
        Assert.Equal("250", amount.text);
        // Neither Setup call may show the tick; only GetReward does.
        Assert.False(tick.activeSelf);

        view.GetReward();
        Assert.True(tick.activeSelf);
    }
}
