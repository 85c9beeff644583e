/*
 * Defines the bot carts as four fixed rosters of hand-placed coordinates. Each entry goes through
 * Bot, which pairs a body stroke with its parts and shifts both by the setback; Training then
 * replaces the drive force of the first three. The rosters are built once, when the class is
 * initialised, and BotRosterTemplates turns each into cart templates in the same order. Entries
 * are written before the shift, with wheel centres at height zero and the player on the side of
 * negative x.
 */
using System.Numerics;
using static Tarvelin.PlacedParts;
using static Tarvelin.BotStrokes;

namespace Tarvelin;

/// <summary>
/// The bot rosters: ten first bots that teach one thing each, then normal, hard and boss bots. Bots face left,
/// so their weapons point at the player; melee variants index the weapon catalogue.
/// </summary>
public static class BotDesigns
{
    /// <summary>How far every bot stands behind its spawn spot, so that no catalogue weapon starts within reach of the player's seat.</summary>
    public const float Setback = 0.4f;

    /// <summary>The training bots drive weakly: a new player pushes them off the island.</summary>
    public const float TrainingMinForce = 1f;

    /// <summary>
    /// Training bots get the range 1 to 3 in place of the CartTuning range that other designs take
    /// from the record's defaults.
    /// </summary>
    public const float TrainingMaxForce = 3f;

    /// <summary>
    /// From Pokey on, each bot adds a weapon, a shield or a propeller and keeps the default force.
    /// Raider's bulwark stands at x 0.3, between its pistol at -0.6 and its seat at 1.1.
    /// </summary>
    public static IReadOnlyList<BotDesign> First { get; } =
    [
        Training(Bot("Training Roller", Arch(1.4f, 1.1f), Seat(0f, 1.3f), Wheel(-1.3f), Wheel(1.3f))),
        Training(Bot("Training Wide", Arch(1.8f, 1.2f), Seat(0.4f, 1.5f), Wheel(-1.7f), Wheel(1.7f))),
        Training(Bot("Training Trike", Truss(1.8f, 1.2f, 2), Seat(0f, 1.7f), Wheel(-1.8f), Wheel(0f, 0.8f), Wheel(1.8f))),
        Bot("Pokey", Arch(1.5f, 1.1f), Seat(0.6f, 1.4f), Wheel(-1.3f), Wheel(1.5f), Melee(-1.9f, 0.9f, 180f, 1)),
        Bot("Boomer Jr", Frame(1.6f, 1.2f), Seat(0.8f, 1.6f), Wheel(-1.5f), Wheel(1.5f), Gun(CartPieceType.Cannon, -0.3f, 0.9f)),
        Bot("Turtle", Frame(1.7f, 1.3f), Seat(0.3f, 1.6f), Wheel(-1.6f), Wheel(1.6f), Shield(-1.4f, 2.1f)),
        Bot("Centipede", Truss(2.3f, 1.2f, 3), Seat(0.5f, 1.7f), Wheel(-2.2f), Wheel(0f, 0.8f), Wheel(2.2f),
            Melee(-2f, 1.3f, 200f, 0)),
        Bot("Hopper", Arch(1.5f, 1.6f), Seat(0f, 1.8f), Wheel(-1.5f), Wheel(1.5f), Propeller(0f, 2.7f)),
        Bot("Raider", Bulwark(1.9f, 0.3f, 2.7f), Seat(1.1f, 1.9f), Wheel(-1.9f), Wheel(0f, 0.8f), Wheel(1.9f),
            Gun(CartPieceType.Pistol, -0.6f, 0.8f), Melee(-2.2f, 0.8f, 180f, 2)),
        Bot("Warden", Frame(2f, 1.5f), Seat(0.6f, 1.9f), Wheel(-1.9f), Wheel(1.9f), Melee(-2f, 1f, 180f, 3),
            Shield(-1.6f, 2.4f)),
    ];

    /// <summary>
    /// The last number of a Melee entry is a catalogue index, so reordering the weapon catalogue
    /// changes what these bots carry with no error here.
    /// </summary>
    public static IReadOnlyList<BotDesign> Normal { get; } =
    [
        Bot("Basher", Arch(1.6f, 1.2f), Seat(0.5f, 1.5f), Wheel(-1.5f), Wheel(1.6f), Melee(-2f, 0.8f, 180f, 3)),
        Bot("Driller", Wedge(1.7f, 1.4f), Seat(1f, 1.7f), Wheel(-1.6f), Wheel(1.6f), Melee(-2.1f, 0.5f, 180f, 6)),
        Bot("Plinker", Frame(1.6f, 1.3f), Seat(0.8f, 1.6f), Wheel(-1.5f), Wheel(1.5f), Gun(CartPieceType.Pistol, -1f, 0.8f)),
        Bot("Spinner", Truss(2f, 1.2f, 2), Seat(0.9f, 1.6f), Wheel(-1.9f), Wheel(1.9f), Melee(-2.2f, 0.9f, 180f, 4)),
        Bot("Lobber", Frame(1.7f, 1.3f), Seat(1f, 1.7f), Wheel(-1.6f), Wheel(1.6f), Gun(CartPieceType.Mortar, -1f, 1.7f)),
        Bot("Prodder", Arch(1.8f, 1.3f), Seat(0.7f, 1.6f), Wheel(-1.7f), Wheel(1.7f), SeatMelee(-0.5f, 1.7f, 188f, 1),
            Shield(1.2f, 1.9f)),
    ];

