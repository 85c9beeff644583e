/*
 * Plays one fight through the real game scene, from a finger-drawn stroke to both carts moving.
 * The scene is built with a floor, the player's cart is drawn with simulated touches, and a bot
 * cart is made from the same stroke. The battle then starts through the event bus, the bot is told
 * to move, and a steering drag moves the player. Seat positions before and after the drag show
 * whether each cart drove.
 */
using System.Numerics;
using Engine;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.cart;

public class GameSceneDrawingTests
{
    /// <summary>The real game scene on its first level, with a floor where the arena's ground is.</summary>
    private static GameSceneWorld Scene()
    {
        var scene = new GameSceneWorld(d => d.LevelIndex = 1);
        var floor = new GameObject("Floor") { tag = Tag.Ground };
        // The box is 1 high and centred at -0.5, which puts its top surface at height 0.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider2D>(b => b.size = new Vector2(40f, 1f));
        scene.Host.Step();
        return scene;
    }

    [Fact]
    public void A_stroke_drawn_with_the_finger_fights_and_drives_right_while_the_bot_surges()
    {
        using var scene = Scene();
        var manager = scene.Find<CartManager>();
        var cart = manager.CurrentCart!;
        // The hint path is widened by 1.3 and raised by 1.25. The bot is built from the same
        // points, so both carts have the same outline.
        var stroke = DrawHintArt.Path.Select(p => new Vector2(p.X * 1.3f, p.Y * 1.25f)).ToList();
        var bot = EngineObject.Instantiate(BotCartTemplates.Create(CartLayouts.Levels[0], stroke), new Vector3(2f, 0.6f, 0f), Quaternion.Identity);
        var botController = scene.Find<BotController>();
        botController.Setup(bot);
        var canFight = 0;
        var listener = new RecordingListener("test", []) { onEvent = () => canFight++ };
        // The listener has to be subscribed before the stroke is drawn, or the one CanFight event
        // could pass unseen.
        scene.Bus.Subscribe(EventID.CanFight, (IEventListeners)listener);

        var origin = new Vector2(cart.transform.position.X, cart.transform.position.Y);
        Draw(scene.Host, [.. stroke.Select(p => origin + p)]);
        // Balls are still being created after the finger lifts, so the test waits for up to 10
        // seconds before it counts them.
        scene.Host.RunUntil(() => !manager.ballConstruction!.isCreatingBall, 10f);
        Assert.Equal(1, canFight);
        Assert.True(manager.ballConstruction!.BallList.Count > 30);

        scene.Notify(EventID.Play);
        bot.InitPlay();
        botController.RandomMove();
        scene.Host.RunFor(0.8f);
        var seat = cart.Seat!.transform;
        var botSeat = bot.Cart!.Seat!.transform;
        // Positions are taken after 0.8 seconds of battle, so the first settling of the carts does
        // not count towards the distances.
        var x = seat.position.X;
        var botX = botSeat.position.X;
        SteeringDrag.Hold(scene.Host, new Vector2(150f, 200f), new Vector2(400f, 200f), seconds: 1f);

        Assert.True(seat.position.X > x + 0.5f, $"the seat went from {x} to {seat.position.X}");
        // The bot's direction is random, so only the size of its movement is checked.
        Assert.True(MathF.Abs(botSeat.position.X - botX) > 0.1f, "the bot stood still");
        Assert.Equal(0, scene.Host.Log.ErrorCount);
    }

    private static void Draw(HeadlessHost host, IReadOnlyList<Vector2> world)
    {
        var camera = Camera.main!;
        // Touch input is in pixels, so each world point goes through the camera just before it is
        // sent and matches the view at that moment.
        Vector2 Screen(Vector2 p)
        {
            var at = camera.WorldToScreenPoint(new Vector3(p, 0f));
            return new Vector2(at.X, at.Y);
        }
        host.Input.FingerDown(0, Screen(world[0]));
        host.Step();
        for (var i = 1; i < world.Count; i++)
        for (var s = 1; s <= 20; s++)
        {
            host.Input.FingerMove(0, Screen(Vector2.Lerp(world[i - 1], world[i], s / 20f)));
            host.Step();
        }
        host.Input.FingerUp(0);
        host.Step();
    }
}
