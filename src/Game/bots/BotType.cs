namespace Tarvelin;

/// <summary>The tier of a bot; the values are stored and must not change.</summary>
public enum BotType
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Boss = 3,
}