    public static IReadOnlyList<BotDesign> Hard { get; } =
    [
        Bot("Grinder", Frame(2f, 1.4f), Seat(0.8f, 1.8f), Wheel(-1.9f), Wheel(0f, 0.8f), Wheel(1.9f),
            Melee(-2.1f, 0.6f, 180f, 4), Melee(-2.1f, 1.7f, 160f, 0)),
        Bot("Gunner", Wedge(2f, 1.6f), Seat(1.2f, 1.9f), Wheel(-1.9f), Wheel(1.9f), Gun(CartPieceType.MachineGun, -1f, 0.8f),
            Melee(-2f, 0.6f, 180f, 2)),
        Bot("Harpooner", Frame(1.9f, 1.4f), Seat(0.9f, 1.8f), Wheel(-1.8f), Wheel(1.8f), Gun(CartPieceType.Harpoon, -0.5f, 0.8f),
            Shield(-1.7f, 2.1f)),
        Bot("Smasher", Truss(2.3f, 1.4f, 3), Seat(1.4f, 1.9f), Wheel(-2.2f), Wheel(-0.7f), Wheel(0.7f), Wheel(2.2f),
            Melee(-2.2f, 1.1f, 180f, 5)),
        Bot("Flyer", Arch(1.7f, 1.3f), Seat(0.5f, 1.6f), Wheel(-1.6f), Wheel(1.6f), Propeller(0.3f, 2.4f),
            Melee(-2.1f, 0.9f, 180f, 8)),
        Bot("Sniper", Frame(1.8f, 1.3f), Seat(1f, 1.7f), Wheel(-1.7f), Wheel(1.7f), Gun(CartPieceType.Railgun, -0.4f, 0.8f),
            Shield(-1.6f, 2.1f)),
    ];

    /// <summary>
    /// Bosses drive with the same default force as normal and hard bots. They differ in carrying
    /// three parts besides seat and wheels, where hard bots carry one or two.
    /// </summary>
    public static IReadOnlyList<BotDesign> Boss { get; } =
    [
        Bot("Iron Ogre", Frame(2.4f, 1.8f), Seat(1f, 2.2f), Wheel(-2.3f, 1.2f), Wheel(0f, 1f), Wheel(2.3f, 1.2f),
            Melee(-2.1f, 0.8f, 180f, 3), Melee(-2.2f, 2f, 160f, 7), Shield(-2.2f, 2.6f)),
        Bot("Blast King", Truss(2.5f, 1.6f, 3), Seat(1.3f, 2.1f), Wheel(-2.4f), Wheel(0f), Wheel(2.4f),
            Gun(CartPieceType.RocketLauncher, -0.6f, 0.9f), Gun(CartPieceType.GrenadeLauncher, 0.2f, 2.3f),
            Melee(-2.3f, 0.7f, 180f, 4)),
        Bot("Storm Rider", Wedge(2.3f, 1.9f), Seat(1.3f, 2.3f), Wheel(-2.2f), Wheel(2.2f), Propeller(1.9f, 2.9f),
            Gun(CartPieceType.MachineGun, -1f, 0.9f), Melee(-2.3f, 0.6f, 180f, 6)),
    ];

    /// <summary>
    /// Joined afresh on each read, so keep the result when looping over it. First bots take indices
    /// 0 to 9, normal 10 to 15, hard 16 to 21 and bosses 22 to 24.
    /// </summary>
    public static IReadOnlyList<BotDesign> All => [.. First, .. Normal, .. Hard, .. Boss];

    /// <summary>
    /// Parts and stroke move by the same offset, since shifting only one would pull the wheels and
    /// seat off the body. For Training Roller the front wheel goes from -1.3 to -0.9 and the arch's
    /// front end from -1.4 to -1. The name also goes into the layout, from which BotCartTemplates
    /// names the template.
    /// </summary>
    private static BotDesign Bot(string name, Vector2[] body, params PartPlacement[] parts) =>
        new(name, new CartLayout(name, [.. parts.Select(p => p with { Position = p.Position + Back })]), [.. body.Select(p => p + Back)]);

    private static BotDesign Training(BotDesign design) => design with { MinForce = TrainingMinForce, MaxForce = TrainingMaxForce };

    private static Vector2 Back => new(Setback, 0f);

    /// <summary>
    /// Scale does not move the centre, so a middle wheel at 0.8 between full-size ones hangs clear
    /// of level ground.
    /// </summary>
    private static PartPlacement Wheel(float x, float scale = 1f) => new(CartPieceType.Wheel, new Vector2(x, 0f), scale);

    private static PartPlacement Gun(CartPieceType type, float x, float y) =>
        new(type, new Vector2(x, y), 1f, 180f);
}
