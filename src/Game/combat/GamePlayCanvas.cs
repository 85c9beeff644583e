namespace Tarvelin;

/// <summary>The battle screen.</summary>
public class GamePlayCanvas : Panel
{
}
