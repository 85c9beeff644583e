namespace Tarvelin.UI.Bubble;

/// <summary>The coin bubble drifting over the home page, with its advert coin offer.</summary>
public class BubbleCanvas : OverlayPanel
{
    public AdGetCoin? adGetCoin;

    public BubbleMover? bubbleMover;

    /// <summary>The bubble is offered one time in three.</summary>
    public static bool DrawOffer() => Random.Range(0, 3) == 0;
}
