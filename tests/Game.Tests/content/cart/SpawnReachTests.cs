/*
 * Measures the starting positions of player and bot carts against their own seats, the arena and
 * each other. SpawnReach supplies the seat boxes, muzzles and blades, and the constants here set
 * the limits. Tests of a single cart take a name and a side, which Find turns back into a layout
 * and spawn point. Tests of two carts run through each pairing in both directions and gather the
 * failures in a list, so one run reports them together.
 */
using System.Numerics;
using Game.Tests.cart;
using Tarvelin;

namespace Game.Tests.content.cart;

/// <summary>
/// Nothing decides a match the moment it starts: no gun fires across its own seat, no seat starts near the
/// ground, and no melee weapon the catalogue may fit starts near the other cart's seat.
/// </summary>
public class SpawnReachTests
{
    /// <summary>
    /// World units along the muzzle's direction; Crosses samples them in steps of 0.05.
    /// </summary>
    private const float RayLength = 14f;
    private const float MinSeatClearance = 0.5f;
    private const float MinBladeGap = 1.0f;
    /// <summary>
    /// Hits samples this flight in steps of 0.002 seconds, about 500 points for each muzzle.
    /// </summary>
    private const float FlightSeconds = 1f;

    private static readonly Vector2 PlayerSpawn = Flat(ArenaGeometry.PlayerSpawn);
    private static readonly Vector2 BotSpawn = Flat(ArenaGeometry.BotSpawn);

    private static IEnumerable<CartLayout> PlayerLayouts => CartLayouts.Levels.Concat(CartLayouts.RandomPool);

    private static IEnumerable<CartLayout> BotLayouts => BotDesigns.All.Select(b => b.Layout);

