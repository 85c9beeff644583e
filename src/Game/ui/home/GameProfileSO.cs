namespace Tarvelin;

/// <summary>The player's and the opponent's names and avatars, shared by the carts and the screens.</summary>
public class GameProfileSO
{
    public CharacterInfo playerInfo = new();

    public CharacterInfo botInfo = new();

    public CharacterInfo PlayerInfo => playerInfo;

    public CharacterInfo BotInfo => botInfo;

    public void SetPlayerInfo(CharacterInfo info) => playerInfo = info;

    public void SetBotInfo(CharacterInfo info) => botInfo = info;
}
