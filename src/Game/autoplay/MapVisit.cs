using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.MapAdventure;

namespace Tarvelin;

/// <summary>
/// The autopilot looks at the adventure map from home now and then, as a player would: the map button, a drag up the
/// trail and back, then the exit button. The walk after a win needs no hands: it plays by itself.
/// </summary>
public sealed class MapVisit(InjectedInput input, ScreenTapper tapper, Action<int> runFrames, AutoplayLedger ledger)
{
    /// <summary>Every few home visits with the map on offer, one look.</summary>
    public const int LookEvery = 3;
    private const int Finger = 6;

    private int homeVisits;
    private readonly SceneMark<MapAdventureManager> lookedAt = new();

    /// <summary>Looks once in a while at the map of this scene; true when it did.</summary>
    public bool LookWhenOffered(HomeCanvas? home)
    {
        var manager = Global.Instance?.GetService<MapAdventureManager>(Global.ServiceType.MapAdventureManager);
        if (home?.mapAdventureButton is not { } button || manager is null || lookedAt.Is(manager)) return false;
        lookedAt.Set(manager);
        if (!button.gameObject.activeInHierarchy || homeVisits++ % LookEvery != 0) return false;
        if (!tapper.Tap(button.GetComponentInChildren<Button>()?.gameObject)) return false;
        runFrames(30);
        if (manager.mapAdventure is not { } map || !map.isActiveAndEnabled) return false;
        var middle = new Vector2(Screen.width / 2f, Screen.height * 0.4f);
        Drag(middle, middle + new Vector2(0f, Screen.height * 0.25f));
        Drag(middle + new Vector2(0f, Screen.height * 0.25f), middle);
        runFrames(30);
        tapper.Tap(map.exitButton);
        runFrames(5);
        ledger.MapLooks++;
        return true;
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        input.FingerDown(Finger, from);
        runFrames(1);
        for (var i = 1; i <= 12; i++)
        {
            input.FingerMove(Finger, Vector2.Lerp(from, to, i / 12f));
            runFrames(1);
        }
        input.FingerUp(Finger);
        runFrames(1);
    }
}
