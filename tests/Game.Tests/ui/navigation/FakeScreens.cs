using Tarvelin;

namespace Game.Tests.ui.navigation;

/// <summary>A screen instance that records what the rules did to it.</summary>
public class FakeScreen(string name)
{
    public string Name { get; } = name;

    public bool Alive { get; set; } = true;

    public bool Visible { get; set; }

    public override string ToString() => Name;
}

public sealed class OtherFakeScreen(string name) : FakeScreen(name);

/// <summary>Applies the rules' calls to fake screens and keeps a log of them.</summary>
public sealed class FakeScreenHost : IScreenHost<FakeScreen>
{
    public List<string> Log { get; } = [];

    public bool IsAlive(FakeScreen screen) => screen.Alive;

    public void Show(FakeScreen screen)
    {
        screen.Visible = true;
        Log.Add("show " + screen.Name);
    }

    public void Hide(FakeScreen screen)
    {
        screen.Visible = false;
        Log.Add("hide " + screen.Name);
    }

    public void Destroy(FakeScreen screen)
    {
        screen.Alive = false;
        screen.Visible = false;
        Log.Add("destroy " + screen.Name);
    }
}
