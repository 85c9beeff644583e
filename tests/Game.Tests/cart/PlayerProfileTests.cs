/*
 * Follows the player's name and avatar from the saved record into the profile. The home step fills
 * the profile in, and later skin events on the bus may replace the avatar.
 */
using Tarvelin;

namespace Game.Tests.cart;

public class PlayerProfileTests
{
    [Fact]
    public void The_home_step_shows_the_saved_name_and_the_equipped_character_and_a_new_character_changes_the_avatar()
    {
        using var world = new CartWorld(player: data =>
        {
            data.PlayerName = "Ada";
            data.SkinData.Equip(SkinType.Character, 2003);
        });
        var characters = SkinCatalogues.Characters();
        // The catalogue must be in place before OnHome, which looks up the avatar in it.
        world.Manager.characterProfileSO = characters;
        var profile = world.Manager.gameProfileSO;

        world.Manager.OnHome(1);
        Assert.Equal("Ada", profile.PlayerInfo.name);
        Assert.NotNull(profile.PlayerInfo.avatar);
        Assert.Same(characters.GetIcon(2003), profile.PlayerInfo.avatar);

        // Neither event may change the avatar: the first is for the bot, and 1003 is not a
        // character skin.
        Dress(world, CartType.Bot, 2006);
        Dress(world, CartType.Player, 1003);
        Assert.Same(characters.GetIcon(2003), profile.PlayerInfo.avatar);

        Dress(world, CartType.Player, 2005);
        Assert.Same(characters.GetIcon(2005), profile.PlayerInfo.avatar);
    }

    private static void Dress(CartWorld world, CartType cart, int skinID) =>
        world.Bus.Notify(new EventData<SkinEventData>(EventID.ChangeSkin, new SkinEventData(cart, skinID)));
}
