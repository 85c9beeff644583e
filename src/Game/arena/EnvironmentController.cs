/*
 * Holds the references to the arena's scenery and weather controllers and moves them between two
 * states. SetDraw brings up the backdrop and hides the four weather effects; SetBattle swaps in
 * the water and boundary, then starts the effects that a WeatherRoll picks. Both go through
 * SetState for the scenery, so backdrop and battle objects stay opposite. References are checked
 * before use, so an arena may leave some unset.
 */
using Engine;

namespace Tarvelin;

/// <summary>
/// Switches the arena's surroundings between the drawing backdrop and the battle (water, boundary and a freshly
/// rolled weather), and lets confetti fall after a win.
/// </summary>
public class EnvironmentController : Behaviour
{
    public GameObject? drawBackground;

    public WaterEffect? waterEffect;

    public GameObject? boundary;

    public ParticleSystem? confettiEffect;

    public WindController? windController;

    public RainController? rainController;

    public LightningController? lightningController;

    public TornadoController? tornadoController;

    public WaterEffect? Water => waterEffect;

    public void SetDraw()
    {
        SetState(true);
        if (windController != null) windController.Hide();
        if (rainController != null) rainController.Hide();
        if (lightningController != null) lightningController.Hide();
        if (tornadoController != null) tornadoController.Hide();
    }

    public void SetBattle()
    {
        // The scenery goes first, so the water and boundary are already on when the weather
        // starts.
        SetState(false);
        var weather = WeatherRoll.Draw();
        // Wind comes before rain because RainController.Show reads its wind controller's state
        // once, at that moment, to choose the slant of the drops.
        if (weather.wind && windController != null) windController.Show(weather.windLeft);
        if (weather.rain && rainController != null) rainController.Show();
        if (weather.lightning && lightningController != null) lightningController.Show();
        if (weather.tornado && tornadoController != null) tornadoController.Show();
    }

    public void SetState(bool isDraw)
    {
        if (drawBackground != null) drawBackground.SetActive(isDraw);
        if (waterEffect != null) waterEffect.Show(!isDraw);
        if (boundary != null) boundary.SetActive(!isDraw);
    }

    public void OnEndGame(bool isWin)
    {
        // A loss leaves the confetti as it is; nothing is stopped here.
        if (isWin) ShowConfettiEffect(true);
    }

    public void ShowConfettiEffect(bool show)
    {
        if (confettiEffect == null) return;
        if (!show)
        {
            confettiEffect.Stop();
            return;
        }
        // Particles left from an earlier burst are dropped first, so that each win starts from an
        // empty effect.
        confettiEffect.Clear();
        confettiEffect.Play();
    }
}
