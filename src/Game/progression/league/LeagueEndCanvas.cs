namespace Tarvelin.League;

/// <summary>The end-of-season popup.</summary>
public class LeagueEndCanvas : Popup
{
}
