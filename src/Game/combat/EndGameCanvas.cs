namespace Tarvelin;

/// <summary>The end-of-match screen.</summary>
public class EndGameCanvas : Panel
{
}
