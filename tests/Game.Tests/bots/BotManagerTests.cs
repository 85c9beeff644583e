/*
 * Drives BotManager through a whole game scene, with the level set in the saved data and the match
 * steered by bus events such as Play, Replay, Plop and Die. The tests read the results where other
 * code would see them: the shared profile, the name tag, the skin events, the camera's target
 * group and the cart's movement.
 */
using Engine;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.bots;

public class BotManagerTests
{
    [Theory]
    [InlineData(0, "Training Bot 1")]
    [InlineData(2, "Training Bot 3")]
    public void Training_bots_are_named_on_their_tag_and_in_the_shared_profile(int level, string name)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = level);
        var bots = scene.Find<BotManager>();
        Assert.Equal(name, bots.gameProfileSO.BotInfo.name);
        Assert.Equal(name, bots.botPreview!.nameText!.text);
        Assert.True(bots.botPreview.gameObject.activeSelf);
        // Skin 0 is the undressed look of training bots; later bots must get IDs above it.
        Assert.All(bots.skinIDs, id => Assert.Equal(0, id));
        // The cart is held still until the fight starts.
        Assert.Equal(RigidbodyType2D.Static, bots.CurrentCartBot!.Cart!.Seat!.rb!.bodyType);
    }

    [Fact]
    public void Later_bots_are_dressed_at_random_and_a_replay_keeps_their_name_and_skins()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 14);
        var bots = scene.Find<BotManager>();
        Assert.Contains(bots.gameProfileSO.BotInfo.name, BotNames.All);
        Assert.All(bots.skinIDs, id => Assert.True(id > 0));
        var name = bots.gameProfileSO.BotInfo.name;
        var skins = bots.skinIDs.ToArray();
        // The log is attached after the scene is set up, so it hears only the skin changes sent
        // from here on. The replay must send the bot's skins again, in the order of skinIDs.
        var log = EventDataLog<SkinEventData>.On(scene.Bus, EventID.ChangeSkin);
        scene.Notify(EventID.Play);
        Assert.False(bots.botPreview!.gameObject.activeSelf);
        scene.Notify(EventID.Replay);
        Assert.Equal(name, bots.gameProfileSO.BotInfo.name);
        Assert.Equal(skins, bots.skinIDs);
        Assert.Equal(skins, log.Heard.Where(c => c.cartType == CartType.Bot).Select(c => c.skinID));
        Assert.True(bots.botPreview.gameObject.activeSelf);
    }

    [Fact]
    public void A_bot_that_sinks_with_its_seat_attached_vanishes_and_shows_no_emoji()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 4);
        var bots = scene.Find<BotManager>();
        scene.Notify(EventID.Play);
        // Taken before the plop, so the camera group can be searched for the old target
        // afterwards. The camera must let go of the seat and follow cartTemp instead.
        var seat = bots.Target!;
        scene.Notify(EventID.Plop, CartType.Bot);
        Assert.True(bots.isFall);
        Assert.False(bots.CurrentCartBot!.gameObject.activeSelf);
        Assert.DoesNotContain(scene.Camera.targetGroup, e => ReferenceEquals(e.target, seat));
        Assert.Contains(scene.Camera.targetGroup, e => ReferenceEquals(e.target, bots.cartTemp));
        // The death comes after the fall, and an emoji would belong to a cart that is no longer
        // visible.
        scene.Notify(EventID.Die, CartType.Bot);
        Assert.False(bots.emoji!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(14)]
    public void The_bot_drives_as_hard_as_its_cart_is_made_to_and_the_training_bots_softly(int level)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = level);
        var bots = scene.Find<BotManager>();
        var cart = bots.CurrentCartBot!;
        Assert.Equal((cart.minForce, cart.maxForce), (bots.botController!.minForce, bots.botController.maxForce));
        // Levels 0 to 2 must stay below the normal minimum force and the others must not; level 3
        // guards the boundary.
        Assert.Equal(level <= 2, cart.maxForce < CartTuning.BotMinForce);
        scene.Notify(EventID.Play);
        scene.Host.RunFor(0.5f);
        // Steering can go either way, so the size is compared, with a little slack for float
        // rounding.
        Assert.InRange(MathF.Abs(cart.Cart!.Movement!.percent), 0f, cart.maxForce + 1e-3f);
    }
}
