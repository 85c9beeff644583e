using Engine;

namespace Tarvelin.League;

/// <summary>One gamer of a season: the player or a named bot, with the season's stars.</summary>
public class GamerData : IComparable<GamerData>
{
    [SerializeField] private int nameId;
    [SerializeField] private int avatarId;
    [SerializeField] private int starAmount;
    [SerializeField] private GamerType gamerType;

    public GamerData()
    {
    }

    public GamerData(GamerType gamerType) => this.gamerType = gamerType;

    public GamerData(int nameId, int avatarId, GamerType gamerType)
    {
        this.nameId = nameId;
        this.avatarId = avatarId;
        this.gamerType = gamerType;
    }

    public int NameId => nameId;

    public int AvatarId => avatarId;

    public int StarAmount { get => starAmount; set => starAmount = value; }

    public GamerType GamerType => gamerType;

    public bool IsPlayer => gamerType == GamerType.Player;

    public bool IsBot => gamerType == GamerType.Bot;

    public void SetAvatarId(int avatarId) => this.avatarId = avatarId;

    /// <summary>Raises the stars to <paramref name="amount"/> when that is higher.</summary>
    public bool TrySetStar(int amount)
    {
        if (amount <= starAmount) return false;
        starAmount = amount;
        return true;
    }

    /// <summary>More stars first; at equal stars the player before a bot.</summary>
    public int CompareTo(GamerData? other)
    {
        if (other is null) return -1;
        if (starAmount != other.starAmount) return other.starAmount.CompareTo(starAmount);
        if (IsPlayer == other.IsPlayer) return 0;
        return IsPlayer ? -1 : 1;
    }
}
