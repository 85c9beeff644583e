using Engine;

namespace Tarvelin.League;

/// <summary>The league as authored: bot names and avatars, the bots' star ranges per league and the rewards by place.</summary>
public class LeagueProfileManagerSO
{
    public string[] nameList = [];

    public Sprite?[] avatarList = [];

    public ScoreRange[] scoreRangeForBotInLeague = [];

    public int top1Reward = 1250;

    public int top2Reward = 1000;

    public int top3Reward = 750;

    public int promotedReward = 550;

    public int demotedReward = 50;

    public int TotalNames => nameList.Length;

    public int TotalAvatars => avatarList.Length;

    public int Top1Reward => top1Reward;

    public int Top2Reward => top2Reward;

    public int Top3Reward => top3Reward;

    public int PromotedReward => promotedReward;

    public int DemotedReward => demotedReward;

    public bool IsValidName(int i) => i >= 0 && i < nameList.Length;

    public bool IsValidAvatar(int i) => i >= 0 && i < avatarList.Length;

    public bool IsValidScoreRange(int i) => i >= 0 && i < scoreRangeForBotInLeague.Length;

    public string GetName(int i) => IsValidName(i) ? nameList[i] : "";

    public Sprite? GetAvatar(int i) => IsValidAvatar(i) ? avatarList[i] : null;

    /// <summary>The shown name of a gamer: the player's own name, or the bot's from the list.</summary>
    public string NameOf(GamerData gamer, string playerName) => gamer.IsPlayer ? playerName : GetName(gamer.NameId);

    public (string name, Sprite? avatar) GetBot(int nameId, int avatarId) => (GetName(nameId), GetAvatar(avatarId));

    public ScoreRange GetScoreRangeForBot(LeagueType leagueType) =>
        scoreRangeForBotInLeague[Math.Clamp(leagueType.ToIndex(), 0, scoreRangeForBotInLeague.Length - 1)];

    /// <summary>The coins of a 0-based place.</summary>
    public int GetReward(int rankIndex) => rankIndex switch
    {
        0 => top1Reward,
        1 => top2Reward,
        2 => top3Reward,
        < LeagueTypeExtensions.PromotedPlaces => promotedReward,
        _ => demotedReward,
    };
}
