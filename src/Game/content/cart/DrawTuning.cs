namespace Tarvelin;

/// <summary>
/// The drawing scene's editor values. The ink rate enters a point's cost twice (rate × rate × distance ÷ 0.1), so a
/// stroke of length L costs about 10 × rate² × L: at 0.09 the default budget of 1 lasts about 12 units (some 120
/// balls, a screen width and a half), the fight threshold of 0.2 is reached after about 2.5 units (25 balls), and
/// each ink upgrade's 6 to 10 % adds most of a unit.
/// </summary>
public static class DrawTuning
{
    public const float InkPerPoint = 0.09f;
    public const float ActiveFightThreshold = 0.2f;

    /// <summary>Stored points sit this far in front of the touches, so the spacing test needs a planar 0.3.</summary>
    public const float LineZ = -0.1f;
    public const float PointerZ = -0.6f;
    public const float LineWidth = 0.14f;

    public const float LenBetweenBalls = 0.1f;

    /// <summary>Room made in a cart for the balls of a long stroke, so that they attach without growing its lists.</summary>
    public const int BallCapacity = 256;
    public const float TimeCreateBall = 3f;
    public const float IntervalCreateBall = 0.03f;
    public const float BallZ = 0f;
    public const float BallPopSeconds = 0.18f;

    public const float HintSecondsPerUnit = 0.7f;

}
