using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// Makes a stack of translucent bands read as a twisting funnel: each band spins about the upright axis, the upper
/// ones slower and swaying further off the foot, and a few bits of debris whirl up around it and drop back to the
/// ground. All motion is computed in place, frame by frame.
/// </summary>
public class TornadoFunnel : Behaviour
{
    /// <summary>Bands from the foot up; each sits at its own height.</summary>
    public Transform[] bands = [];

    public Transform[] debris = [];

    public float height = 9f;

    /// <summary>Funnel radius at the foot and at the top.</summary>
    public Vector2 radius = new(0.4f, 3f);

    /// <summary>Degrees a second of the foot band; the top turns at a third of it.</summary>
    public float spin = 420f;

    public float sway = 0.9f;

    public float swayRate = 1.3f;

    /// <summary>How fast the debris climbs, in funnel heights a second.</summary>
    public Vector2 rise = new(0.12f, 0.3f);

    private float[] bandHeights = [];

    private float[] debrisAngle = [];

    private float[] debrisHeight = [];

    private float[] debrisRise = [];

    /// <summary>Its own little generator, so that the look never shifts the game's random draws.</summary>
    private XorShift32 debrisRandom = new(0x9E3779B9u);

    protected override void Awake()
    {
        bandHeights = new float[bands.Length];
        for (var i = 0; i < bands.Length; i++) bandHeights[i] = bands[i].localPosition.Y;
        debrisAngle = new float[debris.Length];
        debrisHeight = new float[debris.Length];
        debrisRise = new float[debris.Length];
        for (var i = 0; i < debris.Length; i++) Launch(i, NextValue() * 0.7f);
    }

    /// <summary>Radius of the funnel at a height fraction (0 foot, 1 top): narrow low down, flaring near the top.</summary>
    public float RadiusAt(float fraction) => Profile(radius, fraction);

    public static float Profile(Vector2 radius, float fraction) =>
        radius.X + (radius.Y - radius.X) * MathF.Pow(Math.Clamp(fraction, 0f, 1f), 1.7f);

    /// <summary>How far the funnel's axis has swayed off the foot at a height fraction and a time.</summary>
    public Vector3 AxisAt(float fraction, float time)
    {
        var lean = sway * MathF.Pow(Math.Clamp(fraction, 0f, 1f), 1.5f);
        return new Vector3(lean * MathF.Sin(time * swayRate + fraction * 2.2f), 0f, 0.5f * lean * MathF.Cos(time * swayRate * 0.8f + fraction * 1.7f));
    }

    protected override void Update()
    {
        var time = Time.time;
        var dt = Time.deltaTime;
        for (var i = 0; i < bands.Length; i++)
        {
            var fraction = bandHeights[i] / height;
            var angle = time * spin * (1f - 0.66f * fraction) + i * 47f;
            bands[i].localPosition = AxisAt(fraction, time) + new Vector3(0f, bandHeights[i], 0f);
            bands[i].localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Mathf.Deg2Rad);
        }
        for (var i = 0; i < debris.Length; i++)
        {
            debrisHeight[i] += debrisRise[i] * dt;
            if (debrisHeight[i] > 0.8f) Launch(i, 0f);
            var fraction = debrisHeight[i];
            debrisAngle[i] += spin * 1.2f * (1f - 0.6f * fraction) * dt * Mathf.Deg2Rad;
            var r = RadiusAt(fraction) * 1.15f + 0.2f;
            debris[i].localPosition = AxisAt(fraction, time)
                + new Vector3(MathF.Cos(debrisAngle[i]) * r, fraction * height, MathF.Sin(debrisAngle[i]) * r);
            debris[i].localRotation = Quaternion.CreateFromYawPitchRoll(time * 3f + i, time * 2.3f + i * 0.7f, 0f);
        }
    }

    private void Launch(int i, float fraction)
    {
        debrisAngle[i] = NextValue() * MathF.Tau;
        debrisHeight[i] = fraction;
        debrisRise[i] = rise.X + (rise.Y - rise.X) * NextValue();
    }

    private float NextValue() => debrisRandom.NextFloat();
}
