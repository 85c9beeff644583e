using Engine;

namespace Tarvelin;

/// <summary>The bot roster: first, normal, hard and boss bot carts and the bots' names.</summary>
public class BotProfileSO : BotRoster<Template<CartBot>>
{
    public (BotType, Template<CartBot>) GetCartBot(int level, Data data) => GetCartBot(level, data.LevelTemp, data.IsHardEnemy);

    public (BotType, Template<CartBot>) GetDowngradeCartBot(int level, Data data, BotType botType) =>
        GetDowngradeCartBot(level, data.LevelTemp, botType);
}
