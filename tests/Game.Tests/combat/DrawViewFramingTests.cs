/*
 * Checks the home screen view: the player's cart has to fit and fill the safe area of drawFraming,
 * while the bot's meshes are switched off until the battle starts. The tests load a GameSceneWorld
 * at a chosen level, let it run three steps, and then read the camera projection and the
 * renderers.
 */
using System.Numerics;
using Engine;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.combat;

public class DrawViewFramingTests
{
    public static TheoryData<int> EveryTemplate => [0, 1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(EveryTemplate))]
    public void The_whole_player_cart_sits_in_the_open_part_of_the_home_screen_and_the_bot_is_out_of_sight(int level)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = level);
        scene.Host.Step(3);
        var camera = scene.Camera.mainCamera!;
        var cart = scene.Find<CartManager>().CurrentCart!.gameObject;
        var safe = scene.Camera.drawFraming!.safeArea;

        Assert.True(camera.orthographic);
        Assert.True(WorldBounds.TryGet(cart, out var min, out var max));
        // The corners of the cart's bounds are projected to pixels and divided by the screen size,
        // because safeArea is given as fractions of the screen.
        var low = camera.WorldToScreenPoint(new Vector3(min, 0f));
        var high = camera.WorldToScreenPoint(new Vector3(max, 0f));
        var (w, h) = ((float)Screen.width, (float)Screen.height);
        Assert.InRange(low.X / w, safe.x - 0.01f, 1f);
        Assert.InRange(high.X / w, 0f, safe.x + safe.width + 0.01f);
        Assert.InRange(low.Y / h, safe.y - 0.01f, 1f);
        Assert.InRange(high.Y / h, 0f, safe.y + safe.height + 0.01f);
        // Takes the larger of the width and height shares, since a wide cart can fill the area
        // sideways and still be low. The 0.6 limit stops a tiny cart from passing the checks
        // above.
        var filled = MathF.Max((high.X - low.X) / (w * safe.width), (high.Y - low.Y) / (h * safe.height));
        Assert.True(filled > 0.6f, $"the cart fills {filled:P0} of the open area");
        var bot = scene.Find<BotManager>().CurrentCartBot!.gameObject;
        Assert.DoesNotContain(bot.GetComponentsInChildren<MeshRenderer>(), r => r.enabled);
    }

    [Fact]
    public void The_bot_shows_again_when_the_battle_starts_and_hides_again_for_a_replay()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 8);
        scene.Host.Step(3);
        MeshRenderer[] BotMeshes() => scene.Find<BotManager>().CurrentCartBot!.GetComponentsInChildren<MeshRenderer>();
        // Counts the renderers whether enabled or not, so an equal count of enabled ones after
        // Play means that none stayed hidden.
        var hiddenAtHome = BotMeshes().Length;

        scene.Notify(EventID.Play);
        scene.Host.Step();
        Assert.Equal(hiddenAtHome, BotMeshes().Count(r => r.enabled));

        scene.Notify(EventID.Replay);
        scene.Host.Step();
        Assert.DoesNotContain(BotMeshes(), r => r.enabled);
    }
}
