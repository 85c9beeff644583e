/*
 * Builds a bench cart as a chain of welded balls with a seat joined to the last one, and mounts a
 * gun on it. Build returns the transform of the seat, not of the root, because Arm parents the gun
 * to it and joins it to the Rigidbody2D that Build put there. Build therefore has to run before
 * Arm.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Bench;

/// <summary>A stand-in cart for the battle frame: drawn balls in a scribbled box, welded in a chain, with a seat.</summary>
internal static class BenchCart
{
    public static Transform Build(string name, float x, string hex, int balls)
    {
        var root = new GameObject(name);
        root.transform.position = new Vector3(x, 1.2f, 0f);
        var mesh = Primitives.Sphere(0.16f, 10, 6);
        var material = new Material(Color.Hex(hex));
        Rigidbody2D? previous = null;
        foreach (var p in PhysicsCartShape.Balls(balls))
        {
            // The sign of x picks the side: below zero tags the ball CartPiece, zero or above
            // CartPieceBot.
            var ball = new GameObject("Ball", root.transform) { tag = x < 0f ? Tag.CartPiece : Tag.CartPieceBot };
            // Scaling by 1.2 spreads neighbours from 0.1 to 0.12 apart, still less than the
            // collider's 0.16 diameter, so they overlap.
            ball.transform.localPosition = new Vector3(p * 1.2f, 0f);
            var body = ball.AddComponent<Rigidbody2D>(b => b.mass = PhysicsCartShape.BallMass);
            ball.AddComponent<CircleCollider2D>(c => c.radius = 0.08f);
            ball.AddComponent<MeshRenderer>(r =>
            {
                r.mesh = mesh;
                r.sharedMaterial = material;
            });
            // The first ball has no predecessor, so n balls get n - 1 welds.
            if (previous is not null) ball.AddComponent<FixedJoint2D>(j => j.connectedBody = previous);
            previous = body;
        }
        var seat = new GameObject("Seat", root.transform);
        seat.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        seat.AddComponent<Rigidbody2D>(b => b.mass = 0.5f);
        seat.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.6f, 0.6f));
        seat.AddComponent<FixedJoint2D>(j => j.connectedBody = previous);
        return seat.transform;
    }

    public static void Arm(Transform seat, Template<Weapon> gun, float angle)
    {
        var weapon = (Gun)EngineObject.Instantiate(gun, seat);
        weapon.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        weapon.transform.localRotation = Quat.AngleZ(angle);
        weapon.gameObject.AddComponent<FixedJoint2D>(j => j.connectedBody = seat.GetComponent<Rigidbody2D>());
    }
}
