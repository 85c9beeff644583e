namespace Window.Tests;

/// <summary>Boxes of the 540 x 960 picture (x0, y0, x1, y1 from the top left) where the game's screens put the same things.</summary>
public static class ScreenRegions
{
    public static readonly (int x0, int y0, int x1, int y1) NavBar = (0, 870, 540, 955);
    public static readonly (int x0, int y0, int x1, int y1) BadgeCorner = (30, 40, 80, 80);
    public static readonly (int x0, int y0, int x1, int y1) HomePaper = (150, 300, 400, 450);
    public static readonly (int x0, int y0, int x1, int y1) PlayerCard = (95, 28, 200, 40);
    public static readonly (int x0, int y0, int x1, int y1) BotCard = (340, 28, 440, 40);
    public static readonly (int x0, int y0, int x1, int y1) ResultBanner = (80, 160, 460, 240);
    public static readonly (int x0, int y0, int x1, int y1) NextButton = (150, 760, 390, 830);
    public static readonly (int x0, int y0, int x1, int y1) ShopPage = (0, 110, 540, 860);
}
