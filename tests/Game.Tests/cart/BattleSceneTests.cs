using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

public class BattleSceneTests
{
    private static List<Vector2> OverCart(Tarvelin.Cart cart, float dx = 0f)
    {
        var origin = new Vector2(cart.transform.position.X + dx, cart.transform.position.Y);
        return [.. DrawHintArt.Path.Select(p => origin + new Vector2(p.X, p.Y))];
    }

    [Fact]
    public void A_drawn_cart_drives_right_under_a_rightward_drag_while_the_bot_surges()
    {
        using var world = new CartWorld();
        world.Manager.OnHome(0);
        var stroke = DrawHintArt.Path.Select(p => new Vector2(p.X, p.Y)).ToList();
        var bot = EngineObject.Instantiate(BotCartTemplates.Create(CartLayouts.Levels[0], stroke), new Vector3(2.6f, 0.6f, 0f), Quaternion.Identity);
        var botController = world.Manager.cartController!.botController!;
        botController.Setup(bot);
        world.Host.Step();
        world.Stroke(OverCart(world.Cart), pixelsPerFrame: 3f);
        world.WaitForBalls();

        world.Manager.OnPlay();
        bot.InitPlay();
        botController.RandomMove();
        world.Host.RunFor(1f);
        var seat = world.Cart.Seat!.transform;
        var botSeat = bot.Cart!.Seat!.transform;
        var startX = seat.position.X;
        var botStartX = botSeat.position.X;

        var input = world.Host.Input;
        input.FingerDown(0, new Vector2(200f, 300f));
        world.Host.Step();
        input.FingerMove(0, new Vector2(420f, 300f));
        world.Host.RunFor(1.5f);

        Assert.True(seat.position.X > startX + 0.5f, $"player seat from {startX} to {seat.position.X}");
        Assert.NotEqual(botStartX, botSeat.position.X, 1);
    }

    [Fact]
    public void Driving_into_the_bot_shoves_it_back()
    {
        using var world = new CartWorld(seed: 4);
        world.Manager.OnHome(0);
        var stroke = DrawHintArt.Path.Select(p => new Vector2(p.X, p.Y)).ToList();
        var bot = EngineObject.Instantiate(BotCartTemplates.Create(CartLayouts.Levels[0], stroke), new Vector3(1.8f, 0.6f, 0f), Quaternion.Identity);
        var botController = world.Manager.cartController!.botController!;
        botController.Setup(bot);
        world.Host.Step();
        world.Stroke(OverCart(world.Cart), pixelsPerFrame: 3f);
        world.WaitForBalls();
        world.Manager.OnPlay();
        bot.InitPlay();
        world.Host.RunFor(0.5f);
        var botStart = bot.Cart!.Seat!.transform.position.X;

        var input = world.Host.Input;
        input.FingerDown(0, new Vector2(150f, 300f));
        world.Host.Step();
        input.FingerMove(0, new Vector2(420f, 300f));
        world.Host.RunFor(2f);

        Assert.True(bot.Cart.Seat.transform.position.X > botStart + 1.5f, $"the bot went from {botStart} to {bot.Cart.Seat.transform.position.X}");
    }
}
