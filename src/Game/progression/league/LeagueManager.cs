namespace Tarvelin.League;

/// <summary>
/// The league ladder and its 72-hour seasons, kept in "league.dat". Bots' stars are drawn from their league's range,
/// scaled by how much of the season has passed, whenever the standings are looked at.
/// </summary>
public class LeagueManager : SavedService
{
    public const string FileName = "league.dat";
    public const double leagueTimeByHours = 72.0;
    public const int BotAmount = 19;

    public LeagueProfileManagerSO leagueProfileManager = new();

    private LeagueData data = new();
    private GamerData[] gamerDatas = [];
    private int rankIndexPlayer;

    public LeagueManager()
        : base(EventID.ChangeSkin)
    {
    }

    public LeagueData Data => data;

    public int TotalBots => data.Bots.Length;

    public GamerData[] GamerDatas => gamerDatas;

    public int RankIndexPlayer => rankIndexPlayer;

    /// <summary>Locked below its level, and while no player record exists yet.</summary>
    public bool IsLock => Owner is not { } owner || owner.IsLockFeature((int)NavType.League);

    /// <summary>The live player record, read through its owner so a scene load that replaced it is followed.</summary>
    public Data? MainData => Owner?.Data;

    public override void Load()
    {
        data = SaveFiles.Current.Open<LeagueData>(FileName);
        data.Sanitize();
    }

    public override void Save() => SaveFiles.Current.Save(FileName, data);

    /// <summary>Builds the first season once the league is open; without a player record it waits for the scene start.</summary>
    public override void Init()
    {
        if (MainData is null || IsLock) return;
        if (TotalBots == 0)
        {
            CreateEndTime();
            CreateNewPlayer();
            CreateNewBots();
        }
        CreateGamerDatas();
    }

    public void CreateEndTime() => data.UpdateEndTime(leagueTimeByHours);

    /// <summary>A fresh player entry wearing the equipped character; the stars earned so far are kept.</summary>
    public void CreateNewPlayer()
    {
        var stars = data.Player.StarAmount;
        data.SetPlayer(new GamerData(0, PlayerAvatarId(), GamerType.Player) { StarAmount = stars });
    }

    public void CreateNewBots()
    {
        var names = leagueProfileManager.TotalNames;
        var avatars = leagueProfileManager.TotalAvatars;
        var nameBox = new RandomNumberBox(0, names - 1);
        var avatarBox = new RandomNumberBox(0, avatars - 1, BotAmount / avatars + 1);
        var bots = new List<GamerData>(BotAmount);
        while (bots.Count < BotAmount && nameBox.HasNumber() && avatarBox.HasNumber())
            bots.Add(new GamerData(nameBox.GetNumber(), avatarBox.GetNumber(), GamerType.Bot));
        data.Bots = [.. bots];
        Save();
    }

    public void CreateGamerDatas() => gamerDatas = data.GetAllGamers();

    public void UpdatePlayerAvatar() => data.Player.SetAvatarId(PlayerAvatarId());

    /// <summary>The end of a season is pending: true when the end-of-season popup is due.</summary>
    public bool TryUpdate()
    {
        ListenToScene();
        if (IsLock || !data.IsTimeout()) return false;
        if (TotalBots > 0)
        {
            UpdateGamer();
            return true;
        }
        Init();
        return false;
    }

    /// <summary>Fresh standings. Once the season's reward is paid they stay as they were paid.</summary>
    public void UpdateGamer()
    {
        if (!data.IsRewardPaid) DrawBotStars();
        gamerDatas = [.. data.GetAllGamers().Order()];
        rankIndexPlayer = FindRankIndexPlayer();
    }

    public int FindRankIndexPlayer() => Array.FindIndex(gamerDatas, g => g.IsPlayer);

    public void IncreasePlayerStar()
    {
        data.Player.StarAmount++;
        Save();
    }

    /// <summary>Pays the season's reward only once: true when it is due, with the settlement already in "league.dat".</summary>
    public bool TrySettleReward()
    {
        if (data.IsRewardPaid) return false;
        data.MarkRewardPaid();
        Save();
        return true;
    }

    /// <summary>The doubling of the season's reward, settled like the reward itself.</summary>
    public bool TrySettleDouble()
    {
        if (data.IsRewardDoubled) return false;
        data.MarkRewardDoubled();
        Save();
        return true;
    }

    /// <summary>Closes an ended season: the next one starts with new bots and the player moves up or down.</summary>
    public void FinishLeague()
    {
        if (!data.IsTimeout()) return;
        CreateEndTime();
        CreateNewPlayer();
        CreateNewBots();
        data.LeagueType = data.LeagueType.ToFinishRank(rankIndexPlayer);
        data.Player.StarAmount = 0;
        Save();
    }

    public override void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is not EventData<SkinEventData> { eventID: EventID.ChangeSkin } skin) return;
        var skinEvent = skin.data;
        if (skinEvent.cartType != CartType.Player || SkinUtils.ToSkinType(skinEvent.skinID) != SkinType.Character) return;
        data.Player.SetAvatarId(SkinUtils.ToIndexSkin(skinEvent.skinID));
    }

    private void DrawBotStars()
    {
        var hoursLeft = (double)(data.EndTime - LeagueData.NowTicks) / TimeSpan.TicksPerHour;
        var progress = MathF.Min(1f - (float)(hoursLeft / leagueTimeByHours), 1f);
        var (x, y) = leagueProfileManager.GetScoreRangeForBot(data.LeagueType);
        var box = new RandomNumberBox(x, y, BotAmount / (y - x + 1) + 1);
        foreach (var bot in data.Bots)
        {
            if (!box.HasNumber()) break;
            var target = (int)MathF.Round(progress * box.GetNumber(), MidpointRounding.ToEven);
            bot.TrySetStar(target);
        }
    }

    private int PlayerAvatarId() =>
        MainData is { } record ? SkinUtils.ToIndexSkin(record.SkinData.GetEquippedSkin(SkinType.Character)) : data.Player.AvatarId;
}
