/*
 * Copies matrices, vectors and colours component by component into MonoGame's types. Colours take
 * two routes: ToXna multiplies the channels by alpha, while Rgb drops alpha and does not clamp,
 * which suits effect parameters whose alpha is set separately.
 */
using XColor = Microsoft.Xna.Framework.Color;
using XMatrix = Microsoft.Xna.Framework.Matrix;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Engine;

/// <summary>Conversions between our types and MonoGame's at the window boundary.</summary>
internal static class WindowHostXna
{
    public static XMatrix ToXna(this System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44);

    public static XVector3 ToXna(this System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public static XVector2 ToXna(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    /// <summary>Premultiplied, as every blend of the window expects.</summary>
    public static XColor ToXna(this Color c)
    {
        var a = Mathf.Clamp01(c.a);
        return new XColor(Mathf.Clamp01(c.r) * a, Mathf.Clamp01(c.g) * a, Mathf.Clamp01(c.b) * a, a);
    }

    /// <summary>
    /// The product is an int, so it cannot overflow a byte before the division: 200 at alpha 128
    /// gives 25600 / 255 = 100, rounded down.
    /// </summary>
    public static XColor ToXna(this Color32 c) => new((byte)(c.r * c.a / 255), (byte)(c.g * c.a / 255), (byte)(c.b * c.a / 255), c.a);

    public static XVector3 Rgb(this Color c) => new(c.r, c.g, c.b);
}
