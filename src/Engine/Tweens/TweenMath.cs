/*
 * Supplies the arithmetic that lets one generic tweener animate several value types. Tweens.To
 * passes in the matching instance; the tweener calls Add as it begins, if relative, and Lerp
 * whenever eased progress is neither exactly 0 nor 1. The implementations hold no state, so tweens
 * share them.
 */
using System.Numerics;

namespace Engine;

/// <summary>What a tween needs from the type it animates: blending, and adding a relative change.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Blends from a to b; t may leave 0..1 for overshooting eases.</summary>
    T Lerp(T a, T b, float t);

    /// <summary>The value reached by applying a relative change to a start value.</summary>
    T Add(T start, T change);
}

internal static class TweenMath
{
    public static readonly ITweenMath<float> Float = new FloatMath();
    public static readonly ITweenMath<int> Int = new IntMath();
    public static readonly ITweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly ITweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly ITweenMath<Quaternion> Quaternion = new QuaternionMath();
    public static readonly ITweenMath<Color> Color = new ColorMath();

    private sealed class FloatMath : ITweenMath<float>
    {
        public float Lerp(float a, float b, float t) => a + (b - a) * t;

        public float Add(float start, float change) => start + change;
    }

    private sealed class IntMath : ITweenMath<int>
    {
        /// <summary>
        /// The cast to long keeps b - a from overflowing between distant ends. Halves round away
        /// from zero: 0 to 5 at t = 0.5 gives 2.5, hence 3.
        /// </summary>
        public int Lerp(int a, int b, float t) => (int)MathF.Round(a + ((long)b - a) * t, MidpointRounding.AwayFromZero);

        public int Add(int start, int change) => start + change;
    }

    private sealed class Vector2Math : ITweenMath<Vector2>
    {
        public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

        public Vector2 Add(Vector2 start, Vector2 change) => start + change;
    }

    private sealed class Vector3Math : ITweenMath<Vector3>
    {
        public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

        public Vector3 Add(Vector3 start, Vector3 change) => start + change;
    }

    private sealed class QuaternionMath : ITweenMath<Quaternion>
    {
        /// <summary>
        /// Slerp takes the shorter arc, so a relative turn of 270 degrees plays as 90 the other
        /// way. The full name is needed because the Quaternion field hides the type here.
        /// </summary>
        public Quaternion Lerp(Quaternion a, Quaternion b, float t) => System.Numerics.Quaternion.Slerp(a, b, t);

        /// <summary>
        /// Order matters: change on the right turns about the start's own axes; swapped, it would
        /// turn about the outer ones.
        /// </summary>
        public Quaternion Add(Quaternion start, Quaternion change) => start * change;
    }

    private sealed class ColorMath : ITweenMath<Color>
    {
        /// <summary>
        /// Channels, alpha included, are blended unclamped: 0 to 1 at t = 1.1 passes 1.1 on.
        /// </summary>
        public Color Lerp(Color a, Color b, float t)
            => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

        public Color Add(Color start, Color change) => start + change;
    }
}
