using Engine;

namespace Tarvelin;

/// <summary>One physics ball of a drawn cart.</summary>
public class Ball : Behaviour
{
    /// <summary>Time of the last ball break anywhere; reset at each home state.</summary>
    public static float BreakTime;
}
