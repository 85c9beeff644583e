using Engine;

namespace Tarvelin.League;

/// <summary>The record of "league.dat": the player's league, the season's end and its gamers.</summary>
public class LeagueData
{
    [SerializeField] private LeagueType leagueType;
    [SerializeField] private long endTime;
    [SerializeField] private GamerData player = new(GamerType.Player);
    [SerializeField] private GamerData[] bots = [];

    /// <summary>The end time of the season whose reward has been paid; a season is paid once.</summary>
    [SerializeField] private long rewardPaidEndTime;

    /// <summary>The end time of the season whose reward has been doubled.</summary>
    [SerializeField] private long rewardDoubledEndTime;

    public LeagueType LeagueType { get => leagueType; set => leagueType = value; }

    public long EndTime => endTime;

    public GamerData Player => player;

    public GamerData[] Bots { get => bots; set => bots = value ?? []; }

    public bool IsRewardPaid => endTime != 0 && rewardPaidEndTime == endTime;

    public bool IsRewardDoubled => endTime != 0 && rewardDoubledEndTime == endTime;

    public static long NowTicks => Clock.Now.Ticks;

    public GamerData[] GetAllGamers() => [.. bots, player];

    public bool IsTimeout() => NowTicks >= endTime;

    /// <summary>Starts the next season's clock once the current one is over; false while it runs.</summary>
    public bool UpdateEndTime(double timeByHours)
    {
        if (!IsTimeout()) return false;
        var now = NowTicks;
        if (endTime == 0)
        {
            endTime = now + Hours(timeByHours);
            return true;
        }
        var elapsed = (float)((double)(now - endTime) / TimeSpan.TicksPerHour);
        var seasons = (long)MathF.Floor(elapsed / (float)timeByHours);
        endTime = now + (seasons + 1) * Hours(timeByHours);
        return true;
    }

    public void SetPlayer(GamerData gamer) => player = gamer;

    public void MarkRewardPaid() => rewardPaidEndTime = endTime;

    public void MarkRewardDoubled() => rewardDoubledEndTime = endTime;

    /// <summary>Makes a loaded record sound: no missing gamers, a league on the ladder, times a clock can hold.</summary>
    public void Sanitize()
    {
        leagueType = LeagueTypeExtensions.Clamp((int)leagueType);
        endTime = Math.Clamp(endTime, 0L, DateTime.MaxValue.Ticks);
        player ??= new GamerData(GamerType.Player);
        if (!player.IsPlayer) player = new GamerData(player.NameId, player.AvatarId, GamerType.Player) { StarAmount = player.StarAmount };
        bots = [.. (bots ?? []).Where(b => b is not null && b.IsBot)];
        foreach (var gamer in GetAllGamers()) gamer.StarAmount = Math.Max(0, gamer.StarAmount);
    }

    private static long Hours(double hours) => (long)(hours * TimeSpan.TicksPerHour);
}
