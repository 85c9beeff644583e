/*
 * Runs one coroutine that waits a random time, moves a single reused particle effect to a random
 * spot and plays it, then repeats. Show creates the effect on first use and restarts the
 * coroutine; Hide stops both but keeps the effect for the next Show.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>Lightning striking at random spots of the land, at random intervals.</summary>
public class LightningController : Behaviour
{
    public Template? lightningEffect;

    public float yPosOnLand;

    public float yPosOnWater;

    public Vector3 landCenter;

    public float landRadius;

    public Vector2 delayShowTime;

    public Coroutine? showRoutine;

    public ParticleSystem? effect;

    public void Show()
    {
        if (effect == null && lightningEffect != null) effect = Instantiate(lightningEffect, transform).GetComponentInChildren<ParticleSystem>();
        // An earlier routine is stopped first, otherwise two would move and play the same effect.
        if (showRoutine != null) StopCoroutine(showRoutine);
        showRoutine = StartCoroutine(IEShow());
    }

    public void Hide()
    {
        if (showRoutine != null) StopCoroutine(showRoutine);
        showRoutine = null;
        if (effect != null) effect.Stop();
    }

    private IEnumerator IEShow()
    {
        while (effect != null)
        {
            // counted here rather than with a new wait per strike, so the weather allocates nothing in battle
            float delay = Random.Range(delayShowTime.X, delayShowTime.Y);
            // Waits frame by frame: a delay of 1 at steady frames of 0.25 seconds yields four
            // times. This is the loop's only regular yield, so the delay range must lie above
            // zero.
            for (float waited = 0f; waited < delay; waited += Time.deltaTime) yield return null;
            // The effect may have been destroyed during the wait, so it is checked again before
            // use.
            if (effect == null) yield break;
            var u = Random.insideUnitCircle;
            effect.transform.localPosition = new Vector3(
                landCenter.X + landRadius * u.X, yPosOnLand, landCenter.Y + landRadius * u.Y);
            effect.Play();
        }
    }
}
