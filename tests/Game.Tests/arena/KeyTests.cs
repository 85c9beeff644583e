/*
 * Drops tagged bodies onto an arena key and checks who may collect it. Placed takes a key manager
 * through creating and then showing its key, and Piece makes a falling body with a chosen tag and
 * owner. After the run the tests read the saved item count and the manager's currentKey, which
 * must agree: a collected key is counted and forgotten, an untouched one is neither.
 */
using System.Numerics;
using Engine;
using Game.Tests.combat;
using Tarvelin;

namespace Game.Tests.arena;

public class KeyTests
{
    private static Template KeyTemplate() => Template.Of("key", go =>
    {
        go.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.5f;
            // As a trigger the key reports the touch without blocking the cart.
            c.isTrigger = true;
        });
        go.AddComponent<Key>();
    });

    private static CartPiece Piece(string tag, CartType owner, float x)
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = new Vector3(x, 3f, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>(c => c.radius = 0.3f);
        return go.AddComponent<CartPiece>(p =>
        {
            p.rb = body;
            p.cartType = owner;
        });
    }

    /// <summary>
    /// CreateKey must come first, since it makes the key but leaves it inactive; ShowKey(true) then
    /// makes it collectable.
    /// </summary>
    private static KeyManager Placed(CombatWorld world)
    {
        var keys = new GameObject("keys").AddComponent<KeyManager>(k => k.keyTemplate = KeyTemplate());
        world.Host.Step();
        keys.CreateKey();
        Assert.False(keys.currentKey!.activeSelf);
        keys.ShowKey(true);
        return keys;
    }

    [Theory]
    [InlineData(Tag.CartPiece)]
    [InlineData(Tag.Seat)]
    public void The_players_cart_collects_the_key_and_it_is_saved_at_once(string tag)
    {
        using var world = new CombatWorld();
        var data = world.WithData();
        var keys = Placed(world);
        Piece(tag, CartType.Player, 0f);
        world.Host.RunFor(1f);
        Assert.Equal(1, data.Data.ItemsData.AmountItem(ItemType.GoldKey));
        // The pattern test ignores any equality operator of the engine's objects, so it demands
        // that the field itself is cleared. A destroyed object still held there would fail.
        Assert.True(keys.currentKey is null, "the taken key is forgotten, not kept alive");
        // The search goes through subdirectories, so it needs only the file name and not the
        // folder the save lands in.
        Assert.NotEmpty(Directory.EnumerateFiles(world.DataPath!, DataController.FileName, SearchOption.AllDirectories));
    }

    /// <summary>
    /// Both conditions are tried apart: a bot's piece and a bot's seat have the wrong owner, and
    /// the last row has the right owner but a tag that is no part of a cart.
    /// </summary>
    [Theory]
    [InlineData(Tag.CartPieceBot, CartType.Bot)]
    [InlineData(Tag.Seat, CartType.Bot)]
    [InlineData(Tag.Ground, CartType.Player)]
    public void Nothing_but_the_players_cart_takes_the_key(string tag, CartType owner)
    {
        using var world = new CombatWorld();
        var data = world.WithData();
        var keys = Placed(world);
        Piece(tag, owner, 0f);
        world.Host.RunFor(1f);
        Assert.Equal(0, data.Data.ItemsData.AmountItem(ItemType.GoldKey));
        Assert.True(keys.currentKey != null);
    }

    [Fact]
    public void A_released_key_is_gone()
    {
        using var world = new CombatWorld();
        var keys = Placed(world);
        // The reference is kept so that the object can be checked after the manager lets go of it.
        // After the step it compares equal to null although the variable still holds it, which is
        // how a destroyed object behaves.
        var key = keys.currentKey!;
        keys.ReleaseKey();
        world.Host.Step();
        Assert.True(key == null);
        Assert.Null(keys.currentKey);
    }
}
