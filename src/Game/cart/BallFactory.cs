using Engine;

namespace Tarvelin;

/// <summary>Hands out pooled balls and takes them back.</summary>
public class BallFactory : Behaviour
{
    private PoolManager? poolManager;

    private PoolManager? PoolManager => poolManager != null ? poolManager : poolManager = PoolManager.Instance;

    /// <summary>A pooled ball, which from now on goes back through this factory.</summary>
    public Ball? ReleaseBall()
    {
        var ball = PoolManager?.Get<Ball>(PoolType.Ball);
        if (ball != null) ball.ballFactory = this;
        return ball;
    }

    /// <summary>Back under the pool's parent: left under the cart, an idle ball would be destroyed with it.</summary>
    public void ReturnToPool(Ball ball) => PoolManager?.ReturnToPool(PoolType.Ball, ball, true);
}
