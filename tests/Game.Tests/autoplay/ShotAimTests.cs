/*
 * Checks ShotAim on two levels: the bare direction test on plain vectors, and the decision whether
 * a shot type is worth firing with real gun components. The second kind builds its guns through
 * GunAt inside a GameWorld, which has to exist first, and steps the host once before asking. Those
 * cases share two seat positions, the player's on the left and the bot's on the right at the same
 * height.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.autoplay;

public class ShotAimTests
{
    private static readonly Vector2 PlayerSeat = new(-4f, 2f);
    private static readonly Vector2 BotSeat = new(4f, 2f);

    /// <summary>
    /// With the muzzle along +X, a target at (5, 1.5) is about 17 degrees off the axis and counts,
    /// while (5, 3) is about 31 degrees off and does not, so the cone's edge lies between. A zero
    /// direction has no angle and must give false.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 5f, 0f, true)]
    [InlineData(1f, 0f, 5f, 1.5f, true)]
    [InlineData(1f, 0f, 5f, 3f, false)]
    [InlineData(1f, 0f, -5f, 0f, false)]
    [InlineData(0f, 0f, 5f, 0f, false)]
    public void A_muzzle_points_at_a_target_only_within_the_aim_cone(float dirX, float dirY, float targetX, float targetY, bool points) =>
        Assert.Equal(points, ShotAim.Points(Vector2.Zero, new Vector2(dirX, dirY), new Vector2(targetX, targetY)));

    /// <summary>
    /// At 0 degrees the player's pistol looks straight at the bot's seat. A bot pistol at 180
    /// degrees looks straight back, which rules the shot out; at 90 degrees it points up and does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, true)]
    [InlineData(0f, 180f, false)]
    [InlineData(60f, 90f, false)]
    public void A_straight_shot_is_fired_when_the_own_gun_aims_at_the_bot_and_the_bots_matching_gun_does_not_aim_back(
        float playerGunAngle, float botGunAngle, bool worth)
    {
        using var world = new GameWorld();
        Gun[] guns =
        [
            GunAt<Pistol>(CartPieceType.Pistol, CartType.Player, new Vector2(-3f, 2f), playerGunAngle),
            GunAt<Pistol>(CartPieceType.Pistol, CartType.Bot, new Vector2(3f, 2f), botGunAngle),
        ];
        world.Host.Step();

        Assert.Equal(worth, ShotAim.WorthFiring(ShotType.Pistol, guns, PlayerSeat, BotSeat));
    }

    [Fact]
    public void A_lobbing_gun_is_fired_whenever_ready_and_a_shot_of_another_kind_never()
    {
        using var world = new GameWorld();
        // At 90 degrees the mortar points straight up, away from the bot, so a true result shows
        // that aim is not asked of it. The pistol shot fails because no pistol is among the guns.
        Gun[] guns = [GunAt<Mortar>(CartPieceType.Mortar, CartType.Player, new Vector2(-3f, 2f), 90f)];
        world.Host.Step();

        Assert.True(ShotAim.WorthFiring(ShotType.Mortar, guns, PlayerSeat, BotSeat));
        Assert.False(ShotAim.WorthFiring(ShotType.Pistol, guns, PlayerSeat, BotSeat));
    }

    /// <summary>A gun whose muzzle fires along its right axis, turned <paramref name="degrees"/> from pointing right.</summary>
    private static Gun GunAt<T>(CartPieceType type, CartType cartType, Vector2 at, float degrees) where T : Gun, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.position = new Vector3(at, 0f);
        go.transform.rotation = Quat.AngleZ(degrees);
        return go.AddComponent<T>(g =>
        {
            g.type = type;
            g.cartType = cartType;
            g.projectilePoint = go.transform;
        });
    }
}
