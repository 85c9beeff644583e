using Engine;

namespace Tarvelin;

/// <summary>Hands out pooled balls and takes them back.</summary>
public class BallFactory : Behaviour
{
    private PoolManager? poolManager;

    private PoolManager? PoolManager => poolManager != null ? poolManager : poolManager = PoolManager.Instance;

    public Ball? ReleaseBall() => PoolManager?.Get<Ball>(PoolType.Ball);

    public void ReturnToPool(Ball ball) => PoolManager?.ReturnToPool(PoolType.Ball, ball, false);
}
