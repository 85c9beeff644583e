using System.Collections;
using Engine;

/// <summary>When shown, hides its own object after a delay of game time.</summary>
public class DelayHide : Behaviour
{
    public float delay;

    protected override void OnEnable() => StartCoroutine(IEHide());

    private IEnumerator IEHide()
    {
        yield return new WaitForSeconds(delay);
        gameObject.SetActive(false);
    }
}
