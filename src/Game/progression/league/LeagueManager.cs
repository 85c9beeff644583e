using Engine;

namespace Tarvelin.League;

/// <summary>The league ladder and its seasons.</summary>
public class LeagueManager : Behaviour
{
    public int playerStars;

    /// <summary>Whether a season has ended and been settled; no season exists before the league is built.</summary>
    public bool TryUpdate() => false;

    public void IncreasePlayerStar() => playerStars++;
}
