/*
 * Tells the two sides apart for tags, layers and skins.
 */
namespace Tarvelin;

public enum CartType
{
    Player = 0,
    Bot = 1,
}
