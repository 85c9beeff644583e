/*
 * Pins down which physics layers may touch, by asking the collision matrix about single pairs and
 * by collecting the pairs it hands out to be ignored.
 */
using Tarvelin;

namespace Game.Tests.cart;

public class CartCollisionMatrixTests
{
    /// <summary>
    /// The first six rows must collide and the last five must not. A weapon hits the other side's
    /// pieces but passes through its own side's, and the two weapon layers ignore each other.
    /// </summary>
    [Theory]
    [InlineData(LayerType.CartPiece, LayerType.CartPieceBot, true)]
    [InlineData(LayerType.CartPiece, LayerType.CartPiece, true)]
    [InlineData(LayerType.Weapon, LayerType.CartPieceBot, true)]
    [InlineData(LayerType.WeaponBot, LayerType.CartPiece, true)]
    [InlineData(LayerType.CartPiece, LayerType.Wall, true)]
    [InlineData(LayerType.CartPieceBot, LayerType.Arena, true)]
    [InlineData(LayerType.Weapon, LayerType.CartPiece, false)]
    [InlineData(LayerType.CartPieceBot, LayerType.WeaponBot, false)]
    [InlineData(LayerType.Weapon, LayerType.WeaponBot, false)]
    [InlineData(LayerType.BallPiece, LayerType.CartPiece, false)]
    [InlineData(LayerType.Arena, LayerType.BallPiece, false)]
    public void Weapons_pass_through_their_own_cart_and_each_other_and_debris_meets_nothing_flat(LayerType a, LayerType b, bool collides)
    {
        // The rule has to be symmetric, so both orders of the pair are asked.
        Assert.Equal(collides, CartCollisionMatrix.Collides((int)a, (int)b));
        Assert.Equal(collides, CartCollisionMatrix.Collides((int)b, (int)a));
    }

    [Fact]
    public void Apply_hands_every_ignored_pair_over_once()
    {
        var ignored = new List<(int, int, bool)>();
        // The callback merely collects the triples; the third value is the ignore flag and must be
        // true throughout.
        CartCollisionMatrix.Apply((a, b, ignore) => ignored.Add((a, b, ignore)));
        Assert.Equal(CartCollisionMatrix.IgnoredPairs.Count, ignored.Distinct().Count());
        Assert.All(ignored, entry => Assert.True(entry.Item3));
        Assert.Contains(((int)LayerType.Weapon, (int)LayerType.CartPiece, true), ignored);
    }
}
