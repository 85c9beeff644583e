using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The ball a gun or melee weapon is mounted on: it wears the cart's ball skin, in the bot's red for the bot.</summary>
public static class MountBall
{
    /// <summary>World diameter of the mount ball, a little fuller than a stroke ball so the mount reads.</summary>
    public const float Diameter = 0.34f;

    /// <param name="shown">false for a melee weapon: its own set-up shows the ball once the weapon's scale is known</param>
    public static BallSkin Add(Transform weapon, Vector3 localPosition, bool shown)
    {
        var mount = new GameObject("MountBall", weapon);
        mount.transform.localPosition = localPosition;
        var look = new GameObject("Look", mount.transform);
        look.transform.localScale = new Vector3(Diameter);
        var skin = CartArt.Shared.BallLook(mount, look);
        mount.SetActive(shown);
        return skin;
    }
}
