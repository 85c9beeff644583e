using System.Numerics;

namespace Bench;

/// <summary>
/// Where the balls, wheels and seat of a benchmark cart sit: a scribbled stroke filling a box,
/// the way a player spends a long stroke, with two wheels below and a seat on top.
/// </summary>
public static class PhysicsCartShape
{
    public const float BallRadius = 0.05f, Spacing = 0.1f, Width = 4f, RowStep = 0.1f;
    public const float WheelRadius = 0.5f, SeatSize = 0.6f;
    public const float BallMass = 0.1f, WheelMass = 0.5f, SeatMass = 0.5f;
    public const float BallFriction = 0.6f, WheelFriction = 0.9f;

    public static float CartMass(int balls) => balls * BallMass + 2 * WheelMass + SeatMass;

    public static Vector2[] Balls(int count)
    {
        var points = new Vector2[count];
        int perRow = (int)(Width / Spacing) + 1;
        int perRise = (int)(RowStep / Spacing);
        int perLap = perRow + perRise;
        for (int i = 0; i < count; i++)
        {
            int lap = i / perLap, along = i % perLap;
            bool leftToRight = lap % 2 == 0;
            float rowY = lap * RowStep;
            if (along < perRow)
            {
                float x = -Width / 2 + along * Spacing;
                points[i] = new Vector2(leftToRight ? x : -x, rowY);
            }
            else
            {
                float edge = leftToRight ? Width / 2 : -Width / 2;
                points[i] = new Vector2(edge, rowY + (along - perRow + 1) * Spacing);
            }
        }
        return points;
    }

    public static Vector2[] Wheels() => [new(-Width / 2 + 0.4f, -0.55f), new(Width / 2 - 0.4f, -0.55f)];

    public static Vector2 Seat(int count) => new(0, Balls(count)[^1].Y + 0.5f);
}
