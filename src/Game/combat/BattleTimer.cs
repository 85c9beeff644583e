using System.Collections;
using Engine;

namespace Tarvelin;

/// <summary>The tie-break schedule: a warning, then the closing walls, 20 seconds into a battle.</summary>
public class BattleTimer : Behaviour
{
    public float noticePeriod;

    public float timeToAppearWall;

    public float timeToMoveWall;

    public Coroutine? timerRoutine;

    public void Init() => Stop();

    public void Play()
    {
        if (Static.EnableTieBreak) timerRoutine = StartCoroutine(IETimer());
    }

    public void Stop()
    {
        if (timerRoutine is null) return;
        StopCoroutine(timerRoutine);
        timerRoutine = null;
    }

    private IEnumerator IETimer()
    {
        yield return new WaitForSeconds(Static.TieBreakAfterSeconds - noticePeriod);
        EventManager.Instance?.Notify(new EventData<float>(EventID.NotifyWall, noticePeriod));
        yield return new WaitForSeconds(noticePeriod);
        timerRoutine = null;
    }
}
