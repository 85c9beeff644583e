/*
 * Runs a coroutine that writes each number from CountdownSteps and plays a clock tick with it, one
 * second apart.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Tarvelin.Audio;
using Tarvelin;

/// <summary>The countdown before the walls move: one number a second, each with a clock tick.</summary>
public class CountdownText : Behaviour
{
    public Text? countdownText;

    private Coroutine? countdownRoutine;
    private readonly WaitForSeconds wait = new(1f);
    private AudioManager? audioManager;

    private AudioManager? AudioManager => audioManager ??= Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio);

    public void StartCountdown(float seconds) => countdownRoutine = StartCoroutine(IECountdown(seconds));

    public void StopCoutdown()
    {
        // Does nothing if no countdown was ever started or it was already stopped.
        if (countdownRoutine is null) return;
        StopCoroutine(countdownRoutine);
        countdownRoutine = null;
    }

    private IEnumerator IECountdown(float seconds)
    {
        // 3 seconds shows 3, 2, 1; 2.5 seconds shows 2, 1, 0, because the fraction is cut off and
        // half a second still remains.
        foreach (var value in CountdownSteps.Values(seconds))
        {
            if (countdownText is not null) countdownText.text = value.ToString(CultureInfo.InvariantCulture);
            AudioManager?.PlaySound(SoundType.Clock);
            yield return wait;
        }
    }
}
