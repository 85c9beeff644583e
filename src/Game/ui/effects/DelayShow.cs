using System.Collections;
using Engine;

/// <summary>When shown, hides its target and shows it again after a delay of game time.</summary>
public class DelayShow : Behaviour
{
    public GameObject? target;

    public float delay;

    private Coroutine? waiting;

    protected override void OnEnable()
    {
        if (target != null) target.SetActive(false);
        waiting = StartCoroutine(IEShow());
    }

    public void Hide()
    {
        if (waiting is not null) StopCoroutine(waiting);
        waiting = null;
        if (target != null) target.SetActive(false);
    }

    private IEnumerator IEShow()
    {
        yield return new WaitForSeconds(delay);
        waiting = null;
        if (target != null) target.SetActive(true);
    }
}
