/*
 * Records how the first seat to die in a battle met its end, as a sentence, a one-word cause and
 * whether a tie-break wall was up. Watch clears the last record and subscribes to the bus,
 * EventUpdate fills the record on the first death, and Stop unsubscribes. The cause comes from the
 * call stack at that moment; the scene is then searched around the seat for the weapon to name.
 * The record outlives Stop, so a match result can be built from it until the next Watch.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// Watches the bus for the first <see cref="EventID.Die"/> of a battle and tells how the seat died: the handler
/// that raised it (read off the call stack, as the bus dispatches inside it) and the nearest thing of that kind.
/// </summary>
public sealed class DeathWitness : IEventListenersWithData
{
    /// <summary>
    /// Exclusive limit, in world units, on how far from the seat a weapon may be and still be
    /// named.
    /// </summary>
    private const float LookAround = 4f;

    /// <summary>
    /// Also the latch for the first death: while it is null, a death is still awaited.
    /// </summary>
    public string? Death { get; private set; }

    /// <summary>The death in a word or two, for the per-level lines: "water", "ground", "shot", "blast", "melee", "spikes", "walls".</summary>
    public string? Cause { get; private set; }

    /// <summary>The tie-break walls had risen when the seat died.</summary>
    public bool WallsUp { get; private set; }

    public void Watch()
    {
        Death = null;
        Cause = null;
        WallsUp = false;
        EventManager.Instance?.Subscribe(EventID.Die, this);
    }

    public void Stop() => EventManager.Instance?.Unsubscribe(EventID.Die, this);

    public void EventUpdate<T>(EventData<T> eventData)
    {
        // The handler is generic over the payload, so other events are filtered out here; a second
        // seat dying later leaves the record as it is.
        if (Death is not null || eventData is not EventData<CartType> die || die.eventID != EventID.Die) return;
        var seat = SeatOf(die.data);
        // The stack must be taken inside this call, while the code that dealt the damage is still
        // on it.
        var (cause, word) = CauseOf(new StackTrace(), seat);
        Death = $"{Side(die.data)} seat: {cause}; {CartNames()}";
        Cause = word;
        WallsUp = EngineObject.FindObjectsOfType<Wall>().Any(w => w.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Works from the outermost Seat method on the stack: a collision or trigger handler names the
    /// cause itself, otherwise the type that called into Seat does.
    /// </summary>
    private static (string cause, string word) CauseOf(StackTrace stack, Seat? seat)
    {
        var frames = stack.GetFrames().Select(f => f.GetMethod()).Where(m => m?.DeclaringType is not null).ToList();
        // Frames run from innermost to outermost, so the last Seat frame is where the seat was
        // entered. If a Blast calls one Seat method and that calls another, this picks the first
        // one called, and the next frame is the Blast.
        var seatFrame = frames.FindLastIndex(m => m!.DeclaringType == typeof(Seat));
        if (seatFrame < 0) return ("unknown", "other");
        var handler = frames[seatFrame]!.Name;
        if (handler == nameof(Seat.OnCollisionEnter2D)) return ("slammed into the ground", "ground");
        if (handler == nameof(Seat.OnTriggerEnter2D)) return ("fell into the water", "water");
        var source = seatFrame + 1 < frames.Count ? Outer(frames[seatFrame + 1]!.DeclaringType!) : null;
        // With no seat found, the searches below measure from the world origin.
        var at = seat != null ? Flat(seat.transform.position) : Vector2.Zero;
        return source switch
        {
            _ when source == typeof(GunProjectile) => (Projectile(at), "shot"),
            _ when source == typeof(Blast) => (Explosion(at), "blast"),
            _ when source == typeof(MeleeWeaponAttack) => (Melee(at), "melee"),
            _ when source == typeof(WallAttack) && TieBreakSpikes(at) => ("tie-break wall", "walls"),
            _ when source == typeof(WallAttack) => ("spike wall", "spikes"),
            _ => ($"damage from {source?.Name ?? "unknown"}", "other"),
        };
    }

    /// <summary>The seat was at a risen tie-break wall's face: its spikes, not the arena's own, took it.</summary>
    private static bool TieBreakSpikes(Vector2 at) =>
        EngineObject.FindObjectsOfType<Wall>().Any(w => w.gameObject.activeInHierarchy
            && MathF.Abs(w.transform.position.X - at.X) < ArenaGeometry.TieWallSize.X / 2f + TieBreakWalls.SpikeReach + 1f);

    private static string Projectile(Vector2 at)
    {
        var shot = Nearest(EngineObject.FindObjectsOfType<GunProjectile>().Where(p => p.gameObject.activeInHierarchy), at);
        if (shot == null) return "projectile";
        // The shot's owner is the gun whose current instance is this very object; if none holds
        // it, only the shot's type is told.
        var gun = EngineObject.FindObjectsOfType<Gun>().FirstOrDefault(g => ReferenceEquals(g.instance, shot));
        return gun == null ? $"{shot.GetType().Name}" : $"{shot.GetType().Name} of the {Side(gun.cartType)}'s {gun.Type}";
    }

    private static string Explosion(Vector2 at)
    {
        // Only grenades and rockets are considered, and unlike for a direct shot they need not be
        // active.
        var blast = Nearest(EngineObject.FindObjectsOfType<GunProjectile>().Where(p => p is Grenade or Rocket), at);
        if (blast == null) return "explosion";
        var gun = EngineObject.FindObjectsOfType<Gun>().FirstOrDefault(g => ReferenceEquals(g.instance, blast));
        var distance = Vector2.Distance(Flat(blast.transform.position), at);
        return $"{blast.GetType().Name} blast {distance:0.0} away" + (gun == null ? "" : $" from the {Side(gun.cartType)}'s {gun.Type}");
    }

    private static string Melee(Vector2 at)
    {
        var zone = Nearest(EngineObject.FindObjectsOfType<MeleeWeaponAttack>(), at);
        return zone?.weapon == null ? "melee weapon" : $"{zone.weapon.name} of the {Side(zone.weapon.cartType)}";
    }

    /// <summary>
    /// Gives null when nothing lies within LookAround: a candidate 3.9 away qualifies, one exactly
    /// 4 away does not. Callers then fall back to a general word.
    /// </summary>
    private static T? Nearest<T>(IEnumerable<T> candidates, Vector2 at) where T : Component =>
        candidates.Select(c => (c, d: Vector2.Distance(Flat(c.transform.position), at)))
            .Where(x => x.d < LookAround).OrderBy(x => x.d).Select(x => x.c).FirstOrDefault();

    private static string CartNames()
    {
        var player = EngineObject.FindObjectOfType<CartManager>()?.CurrentCart;
        var bot = EngineObject.FindObjectOfType<BotManager>()?.CurrentCartBot;
        return $"{(player == null ? "?" : player.name)} vs {(bot == null ? "?" : bot.name)}";
    }

    private static Seat? SeatOf(CartType cartType) =>
        EngineObject.FindObjectsOfType<Seat>().FirstOrDefault(s => s.cartType == cartType);

    /// <summary>
    /// Lambdas and iterators run in a nested type with '&lt;' in its name; its declaring type is
    /// taken instead, so that the comparisons in CauseOf still match.
    /// </summary>
    private static Type Outer(Type type) => type.DeclaringType is { } outer && type.Name.Contains('<') ? outer : type;

    private static string Side(CartType cartType) => cartType == CartType.Player ? "player" : "bot";

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
