using System.Numerics;
using Engine;

namespace Game.Tests.cart;

/// <summary>A finger put down, dragged to one side in the next frame and held there while the game runs on.</summary>
internal static class SteeringDrag
{
    public static void Hold(HeadlessHost host, Vector2 from, Vector2 to, float seconds)
    {
        host.Input.FingerDown(0, from);
        host.Step();
        host.Input.FingerMove(0, to);
        host.RunFor(seconds);
    }
}
