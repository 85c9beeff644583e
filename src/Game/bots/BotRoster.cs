namespace Tarvelin;

/// <summary>
/// The four bot lists and the names, with the rules that pick a bot for a level, a tier and the player's
/// battle counter (<c>levelTemp</c>, <c>isHardEnemy</c>). Every list the rules can reach holds at least one bot.
/// </summary>
public class BotRoster<TBot>
{
    public const string TrainingName = "Training Bot ";

    public TBot[] firstBots = [];

    public TBot[] normalBots = [];

    public TBot[] hardBots = [];

    public TBot[] bossBots = [];

    public string[] botNames = [];

    public (BotType, TBot) GetCartBot(int level, int levelTemp, bool isHardEnemy)
    {
        if (level < 0) return (BotType.Normal, GetRandomNormalCartBot());
        if (level < 10) return (BotType.Easy, GetFirstCartBot(level));
        if (level % 10 == 9) return (BotType.Boss, GetBossCartBot((level - 9) / 10));
        if (isHardEnemy) return (BotType.Hard, GetHardCartBot(levelTemp / 2 - 1));
        return (BotType.Normal, GetNormalCartBot(levelTemp));
    }

    /// <summary>The weaker bot a retry after a loss brings: one tier down from <paramref name="botType"/>.</summary>
    public (BotType, TBot) GetDowngradeCartBot(int level, int levelTemp, BotType botType) => botType switch
    {
        BotType.Hard => (BotType.Normal, GetNormalCartBot(levelTemp)),
        BotType.Boss => (BotType.Hard, GetHardCartBot(levelTemp / 2 - 1)),
        _ => (BotType.Easy, GetFirstCartBot(level)),
    };

    public TBot GetFirstCartBot(int index) => firstBots[Math.Max(index, 0) % firstBots.Length];

    public TBot GetNormalCartBot(int index) => normalBots[Math.Max(index, 0) % normalBots.Length];

    public TBot GetHardCartBot(int index) => hardBots[Math.Max(index, 0) % hardBots.Length];

    public TBot GetBossCartBot(int index) => bossBots[(index % bossBots.Length + bossBots.Length) % bossBots.Length];

    public TBot GetRandomNormalCartBot() => normalBots[Random.Range(0, normalBots.Length)];

    public string GetName(int levelIndex) => levelIndex <= 2 ? TrainingName + (levelIndex + 1) : GetRandomName();

    public string GetRandomName() => botNames[Random.Range(0, botNames.Length)];
}
