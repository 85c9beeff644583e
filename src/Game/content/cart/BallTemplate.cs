/*
 * Builds the ball template and wires its body, collider, skin and joint into the Ball component.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The pooled ball: a small lit sphere with the crack overlay, a circle body and its welds.</summary>
public static class BallTemplate
{
    /// <summary>
    /// The factory may be null: BotCartTemplates passes none, then overwrites the player tag and
    /// layer set here on each ball it places.
    /// </summary>
    public static Template<Ball> Create(BallFactory? factory) => Template<Ball>.Of("Ball", go =>
    {
        go.tag = Tag.CartPiece;
        go.layer = (int)LayerType.CartPiece;
        go.transform.localScale = new Vector3(CartTuning.BallScale);
        var rb = PieceBody.Add(go, CartTuning.BallMass);
        var collider = go.AddComponent<CircleCollider2D>(c =>
        {
            // The radius is in local units, so the object's scale makes the ball's real diameter
            // equal to CartTuning.BallScale.
            c.radius = 0.5f;
            c.sharedMaterial = new PhysicsMaterial2D(CartTuning.BallFriction);
        });
        var visual = new GameObject("Visual", go.transform);
        var skin = CartArt.Shared.BallLook(visual, visual);
        var joint = go.AddComponent<BallJoint>();
        return go.AddComponent<Ball>(b =>
        {
            b.type = CartPieceType.Ball;
            b.rb = rb;
            b.circleCollider = collider;
            b.ballSkin = skin;
            b.ballJoint = joint;
            b.ballFactory = factory;
        });
    });
}
