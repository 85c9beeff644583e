/*
 * Runs BotFactory in a CombatWorld and checks which bot a level brings and how its melee weapons
 * are redrawn. Each test loads the data, builds a factory through the helper and calls SetActive,
 * which fills CurrentCartBot, botType and indexWeapons; Reload then works on that state. The draws
 * are random, so the tests on them seed the world.
 */
using Engine;
using Game.Tests.combat;
using Tarvelin;

namespace Game.Tests.bots;

public class BotFactoryTests
{
    private static BotFactory Factory(CombatWorld world)
    {
        var profile = BotRosterTemplates.Profile();
        var factory = new GameObject("BotFactory").AddComponent<BotFactory>(f =>
        {
            f.botProfileSO = profile;
            f.weaponProfileSO = WeaponCatalogue.Profile;
            f.cartPos = ArenaGeometry.BotSpawn;
        });
        world.Host.Step();
        return factory;
    }

    /// <summary>
    /// The part names in cart order serve as a fingerprint of the weapons, so two carts can be
    /// compared after a reload.
    /// </summary>
    private static string[] Weapons(BotFactory factory) =>
        [.. factory.CurrentCartBot!.Cart!.defaultParts.Where(p => p.Type == CartPieceType.MeleeWeapon).Select(p => p.name)];

    /// <summary>
    /// Without a redraw indexWeapons is empty; with one it has an entry for each melee weapon.
    /// Level 9 still brings an Easy bot but is already redrawn, whereas level 3 is not.
    /// </summary>
    [Theory]
    [InlineData(3, BotType.Easy, "Bot_Pokey", false)]
    [InlineData(9, BotType.Easy, "Bot_Warden", true)]
    [InlineData(19, BotType.Boss, "Bot_Blast King", true)]
    [InlineData(12, BotType.Normal, "Bot_Basher", true)]
    public void The_level_chooses_the_bot_and_whether_its_weapons_are_redrawn(int level, BotType tier, string bot, bool redrawn)
    {
        using var world = new CombatWorld();
        world.WithData();
        var factory = Factory(world);
        factory.SetActive(level);
        Assert.Equal(tier, factory.botType);
        Assert.StartsWith(bot, factory.CurrentCartBot!.name);
        Assert.Equal(redrawn ? Weapons(factory).Length : 0, factory.indexWeapons.Length);
    }

    [Fact]
    public void About_two_slots_in_three_are_swapped_and_the_new_weapon_takes_over_the_welds()
    {
        var swapped = 0;
        var slots = 0;
        // Forty seeds gather enough slots for the share to settle near two thirds, and fixed seeds
        // make the outcome repeatable.
        for (var seed = 1; seed <= 40; seed++)
        {
            using var world = new CombatWorld(seed);
            world.WithData();
            var factory = Factory(world);
            factory.SetActive(49);
            world.Host.Step();
            slots += factory.indexWeapons.Length;
            // An index of zero or more marks a swapped slot, a negative one a slot that kept its
            // weapon.
            swapped += factory.indexWeapons.Count(i => i >= 0);
            var weapons = factory.CurrentCartBot!.Cart!.defaultParts.OfType<MeleeWeapon>().ToList();
            Assert.Equal(factory.indexWeapons.Length, weapons.Count);
            foreach (var weapon in weapons)
            {
                Assert.Equal(CartType.Bot, weapon.cartType);
                Assert.Equal(Tag.CartPieceBot, weapon.gameObject.tag);
                // The joints live on the balls, so a swapped-in weapon is only held if each ball
                // it lists has a melee joint connected to this weapon's own body, not to that of
                // the weapon it replaced.
                Assert.All(weapon.JointBalls ?? [], ball =>
                    Assert.Contains(ball.Joint.cartPieceJoints, j => j.type == CartPieceType.MeleeWeapon && j.joint!.connectedBody == weapon.rb));
            }
        }
        Assert.InRange(swapped / (float)slots, 0.5f, 0.82f);
    }

    [Fact]
    public void A_replay_keeps_the_draw_and_a_retry_steps_the_tier_down()
    {
        using var world = new CombatWorld(5);
        world.WithData();
        var factory = Factory(world);
        factory.SetActive(29);
        world.Host.Step();
        var before = Weapons(factory);
        // Copied, because comparing against the factory's own array would prove nothing if the
        // reload wrote into it.
        var draw = factory.indexWeapons.ToArray();
        factory.Reload(false);
        world.Host.Step();
        Assert.Equal(BotType.Boss, factory.botType);
        Assert.Equal(before, Weapons(factory));
        Assert.Equal(draw, factory.indexWeapons);
        // Each retry drops one tier, Boss to Hard to Normal to Easy, and the last lands on the
        // same bot that level 9 brings.
        factory.Reload(true);
        Assert.Equal(BotType.Hard, factory.botType);
        factory.Reload(true);
        Assert.Equal(BotType.Normal, factory.botType);
        factory.Reload(true);
        Assert.Equal(BotType.Easy, factory.botType);
        Assert.StartsWith("Bot_Warden", factory.CurrentCartBot!.name);
    }
}
