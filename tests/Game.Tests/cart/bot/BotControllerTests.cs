/*
 * Checks where the computer-driven cart gets its drive: from the player's steering, from its own
 * timed surges, or from the push it receives in a guard zone. Each test builds a world through
 * Arena, calls the controller or runs frames, and reads the outcome through Drive. Drive is
 * signed, with positive to the right, while a surge's force counts positive to the left, so a
 * surge of 6 shows up as a drive of -6.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart.bot;

public class BotControllerTests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose it, which is why the tests bind it
    /// with using. InitPlay runs before the controller is handed out, so a test starts with a cart
    /// that is ready for play.
    /// </summary>
    private static (CartWorld World, BotController Bot, CartBot Cart) Arena(float botX = 0f)
    {
        var world = new CartWorld();
        var cart = world.SetUpBot(botX);
        cart.InitPlay();
        return (world, world.Manager.cartController!.botController!, cart);
    }

    private static float Drive(CartBot cart) => cart.Cart!.Movement!.percent;

    /// <summary>
    /// The expected drive is limited to 9 either way: a player drive of 10 asks for -10 and gives
    /// -9, while -4 gives 4. RandomMove comes first so that the null routine shows steering
    /// cancelling a surge, not merely none having been started.
    /// </summary>
    [Theory]
    [InlineData(10f, -10f)]
    [InlineData(-4f, 4f)]
    [InlineData(0f, 0f)]
    public void The_bot_takes_the_players_steering_mirrored(float playerDrive, float botDrive)
    {
        var (world, bot, cart) = Arena();
        using var _ = world;
        bot.RandomMove();
        bot.MoveByPlayer(playerDrive);
        Assert.Equal(Math.Clamp(botDrive, -9f, 9f), Drive(cart));
        Assert.Null(bot.moveRoutine);
    }

    [Fact]
    public void A_player_drag_reaches_the_bot_weakened_and_reversed()
    {
        var (world, bot, cart) = Arena();
        using var _ = world;
        world.Manager.OnHome(0);
        world.Host.Step();
        world.Manager.OnPlay();
        var input = world.Host.Input;
        input.FingerDown(0, new Vector2(200f, 300f));
        world.Host.Step();
        // The move follows in a later frame than the touch, so the game sees a 60 pixel drag to
        // the right.
        input.FingerMove(0, new Vector2(260f, 300f));
        world.Host.Step();
        var player = world.Cart.Movement!.percent;
        Assert.True(player > 0f);
        // The minus sign undoes the mirroring; the bot must get between a tenth and four tenths of
        // the player's drive, with a little slack for rounding.
        Assert.InRange(-Drive(cart), player * 0.1f - 1e-4f, player * 0.4f + 1e-4f);
        input.FingerUp(0);
        world.Host.Step();
        Assert.Equal(0f, world.Cart.Movement.percent);
        Assert.NotNull(bot.moveRoutine);
    }

    /// <summary>
    /// The surge has strength 6, a ramp of 1 s, then a pause before it and a coast after it of 0.5
    /// s each. At 0.45 s it is still pausing, at 1 s it is halfway up the ramp at about 3, and at
    /// 1.5 s it has reached 6. By 2 s the coast is over, and a strength other than 6 tells the next
    /// surge from this one.
    /// </summary>
    [Fact]
    public void A_surge_waits_ramps_up_coasts_and_chains_the_next()
    {
        var (world, bot, cart) = Arena();
        using var _ = world;
        bot.StartMove(6f, 1f, 0.5f, 0.5f);
        world.Host.RunFor(0.45f);
        Assert.Equal(0f, Drive(cart));
        world.Host.RunFor(0.55f);
        Assert.InRange(-Drive(cart), 2f, 4.5f);
        world.Host.RunFor(0.5f);
        Assert.InRange(-Drive(cart), 5.8f, 6.5f);
        world.Host.RunFor(0.5f);
        Assert.NotNull(bot.moveRoutine);
        Assert.NotEqual(6f, bot.targetForce);
    }

    [Fact]
    public void After_the_match_is_decided_no_surge_starts()
    {
        var (world, bot, cart) = Arena();
        using var _ = world;
        GameManager.EndGame = true;
        bot.RandomMove();
        Assert.Null(bot.moveRoutine);
        Assert.Equal(0f, Drive(cart));
    }

    [Theory]
    [InlineData(8.5f, false)]
    [InlineData(-8.5f, true)]
    [InlineData(4.5f, false)]
    [InlineData(-4.5f, true)]
    public void In_a_guard_zone_the_bot_ignores_the_player_and_is_pushed_back_toward_the_middle(float x, bool pushedRight)
    {
        var (world, bot, cart) = Arena(x);
        using var _ = world;
        world.Host.RunFor(0.2f);
        Assert.True(bot.ignorePlayer);
        var drive = Drive(cart);
        Assert.InRange(MathF.Abs(drive), CartTuning.BotMinForce, CartTuning.BotMaxForce);
        Assert.Equal(pushedRight, drive > 0f);
        bot.MoveByPlayer(5f);
        // Exact equality shows that the player's steering left the guard push untouched.
        Assert.Equal(drive, Drive(cart));
    }

    [Fact]
    public void From_its_spawn_the_bot_drives_for_the_middle_while_the_player_keeps_steering()
    {
        var (world, bot, cart) = Arena(ArenaGeometry.BotSpawn.X + BotDesigns.Setback);
        using var _ = world;
        for (var frame = 0; frame < 30; frame++)
        {
            bot.MoveByPlayer(1f);
            world.Host.Step();
        }
        Assert.True(bot.ignorePlayer);
        Assert.InRange(-Drive(cart), CartTuning.BotMinForce, CartTuning.BotMaxForce);
    }

    [Fact]
    public void Leaving_the_guard_zone_heads_the_next_surge_to_the_middle()
    {
        var (world, bot, cart) = Arena(8.5f);
        using var _ = world;
        world.Host.RunFor(0.2f);
        // A static body is not moved by forces or gravity, so the seat stays where the next line
        // puts it while the controller reads its position.
        cart.Cart!.SetBodyType(RigidbodyType2D.Static);
        cart.transform.position = new Vector3(2f, 0.6f, 0f);
        world.Host.RunFor(0.2f);
        Assert.False(bot.ignorePlayer);
        // The seat is now right of the middle at x = 2, so heading back means a leftward, positive
        // force.
        Assert.True(bot.targetForce > 0f);
    }

    [Fact]
    public void After_the_match_is_decided_guard_zones_stop_pushing()
    {
        var (world, bot, cart) = Arena(8.5f);
        using var _ = world;
        GameManager.EndGame = true;
        world.Host.RunFor(0.2f);
        Assert.Equal(0f, Drive(cart));
    }
}
