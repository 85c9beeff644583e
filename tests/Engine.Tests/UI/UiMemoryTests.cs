/*
 * Checks that a destroyed screen can be garbage collected once later frames have run. The test
 * holds the screen only through a WeakReference, so any strong reference left in the engine shows
 * up as IsAlive.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tests.UI;

public class UiMemoryTests
{
    [Fact]
    public void A_destroyed_screen_is_not_kept_alive_by_the_frames_list_of_graphics()
    {
        using var ui = new UiFixture();
        UiFixture.Box("kept", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(50f));
        var screen = Screen(ui);
        ui.Host.Step();
        Destroy(screen);
        ui.Host.Step();
        ui.Host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(screen.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that the strong reference read from Target stays in this frame and
    /// cannot keep the screen alive in the test method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Destroy(WeakReference screen) => EngineObject.Destroy(screen.Target as GameObject);

    /// <summary>A screen of many graphics, so the list it leaves behind is longer than what stays.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Screen(UiFixture ui)
    {
        var screen = new GameObject("screen", ui.Root);
        // Twenty graphics leave and one stays, so stale entries beyond the first slot would still
        // hold the screen.
        for (var i = 0; i < 20; i++) UiFixture.Box($"box {i}", screen.transform, new Vector2(0.5f), new Vector2(i, 0f), new Vector2(40f));
        return new WeakReference(screen);
    }
}
