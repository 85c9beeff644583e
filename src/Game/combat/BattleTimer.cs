/*
 * Runs the tie-break as one coroutine that waits, warns, waits again and sets the walls going.
 * Init clears an earlier run and Stop ends both waits and walls. Play does not cancel a running
 * routine, so Init or Stop must come first.
 */
using System.Collections;
using Engine;

namespace Tarvelin;

/// <summary>The tie-break schedule: a warning, then the closing walls, a fixed time into a battle.</summary>
public class BattleTimer : Behaviour
{
    public WallController? wallController;

    public float noticePeriod;

    public float timeToAppearWall;

    public float timeToMoveWall;

    public Coroutine? timerRoutine;

    public void Init()
    {
        Stop();
        if (wallController != null) wallController.Init();
    }

    public void Play()
    {
        if (Static.EnableTieBreak) timerRoutine = StartCoroutine(IETimer());
    }

    public void Stop()
    {
        if (wallController != null) wallController.Stop();
        if (timerRoutine != null) StopCoroutine(timerRoutine);
        timerRoutine = null;
    }

    private IEnumerator IETimer()
    {
        // With 60 seconds and a notice of 10, the waits are 50 and 10; a notice of 80 gives 0 and
        // 60.
        var schedule = new TieBreakSchedule(Static.TieBreakAfterSeconds, noticePeriod);
        yield return new WaitForSeconds(schedule.NoticeDelay);
        EventManager.Instance?.Notify(new EventData<float>(EventID.NotifyWall, noticePeriod));
        yield return new WaitForSeconds(schedule.WallDelay);
        if (wallController != null) wallController.Active(timeToAppearWall, timeToMoveWall);
        timerRoutine = null;
    }
}
