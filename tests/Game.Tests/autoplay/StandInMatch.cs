using Engine;
using Tarvelin;

namespace Game.Tests.autoplay;

/// <summary>
/// Plays the parts of a match that are not the screens' own: a finished stroke allows the fight, and each battle is
/// decided a few seconds after it starts (the carts held still till then), the player winning every other match.
/// </summary>
public sealed class StandInMatch : Behaviour
{
    public float battleSeconds = 3f;

    private float battleStart = -1f;
    private int battles;

    /// <summary>A stand-in that outlives the scene loads, as the game's own managers do.</summary>
    public static StandInMatch Place()
    {
        var standIn = new GameObject("StandInMatch");
        DontDestroyOnLoad(standIn);
        return standIn.AddComponent<StandInMatch>();
    }

    protected override void Update()
    {
        var bus = EventManager.Instance;
        var ui = UIManager.Instance;
        if (bus is null || ui is null) return;
        if (ui.currentNavType == NavType.Home && Input.touches.Any(t => t.phase == TouchPhase.Ended)) bus.Notify(EventID.CanFight);
        if (ui.currentPanel is not GamePlayCanvas { gameObject.activeSelf: true } || GameManager.EndGame)
        {
            battleStart = -1f;
            return;
        }
        if (battleStart < 0f)
        {
            battleStart = Time.time;
            foreach (var body in FindObjectsOfType<Rigidbody2D>()) body.bodyType = RigidbodyType2D.Static;
        }
        if (Time.time - battleStart < battleSeconds) return;
        var loser = battles++ % 2 == 0 ? CartType.Bot : CartType.Player;
        bus.Notify(new EventData<CartType>(EventID.Die, loser));
    }
}
