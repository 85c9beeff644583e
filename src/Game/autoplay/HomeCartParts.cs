using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>Where the home view shows the player's cart parts, in screen pixels from the bottom left.</summary>
public static class HomeCartParts
{
    /// <summary>The shown parts of the player's cart now; empty while there is no cart or camera.</summary>
    public static List<(CartPieceType Kind, Vector2 At)> OnScreen()
    {
        var cart = EngineObject.FindObjectOfType<CartManager>()?.CurrentCart;
        var camera = Camera.main;
        if (cart == null || camera == null) return [];
        return [.. cart.defaultParts
            .Where(part => part != null && part.gameObject.activeInHierarchy)
            .Select(part => (part.type, camera.WorldToScreenPoint(part.Center.position)))
            .Select(p => (p.type, new Vector2(p.Item2.X, p.Item2.Y)))];
    }

    /// <summary>
    /// Boots the game headless on the current data folder with <paramref name="seed"/> and reads the parts once home
    /// has settled, as a window started the same way shows them.
    /// </summary>
    public static List<(CartPieceType Kind, Vector2 At)> AtStart(int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        GameBoot.Start(host.Runtime);
        var settled = 0f;
        var home = host.RunUntil(() =>
        {
            var shown = EngineObject.FindObjectOfType<CartManager>()?.CurrentCart != null && Camera.main != null
                && UIManager.Instance is { currentNavType: NavType.Home } && TransitionScene.Instance is not { canvas.activeSelf: true };
            settled = shown ? settled + host.FrameTime : 0f;
            return settled > Autopilot.HomeSettleSeconds;
        }, timeoutSeconds: 600f);
        if (!home) throw new InvalidOperationException("The home view never settled with the player's cart.");
        return OnScreen();
    }
}
