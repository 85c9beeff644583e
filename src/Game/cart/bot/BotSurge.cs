namespace Tarvelin;

/// <summary>
/// One random surge of the bot: strength (positive pushes the bot cart left), ramp time, pause before and coast
/// after, drawn in that order.
/// </summary>
public readonly record struct BotSurge(float Force, float Time, float Delay, float HoldTime)
{
    /// <summary>Two times in three a surge to the left, else to the right.</summary>
    public static BotSurge Draw(BotSurgeRanges ranges)
    {
        var moveLeft = Random.Range(0, 3) != 2;
        return Draw(ranges, moveLeft);
    }

    public static BotSurge Draw(BotSurgeRanges ranges, bool moveLeft)
    {
        var force = moveLeft
            ? Random.Range(ranges.MinForce, ranges.MaxForce)
            : Random.Range(-ranges.MaxForce, -ranges.MinForce);
        var time = Random.Range(ranges.MinTime, ranges.MaxTime);
        var delay = Random.Range(0f, ranges.MaxDelay);
        var holdTime = Random.Range(0f, ranges.MaxHoldTime);
        return new BotSurge(force, time, delay, holdTime);
    }

    /// <summary>The drive while ramping: linear from near 0 to the full force over the ramp time.</summary>
    public float RampDrive(float elapsed) => Force * elapsed / Time;

    /// <summary>The push of a guard zone: back toward x = 0 with strength s.</summary>
    public static float GuardPush(float seatX, float strength) => seatX > 0f ? strength : -strength;
}
