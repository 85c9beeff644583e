using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// Bot carts as an editor makes them: a layout with its balls already laid along a stroke, welded to the parts and to
/// each other as the ball construction would, the whole cart in the bot's tag, layers and red.
/// </summary>
public static class BotCartTemplates
{
    /// <summary>The bots' own tyres, until a bot is dressed in random skins.</summary>
    public const WheelSkin.SkinType BotWheels = WheelSkin.SkinType.Tire13;

    public static Template<CartBot> Create(CartLayout layout, IReadOnlyList<Vector2> stroke, Func<PartPlacement, Transform, CartPart?>? weapons = null,
        float minForce = CartTuning.BotMinForce, float maxForce = CartTuning.BotMaxForce) =>
        Template<CartBot>.Of("Bot_" + layout.Name, go =>
        {
            var cart = EngineObject.Instantiate(CartTemplates.Create(layout, CartType.Bot, weapons), go.transform);
            foreach (var wheel in cart.GetComponentsInChildren<WheelSkin>(includeInactive: true)) wheel.SetSkin(BotWheels);
            var balls = new List<Ball>();
            var ballTemplate = BallTemplate.Create(null);
            foreach (var point in Resample(stroke, DrawTuning.LenBetweenBalls))
            {
                var ball = EngineObject.Instantiate(ballTemplate, cart.BallHolder);
                ball.transform.localPosition = new Vector3(point, 0f);
                ball.gameObject.tag = Tag.CartPieceBot;
                ball.gameObject.layer = (int)LayerType.CartPieceBot;
                ball.SetCartType(CartType.Bot);
                ball.Skin?.SetSkin(0, true);
                cart.CheckConnectJoint(ball);
                foreach (var earlier in balls) if (ball.IsOverlap(earlier.transform)) ball.Joint.AddConnectJoint(earlier);
                balls.Add(ball);
            }
            cart.balls = [.. balls];
            return go.AddComponent<CartBot>(b =>
            {
                b.cart = cart;
                b.minForce = minForce;
                b.maxForce = maxForce;
            });
        });

    private static List<Vector2> Resample(IReadOnlyList<Vector2> stroke, float spacing)
    {
        var handler = new LineHandler();
        foreach (var p in stroke) handler.pointsData.Add(new Vector3(p, 0f));
        return [.. handler.GetPointsData(spacing).Select(p => new Vector2(p.X, p.Y))];
    }
}