    /// <summary>
    /// Passes names rather than layouts, so each case shows a readable name. A name must be unique
    /// on its side, because Find uses Single.
    /// </summary>
    public static TheoryData<string, bool> EveryCart()
    {
        var data = new TheoryData<string, bool>();
        foreach (var layout in PlayerLayouts) data.Add(layout.Name, false);
        foreach (var layout in BotLayouts) data.Add(layout.Name, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryCart))]
    public void No_gun_fires_across_its_own_seat(string name, bool bot)
    {
        // Muzzles is lazy and instantiates a gun for each armed part as the loop advances, so the
        // world must live until the loop ends.
        using var world = new CartWorld();
        var (layout, spawn) = Find(name, bot);
        var seat = SpawnReach.SeatCentre(layout, spawn);
        foreach (var muzzle in SpawnReach.Muzzles(layout, spawn))
            Assert.False(SpawnReach.Crosses(muzzle, seat, RayLength), $"{name}: its {muzzle.Kind} fires through its own seat");
    }

    [Theory]
    [MemberData(nameof(EveryCart))]
    public void No_seat_starts_near_the_ground(string name, bool bot)
    {
        var (layout, spawn) = Find(name, bot);
        // The box reaches 0.55 - 0.2 = 0.35 below the seat part, so a clearance of 0.5 needs that
        // part at least 0.85 above the ground.
        var bottom = SpawnReach.SeatCentre(layout, spawn).Y - SpawnReach.SeatHalfSize.Y;
        Assert.True(bottom - ArenaGeometry.GroundTop >= MinSeatClearance, $"{name}: its seat starts {bottom:0.00} above the ground");
    }

    [Theory]
    [MemberData(nameof(EveryCart))]
    public void No_cart_starts_against_a_breakable_wall_or_a_spike_bed(string name, bool bot)
    {
        var (layout, spawn) = Find(name, bot);
        var body = bot ? BotDesigns.All.Single(b => b.Name == name).Body : [];
        // Furthest extent to either side of the cart's origin: a part at X -1.2 with scale 1
        // reaches 1.7. Body points get a margin of 0.1, and player carts pass no body.
        var reach = layout.Parts.Select(p => MathF.Abs(p.Position.X) + 0.5f * p.Scale).Concat(body.Select(p => MathF.Abs(p.X) + 0.1f)).Max();
        var wall = ArenaGeometry.BreakableRight.X - ArenaGeometry.BreakableSize.X / 2f;
        // Keeps the beds that rise above the ground and lie wholly right of the middle, then takes
        // the nearest edge. Min throws if none is left.
        var spikes = ArenaDesigns.Ordinary.Append(ArenaDesigns.Boss).SelectMany(a => a.Spikes).Select(s => s.Block)
            .Where(b => b.Center.Y + b.Size.Y / 2f > ArenaGeometry.GroundTop && b.Center.X - b.Size.X / 2f > 0f)
            .Min(b => b.Center.X - b.Size.X / 2f);
        // The spawn's distance is absolute, so a cart left of the middle is held to the same
        // limits as one on the right.
        Assert.True(MathF.Abs(spawn.X) + reach < MathF.Min(wall, spikes),
            $"{name} reaches {MathF.Abs(spawn.X) + reach:0.00} from the middle; the nearest wall or spike bed starts at {MathF.Min(wall, spikes):0.00}");
    }

    [Fact]
    public void No_melee_weapon_starts_within_reach_of_the_other_seat()
    {
        var close = new List<string>();
        foreach (var player in PlayerLayouts)
        foreach (var bot in BotLayouts)
        {
            Check(player, PlayerSpawn, bot, BotSpawn, close);
            Check(bot, BotSpawn, player, PlayerSpawn, close);
        }
        Assert.True(close.Count == 0, string.Join("\n", close));
    }

    [Fact]
    public void No_first_shot_flies_straight_into_the_other_seat()
    {
        using var world = new CartWorld();
        var gravity = Engine.Physics2D.gravity;
        var hits = new List<string>();
        foreach (var player in PlayerLayouts)
        foreach (var bot in BotLayouts)
        {
            Shoot(player, PlayerSpawn, bot, BotSpawn, gravity, hits);
            Shoot(bot, BotSpawn, player, PlayerSpawn, gravity, hits);
        }
        // The message names only the gun's kind, so a cart with two equal guns would repeat a line
        // without Distinct.
        Assert.True(hits.Count == 0, string.Join("\n", hits.Distinct()));
    }

    /// <summary>Grenades do no contact damage; every other shot kills a seat it meets.</summary>
    private static void Shoot(CartLayout armed, Vector2 armedSpawn, CartLayout target, Vector2 targetSpawn, Vector2 gravity, List<string> hits)
    {
        var seat = SpawnReach.SeatCentre(target, targetSpawn);
        foreach (var muzzle in SpawnReach.Muzzles(armed, armedSpawn).Where(m => m.Kind != CartPieceType.GrenadeLauncher))
            if (SpawnReach.Hits(muzzle, seat, gravity, FlightSeconds)) hits.Add($"{armed.Name}'s {muzzle.Kind} hits {target.Name}'s seat");
    }

    private static void Check(CartLayout armed, Vector2 armedSpawn, CartLayout target, Vector2 targetSpawn, List<string> close)
    {
        var seat = SpawnReach.SeatCentre(target, targetSpawn);
        var blades = SpawnReach.Blades(armed, armedSpawn).Select(b => (b.Weapon, Gap: SpawnReach.Gap(seat, b.Centre, b.Radius))).ToList();
        // Needed before MinBy, which throws on an empty sequence of tuples.
        if (blades.Count == 0) return;
        var nearest = blades.MinBy(b => b.Gap);
        // Gap is negative on overlap, so that is reported too. Only the nearest zone is named for
        // each pairing.
        if (nearest.Gap < MinBladeGap)
            close.Add($"{armed.Name}'s {nearest.Weapon} starts {nearest.Gap:0.00} from {target.Name}'s seat");
    }

    private static (CartLayout Layout, Vector2 Spawn) Find(string name, bool bot) => bot
        ? (BotLayouts.Single(l => l.Name == name), BotSpawn)
        : (PlayerLayouts.Single(l => l.Name == name), PlayerSpawn);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
