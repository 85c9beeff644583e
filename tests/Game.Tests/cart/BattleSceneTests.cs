/*
 * Plays short battles between a hint-drawn cart and a bot, steering by a held drag and judging by
 * how far the seats travel. Both tests start through StartBattle and differ in the bot's distance:
 * far enough to watch both carts drive, or near enough to be rammed.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.cart;

public class BattleSceneTests
{
    /// <summary>The hint drawn over the player's cart on the first level, a bot of the same stroke at <paramref name="botX"/>, and the fight started.</summary>
    private static (CartBot bot, BotController controller) StartBattle(CartWorld world, float botX)
    {
        // The order matters: the bot and the player's body must exist before OnPlay starts the
        // fight, and the bot is then started on its own.
        world.Manager.OnHome(0);
        var bot = world.SetUpBot(botX);
        world.DrawHint();
        world.Manager.OnPlay();
        bot.InitPlay();
        return (bot, world.Manager.cartController!.botController!);
    }

    [Fact]
    public void A_drawn_cart_drives_right_under_a_rightward_drag_while_the_bot_surges()
    {
        using var world = new CartWorld();
        var (bot, controller) = StartBattle(world, botX: 2.6f);
        // The bot is set moving first, and a second passes before the starting positions are read.
        controller.RandomMove();
        world.Host.RunFor(1f);
        var seat = world.Cart.Seat!.transform;
        var botSeat = bot.Cart!.Seat!.transform;
        var startX = seat.position.X;
        var botStartX = botSeat.position.X;

        SteeringDrag.Hold(world.Host, new Vector2(200f, 300f), new Vector2(420f, 300f), seconds: 1.5f);

        Assert.True(seat.position.X > startX + 0.5f, $"player seat from {startX} to {seat.position.X}");
        // Compared to one decimal, so tiny jitter does not count as driving; either direction is
        // accepted.
        Assert.NotEqual(botStartX, botSeat.position.X, 1);
    }

    [Fact]
    public void Driving_into_the_bot_shoves_it_back()
    {
        using var world = new CartWorld(seed: 4);
        var (bot, _) = StartBattle(world, botX: 1.8f);
        world.Host.RunFor(0.5f);
        var botStart = bot.Cart!.Seat!.transform.position.X;

        SteeringDrag.Hold(world.Host, new Vector2(150f, 300f), new Vector2(420f, 300f), seconds: 2f);

        Assert.True(bot.Cart.Seat.transform.position.X > botStart + 1.5f, $"the bot went from {botStart} to {bot.Cart.Seat.transform.position.X}");
    }
}
