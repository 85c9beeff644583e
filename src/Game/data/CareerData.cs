namespace Tarvelin;

/// <summary>Career counters of the player record.</summary>
public class CareerData
{
    public int battleFought;

    public int bestWinStreak;

    public List<int> idWeapons = [];

    public int BattleFought { get => battleFought; set => battleFought = value; }

    public int BestWinStreak { get => bestWinStreak; set => bestWinStreak = value; }

    public int WeaponCount => IdWeapons.Count;

    /// <summary>The weapon ids taken into battle; a record that stored none reads as an empty list.</summary>
    public List<int> IdWeapons => idWeapons ??= [];

    public void AddIDWeapon(int id)
    {
        if (!IdWeapons.Contains(id)) IdWeapons.Add(id);
    }
}
