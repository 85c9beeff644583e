/*
 * Covers what happens to a cart's seat when it is hit, falls or is dressed. A helper places a seat
 * in a fresh world, and the test then damages it, makes its body dynamic so that it falls, or
 * sends it skin numbers. Outcomes are read mainly from the event journal, where a lost match shows
 * as a Die event and quest progress as QuestUpdate messages. The falling tests rely on object tags
 * to tell ground, water and hiding zones apart.
 */
using System.Numerics;
using Engine;
using Tarvelin;
using Tarvelin.Quest;

namespace Game.Tests.cart;

public class SeatTests
{
    /// <summary>
    /// Position and cart type are set before the step, so the seat's first frame already sees them.
    /// </summary>
    private static Seat MakeSeat(CartWorld world, CartType cartType, Vector3 at)
    {
        var seat = EngineObject.Instantiate(SeatTemplate.Create(300));
        seat.transform.position = at;
        seat.SetCartType(cartType);
        world.Host.Step();
        return seat;
    }

    private static int Criticals() => EngineObject.FindObjectsOfType<CriticalPS>().Count;

    /// <summary>
    /// Even a hit of 0 kills. The critical effect appears for a magnitude of 3 in either direction,
    /// but not at 0.05 or below, nor at 1000 or above.
    /// </summary>
    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(0.05f, false)]
    [InlineData(3f, true)]
    [InlineData(-3f, true)]
    [InlineData(1000f, false)]
    [InlineData(5000f, false)]
    [InlineData(0f, false)]
    public void Any_damage_kills_the_seat_and_only_middling_hits_are_critical(float damage, bool critical)
    {
        using var world = new CartWorld();
        var seat = MakeSeat(world, CartType.Bot, new Vector3(0f, 5f, 0f));
        seat.SetIsConnected(true);

        seat.TakeDamage(damage);

        Assert.Equal([CartType.Bot], world.Journal.Payloads<CartType>(EventID.Die));
        Assert.False(seat.IsConnected);
        Assert.Equal(critical ? 1 : 0, Criticals());
    }

    [Theory]
    [InlineData(CartType.Bot, false, 1, 1)]
    [InlineData(CartType.Player, false, 1, 0)]
    [InlineData(CartType.Bot, true, 0, 0)]
    public void A_seat_slamming_into_the_ground_loses_unless_the_match_is_decided(CartType cartType, bool decided, int dies, int slams)
    {
        using var world = new CartWorld();
        var seat = MakeSeat(world, cartType, new Vector3(0f, 2f, 0f));
        // This flag is static and not held by the seat. It is set after the world is built and
        // before the fall, so the landing sees the chosen value.
        GameManager.EndGame = decided;
        seat.SetBodyType(RigidbodyType2D.Dynamic);
        world.Host.RunFor(1.5f);

        Assert.Equal(dies, world.Journal.Count(EventID.Die));
        // The slam quest counts only for a bot's seat, so a player's seat loses without any quest
        // message, and a decided match gives neither.
        Assert.Equal(slams, world.Journal.Payloads<QuestMessage>(EventID.QuestUpdate).Count(m => m.type == QuestType.Slam5EnemiesIntoTheFloor));
    }

    [Theory]
    [InlineData(false, "Plop,Die")]
    [InlineData(true, "Plop")]
    public void A_seat_falling_into_the_water_splashes_then_loses_unless_decided(bool decided, string events)
    {
        using var world = new CartWorld();
        var water = new GameObject("Water") { tag = Tag.Boundary };
        water.transform.position = new Vector3(30f, 0f, 0f);
        water.AddComponent<BoxCollider2D>(b =>
        {
            // As a trigger the water reports contact without stopping the seat, which falls on
            // through it.
            b.isTrigger = true;
            b.size = new Vector2(4f, 2f);
        });
        var seat = MakeSeat(world, CartType.Bot, new Vector3(30f, 4f, 0f));
        GameManager.EndGame = decided;
        seat.SetBodyType(RigidbodyType2D.Dynamic);
        world.Host.RunFor(1.5f);

        var order = world.Journal.Entries.Where(e => e.Id is EventID.Plop or EventID.Die).Select(e => e.Id.ToString());
        // The order matters: the splash comes before the loss. In a decided match the splash
        // remains and only the loss is dropped.
        Assert.Equal(events, string.Join(",", order));
        Assert.Contains(world.Journal.Payloads<QuestMessage>(EventID.QuestUpdate), m => m.type == QuestType.Drown5Enemies);
    }

    [Fact]
    public void A_seat_entering_a_hiding_zone_hides_its_cart()
    {
        using var world = new CartWorld();
        var bush = new GameObject("Bush") { tag = Tag.Hide };
        // The zone reaches from 0.5 to 3.5 in height and the seat starts at 5, so it enters by
        // falling and does not begin inside.
        bush.transform.position = new Vector3(-30f, 2f, 0f);
        bush.AddComponent<BoxCollider2D>(b =>
        {
            b.isTrigger = true;
            b.size = new Vector2(3f, 3f);
        });
        var seat = MakeSeat(world, CartType.Player, new Vector3(-30f, 5f, 0f));
        seat.SetBodyType(RigidbodyType2D.Dynamic);
        world.Host.RunFor(1f);
        Assert.Equal([CartType.Player], world.Journal.Payloads<CartType>(EventID.Hide));
        Assert.Equal(0, world.Journal.Count(EventID.Die));
    }

    [Fact]
    public void The_seat_takes_character_skins_by_index_and_reloads_hat_and_flag_from_the_record()
    {
        using var world = new CartWorld(player: d =>
        {
            d.SkinData.equippedSkins[SkinType.Hat] = 1004;
            d.SkinData.equippedSkins[SkinType.Flag] = 5002;
        });
        var seat = MakeSeat(world, CartType.Player, new Vector3(0f, 5f, 0f));
        seat.SetSkin(CartType.Player, 2003);
        // Only the character number is applied directly. The calls with 1009 and 5007 make the
        // seat reload its hat and flag from the record, so hat 4 and flag 2 appear, not 9 and 7.
        seat.SetSkin(CartType.Player, 1009);
        seat.SetSkin(CartType.Player, 5007);
        // This call is for the bot, so the player's seat must ignore it and keep character 3.
        seat.SetSkin(CartType.Bot, 2005);

        Assert.Same(seat.character!.characterSkin!.skins[3], seat.character.characterSkin.currentSkin);
        Assert.Equal(HatSkin.SkinType.Hat4, seat.character.hatSkin!.skinType);
        Assert.Equal(Flag.SkinType.Flag2, seat.flag!.skinType);
        Assert.True(seat.flag.pole!.activeSelf);
    }
}
