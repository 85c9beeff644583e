namespace Tarvelin;

/// <summary>Career counters of the player record.</summary>
public class CareerData
{
    public int battleFought;

    public int bestWinStreak;

    public List<int> idWeapons = [];
}
