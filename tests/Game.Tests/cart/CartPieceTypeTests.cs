/*
 * Tables the rules that hang on a piece's kind or a cart's owner: weapon or gun, shot button, skin
 * group, tag and layers. The checks call extension methods on enum values, so no world or host is
 * needed. Where a rule links two enums, the test runs through the pairs.
 */
using Tarvelin;

namespace Game.Tests.cart;

public class CartPieceTypeTests
{
    /// <summary>
    /// Kinds that are no gun still map to ShotType.Cannon, so the shot type alone doesn't prove
    /// that a piece is a gun; IsGun has to be asked as well. A melee weapon is a weapon but no gun.
    /// </summary>
    [Theory]
    [InlineData(CartPieceType.None, false, false, ShotType.Cannon)]
    [InlineData(CartPieceType.Ball, false, false, ShotType.Cannon)]
    [InlineData(CartPieceType.Wheel, false, false, ShotType.Cannon)]
    [InlineData(CartPieceType.Seat, false, false, ShotType.Cannon)]
    [InlineData(CartPieceType.MeleeWeapon, true, false, ShotType.Cannon)]
    [InlineData(CartPieceType.Cannon, true, true, ShotType.Cannon)]
    [InlineData(CartPieceType.Shield, false, false, ShotType.Cannon)]
    [InlineData(CartPieceType.Harpoon, true, true, ShotType.Harpoon)]
    [InlineData(CartPieceType.Propeller, false, false, ShotType.Cannon)]
    [InlineData(CartPieceType.Pistol, true, true, ShotType.Pistol)]
    [InlineData(CartPieceType.Mortar, true, true, ShotType.Mortar)]
    [InlineData(CartPieceType.MachineGun, true, true, ShotType.MachineGun)]
    [InlineData(CartPieceType.GrenadeLauncher, true, true, ShotType.GrenadeLauncher)]
    [InlineData(CartPieceType.RocketLauncher, true, true, ShotType.RocketLauncher)]
    [InlineData(CartPieceType.Railgun, true, true, ShotType.Railgun)]
    public void Kinds_know_whether_they_are_weapons_and_guns(CartPieceType type, bool weapon, bool gun, ShotType shot)
    {
        Assert.Equal(weapon, type.IsWeapon());
        Assert.Equal(gun, type.IsGun());
        Assert.Equal(shot, type.ToShotType());
        // None is the one kind that may not be attacked by weapons.
        Assert.Equal(type != CartPieceType.None, type.AllowWeaponAttack());
    }

    /// <summary>
    /// Null means that the cart applies no skin group to that kind, as with the seat and the
    /// pistol.
    /// </summary>
    [Theory]
    [InlineData(CartPieceType.Ball, SkinType.Ball)]
    [InlineData(CartPieceType.MeleeWeapon, SkinType.Ball)]
    [InlineData(CartPieceType.Cannon, SkinType.Ball)]
    [InlineData(CartPieceType.Shield, SkinType.Ball)]
    [InlineData(CartPieceType.Wheel, SkinType.Wheel)]
    [InlineData(CartPieceType.Seat, null)]
    [InlineData(CartPieceType.Propeller, null)]
    [InlineData(CartPieceType.Pistol, null)]
    public void Cart_applies_ball_skins_to_ball_bodied_parts_and_wheel_skins_to_wheels(CartPieceType type, SkinType? group)
    {
        Assert.Equal(group, type.SkinGroup());
    }

    [Fact]
    public void Every_gun_kind_matches_exactly_its_own_shot_button()
    {
        // The IsGun part of the expected value matters: a wheel also maps to Cannon, and without
        // it the cannon button would have to match wheels.
        foreach (var piece in Enum.GetValues<CartPieceType>())
        foreach (var shot in Enum.GetValues<ShotType>())
            Assert.Equal(piece.IsGun() && piece.ToShotType() == shot, shot.IsMatch(piece));
    }

    [Fact]
    public void Only_a_propeller_matches_the_fly_button()
    {
        foreach (var piece in Enum.GetValues<CartPieceType>())
            Assert.Equal(piece == CartPieceType.Propeller, FlyType.Propeller.IsMatch(piece));
        // A fly type other than Propeller must not match, even when the piece is a propeller.
        Assert.False(((FlyType)1).IsMatch(CartPieceType.Propeller));
    }

    /// <summary>
    /// Each side has its own tag and two layers: 7 and 9 for the player, 8 and 10 for a bot.
    /// </summary>
    [Theory]
    [InlineData(CartType.Player, "CartPiece", 7, 9)]
    [InlineData(CartType.Bot, "CartPieceBot", 8, 10)]
    public void A_cart_marks_its_pieces_with_its_own_tag_and_layers(CartType cartType, string tag, int piece, int weapon)
    {
        Assert.Equal(tag, cartType.PieceTag());
        Assert.Equal(piece, cartType.PieceLayer());
        Assert.Equal(weapon, cartType.WeaponLayer());
    }
}
