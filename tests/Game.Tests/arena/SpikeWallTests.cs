/*
 * Lets tagged bodies fall into a spike trigger and checks who is damaged, who dies and which quest
 * messages go out. Spikes and Falling build the scene, and a DamageRecorder or a Seat on the
 * falling body decides what the spikes find there. Listen must be called before the world runs,
 * because it collects only what the bus sends from then on.
 */
using Game.Tests.core;
using System.Numerics;
using Engine;
using Game.Tests.combat;
using Tarvelin;
using Tarvelin.Quest;

namespace Game.Tests.arena;

public class SpikeWallTests
{
    /// <summary>
    /// Both lists are the live ones of the event logs, so they fill while the world runs and are
    /// read after it.
    /// </summary>
    private sealed record Heard(List<CartType> Deaths, List<QuestMessage> Quests);

    /// <summary>
    /// The trigger is 20 wide and 1 high around the origin, so its top is at y = 0.5 and bodies
    /// sink through it instead of landing.
    /// </summary>
    private static void Spikes(float damage)
    {
        var go = new GameObject("spikes");
        go.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(20f, 1f);
            c.isTrigger = true;
        });
        go.AddComponent<WallAttack>(w => w.damage = damage);
    }

    /// <summary>
    /// Starts at y = 3 with radius 0.3, so a body falls 2.2 before it touches the spikes.
    /// </summary>
    private static GameObject Falling(string tag, float x)
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = new Vector3(x, 3f, 0f);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>(c => c.radius = 0.3f);
        return go;
    }

    private static Heard Listen(CombatWorld world)
    {
        return new Heard(EventDataLog<CartType>.On(world.Bus, EventID.Die).Heard,
            EventDataLog<QuestMessage>.On(world.Bus, EventID.QuestUpdate).Heard);
    }

    [Fact]
    public void Spikes_hurt_bot_and_player_balls_alike()
    {
        using var world = new CombatWorld();
        Spikes(0.5f);
        var bot = Falling(Tag.CartPieceBot, -3f).AddComponent<DamageRecorder>();
        var player = Falling(Tag.CartPiece, 3f).AddComponent<DamageRecorder>();
        world.Host.RunFor(1.5f);
        // The list must hold exactly one entry: a ball passing through the trigger is hurt once,
        // not on every step it spends inside.
        Assert.Equal([0.5f], bot.Taken);
        Assert.Equal([0.5f], player.Taken);
    }

    [Theory]
    [InlineData(CartType.Bot, 1)]
    [InlineData(CartType.Player, 0)]
    public void A_seat_on_the_spikes_dies_and_only_the_bots_counts_for_the_quest(CartType owner, int quests)
    {
        using var world = new CombatWorld();
        var heard = Listen(world);
        Spikes(0.5f);
        Falling(Tag.Seat, 0f).AddComponent<Seat>(s => s.cartType = owner);
        world.Host.RunFor(1.5f);
        Assert.Equal([owner], heard.Deaths);
        // The quest rewards pushing enemies, so a bot's seat sends one message with amount 1 and
        // the player's own seat sends none. The death itself is reported for both.
        Assert.Equal(quests, heard.Quests.Count(q => q.type == QuestType.Push3EnemiesIntoTheSpikeWall && q.amount == 1));
    }

    [Fact]
    public void After_the_decision_seats_are_spared()
    {
        using var world = new CombatWorld();
        var heard = Listen(world);
        Spikes(0.5f);
        Falling(Tag.Seat, 0f).AddComponent<Seat>(s => s.cartType = CartType.Bot);
        var piece = Falling(Tag.CartPieceBot, 4f).AddComponent<DamageRecorder>();
        // The flag is raised before anything has reached the spikes. It silences the seat's death
        // and quest message, while the cart piece is still damaged.
        GameManager.EndGame = true;
        world.Host.RunFor(1.5f);
        Assert.Empty(heard.Deaths);
        Assert.Empty(heard.Quests);
        Assert.Single(piece.Taken);
    }
}
