/*
 * Holds the player's cart shapes as fixed data, built once. CartTemplates.PlayerProfile joins
 * Levels and RandomPool in that order and makes one cart template of each layout, so a layout's
 * place in the lists decides its cart index. The helpers here, with those imported from
 * PlacedParts, turn plain numbers into placements local to the cart. Each layout names its seat
 * first, because CartLayout.Seat reads the first part and a seat-held weapon can only go to a seat
 * that is already built.
 */
using System.Numerics;
using static Tarvelin.PlacedParts;

namespace Tarvelin;

/// <summary>
/// The player's cart templates: one per level index 0 to 8, each adding something new to reach, then a pool
/// of mixed layouts for the later, random levels. Wheels sit low, the seat above; the stroke has to join them.
/// </summary>
public static class CartLayouts
{
    /// <summary>A seat that holds its own lance, reaching forward over the front wheel.</summary>
    public static CartLayout Knight { get; } = Layout("Knight", Seat(-0.7f, 1.6f), Wheel(-1.6f, 0f), Wheel(1.4f, 0f),
        SeatMelee(0.2f, 1.75f, -8f, 1));

    /// <summary>
    /// Order matters: these nine entries become cart indexes 0 to 8, and entry 0 is the one that
    /// gets the drawing hint. Inserting a layout shifts those after it, RandomPool included.
    /// </summary>
    public static IReadOnlyList<CartLayout> Levels { get; } =
    [
        Layout("Tutorial", Seat(0f, 1.3f), Wheel(-1.3f, 0f), Wheel(1.3f, 0f)),
        Layout("Wide", Seat(-0.6f, 1.6f), Wheel(-1.7f, 0f), Wheel(1.7f, 0f)),
        Layout("Trike", Seat(0f, 1.8f), Wheel(-1.8f, 0f), Wheel(0f, 0f, 0.8f), Wheel(1.8f, 0f)),
        Layout("Spike", Seat(-0.8f, 1.4f), Wheel(-1.5f, 0f), Wheel(1.2f, 0f), Melee(1.9f, 0.9f, 0f, 0)),
        Layout("Cannon", Seat(-1f, 1.5f), Wheel(-1.6f, 0f), Wheel(1f, 0f), Gun(CartPieceType.Cannon, 0.2f, 0.7f)),
        Layout("Guard", Seat(-0.4f, 1.5f), Wheel(-1.6f, 0f), Wheel(1.6f, 0f), Shield(1.3f, 2.1f)),
        Layout("Crawler", Seat(-1.1f, 1.5f), Wheel(-2.2f, 0f), Wheel(-0.75f, 0f), Wheel(0.75f, 0f), Wheel(2.2f, 0f),
            Melee(2.2f, 1f, 0f, 1)),
        Layout("Flyer", Seat(0f, 1.4f), Wheel(-1.5f, 0f), Wheel(1.5f, 0f), Propeller(0f, 2.8f)),
        Layout("Raider", Seat(-1.2f, 1.9f), Wheel(-1.9f, 0f), Wheel(0f, 0f, 0.8f), Wheel(1.9f, 0f),
            Gun(CartPieceType.Pistol, 0.9f, 0.8f), Melee(2.1f, 1.6f, 0f, 2)),
    ];

    /// <summary>
    /// Follows the nine levels, so Knight lands on cart index 9. Static initializers run from top
    /// to bottom: Knight must stay declared above this list, or its entry here would be null.
    /// </summary>
    public static IReadOnlyList<CartLayout> RandomPool { get; } =
    [
        Knight,
        Layout("Lowrider", Seat(-2f, 1.4f), Wheel(-2.2f, -0.4f, 0.8f), Wheel(2.2f, -0.4f, 0.8f), Melee(2.4f, 0.4f, 0f, 1),
            Gun(CartPieceType.MachineGun, 0.2f, 0.6f)),
        Layout("Twin guns", Seat(-0.9f, 1.6f), Wheel(-1.6f, 0f), Wheel(1.6f, 0f), Gun(CartPieceType.Pistol, 0.1f, 0.75f),
            Gun(CartPieceType.Pistol, 0.6f, 1.3f, -12f)),
        Layout("Fortress", Seat(-1.4f, 1.5f), Wheel(-1.8f, 0f), Wheel(0f, 0f), Wheel(1.8f, 0f), Shield(0.4f, 2.3f),
            Gun(CartPieceType.Mortar, 1.6f, 1.6f)),
        Layout("Glider", Seat(-0.2f, 1.5f), Wheel(-1.4f, 0f), Wheel(1.4f, 0f), Propeller(-1.5f, 2.6f),
            Melee(1.9f, 1f, 0f, 2)),
        Layout("Rammer", Seat(-1.9f, 1.8f), Wheel(-2f, 0f, 1.2f), Wheel(1.2f, 0f, 1.2f), Melee(2.1f, 0.5f, 0f, 0),
            Melee(1.9f, 1.8f, 20f, 1)),
        Layout("Sniper", Seat(-1f, 1.4f), Wheel(-1.5f, 0f), Wheel(1.5f, 0f), Gun(CartPieceType.Railgun, 0.3f, 0.65f)),
        Layout("Boomer", Seat(0f, 1.3f), Wheel(-1.7f, 0f), Wheel(1.7f, 0f), Gun(CartPieceType.GrenadeLauncher, -1.3f, 2f),
            Gun(CartPieceType.RocketLauncher, 1.3f, 2f, 10f)),
        Layout("Hooker", Seat(-0.8f, 1.7f), Wheel(-1.6f, 0f), Wheel(0.9f, 0f), Gun(CartPieceType.Harpoon, 0.2f, 0.7f),
            Shield(-2f, 1.2f)),
    ];

    private static CartLayout Layout(string name, params PartPlacement[] parts) => new(name, parts);

    /// <summary>
    /// The scale multiplies the wheel template's own size, so 0.8 gives a wheel four fifths as
    /// large.
    /// </summary>
    private static PartPlacement Wheel(float x, float y, float scale = 1f) => new(CartPieceType.Wheel, new Vector2(x, y), scale);

    /// <summary>
    /// Guns are built only by the weapons callback; without one, "Cannon" comes out as a seat and
    /// two wheels.
    /// </summary>
    private static PartPlacement Gun(CartPieceType type, float x, float y, float rotation = 0f) =>
        new(type, new Vector2(x, y), 1f, rotation);
}
