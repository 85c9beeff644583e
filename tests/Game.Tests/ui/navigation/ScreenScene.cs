using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.ui.navigation;

/// <summary>The real game scene with its screens, and a finger to press their buttons.</summary>
public sealed class ScreenScene : IDisposable
{
    public ScreenScene(Action<Data>? profile = null, int seed = 1, DateTime? clockUtc = null, Action? saves = null)
    {
        Scene = new GameSceneWorld(profile, seed, clockUtc, saves);
        Tapper = new ScreenTapper(Scene.Host.Input, n => Scene.Host.Step(n));
        Scene.Host.Step();
    }

    /// <summary>The scene one frame into a battle, as the fight button leaves it.</summary>
    public static ScreenScene InBattle(Action<Data> profile)
    {
        var screens = new ScreenScene(profile);
        screens.Notify(EventID.Play);
        screens.Host.Step();
        return screens;
    }

    public GameSceneWorld Scene { get; }

    public ScreenTapper Tapper { get; }

    public HeadlessHost Host => Scene.Host;

    public UIManager UI => Scene.UI;

    public Data Data => Scene.Data;

    public HomeCanvas Home => (HomeCanvas)UI.NavPanels[NavType.Home];

    public BaseCanvas Base => (BaseCanvas)UI.basePanel!;

    public NavItemView NavItem(NavType navType) => Base.navbarView!.navItems[(int)navType];

    public T Current<T>() where T : Panel => Assert.IsType<T>(UI.currentPanel);

    public Button ButtonNamed(Component screen, string name) =>
        screen.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.name == name);

    public bool Tap(Component screen, string buttonName) => Tapper.Tap(ButtonNamed(screen, buttonName));

    /// <summary>Lets the scene settle, taps the bar's item for <paramref name="tab"/> and lets its page slide in.</summary>
    public void OpenTab(NavType tab)
    {
        Host.RunFor(1f);
        Assert.True(Tapper.Tap(NavItem(tab).GetComponent<Button>()!), $"the {tab} tab can be tapped");
        Host.RunFor(0.5f);
    }

    /// <summary>A finger put down at <paramref name="from"/>, moved <paramref name="by"/> a frame for <paramref name="frames"/> frames, and lifted.</summary>
    public void Drag(int finger, Vector2 from, Vector2 by, int frames)
    {
        Host.Input.FingerDown(finger, from);
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            Host.Input.FingerMove(finger, from + by * i);
            Host.Step();
        }
        Host.Input.FingerUp(finger);
        Host.Step();
    }

    /// <summary>A key held for one frame and let go the next.</summary>
    public void Press(KeyCode key)
    {
        Host.Input.KeyDown(key);
        Host.Step();
        Host.Input.KeyUp(key);
        Host.Step();
    }

    /// <summary>A gamepad button held for one frame and let go the next.</summary>
    public void Press(GamepadButton button)
    {
        Host.Input.ButtonDown(button);
        Host.Step();
        Host.Input.ButtonUp(button);
        Host.Step();
    }

    public void Notify(EventID id) => Scene.Notify(id);

    public void Dispose() => Scene.Dispose();
}
