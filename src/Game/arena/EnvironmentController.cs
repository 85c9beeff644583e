using Engine;

namespace Tarvelin;

/// <summary>Switches the arena's surroundings between the drawing backdrop and the battle water.</summary>
public class EnvironmentController : Behaviour
{
    public GameObject? drawBackground;

    public WaterEffect? waterEffect;

    public GameObject? boundary;

    public void SetDraw() => SetState(true);

    public void SetBattle() => SetState(false);

    public void SetState(bool isDraw)
    {
        if (drawBackground != null) drawBackground.SetActive(isDraw);
        if (waterEffect != null) waterEffect.Show(!isDraw);
        if (boundary != null) boundary.SetActive(!isDraw);
    }

    public void OnEndGame(bool isWin) { }
}
