namespace Tarvelin;

/// <summary>
/// The two waits of the tie-break, counted from the start of the battle: the warning comes
/// <see cref="noticePeriod"/> seconds before the walls, and the walls always come at <see cref="tieBreakAfterSeconds"/>.
/// </summary>
public readonly record struct TieBreakSchedule(float tieBreakAfterSeconds, float noticePeriod)
{
    /// <summary>Seconds from the start of the battle to the warning; a notice longer than the whole wait warns at once.</summary>
    public float NoticeDelay => MathF.Max(0f, tieBreakAfterSeconds - noticePeriod);

    /// <summary>Seconds from the warning to the walls.</summary>
    public float WallDelay => tieBreakAfterSeconds - NoticeDelay;

    public bool IsWarnedBy(float elapsed) => elapsed >= NoticeDelay;

    public bool WallsRiseBy(float elapsed) => elapsed >= tieBreakAfterSeconds;
}
