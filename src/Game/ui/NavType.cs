namespace Tarvelin;

/// <summary>The navigation bar's items, in bar order.</summary>
public enum NavType
{
    Shop = 0,
    Skins = 1,
    Quests = 2,
    Home = 3,
    Upgrade = 4,
    League = 5,
}
