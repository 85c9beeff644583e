namespace Tarvelin;

public partial class TweenShowPanel
{
    /// <summary>Where a sliding page comes from on show (and goes to on hide).</summary>
    public enum ShowType
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }
}
