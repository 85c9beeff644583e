/*
 * Tags a season's gamer as bot or player; an unset value reads as Bot.
 */
namespace Tarvelin.League;

public enum GamerType
{
    Bot = 0,
    Player = 1,
}
