using Engine;

namespace Tarvelin;

/// <summary>Builds the breakable walls of an arena layout.</summary>
public class WallBreakingFactory : Behaviour
{
    public void Reload() { }
}
