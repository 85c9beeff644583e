/*
 * Runs a CannonFactory on a headless host and checks how shots move between its unreleasedPool and
 * releasePool lists. Both tests build the factory through the Factory helper and step the host
 * once, which fills the pool, before they call ReleaseProjectile or ReturnToPool.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class CannonFactoryTests
{
    private static readonly Template<GunProjectile> shot = Template<GunProjectile>.Of("shot", go => go.AddComponent<PistolProjectile>());

    private static CannonFactory Factory(int amountPool) => new GameObject("factory").AddComponent<CannonFactory>(f =>
    {
        f.projectile = shot;
        f.amountPool = amountPool;
    });

    [Fact]
    public void The_factory_fills_its_pool_hands_out_hidden_shots_and_grows_when_empty()
    {
        using var host = new HeadlessHost();
        var factory = Factory(amountPool: 3);
        host.Step();
        Assert.Equal(3, factory.unreleasedPool.Count);
        // ReleaseProjectile is expected to take from the end of the list, so that shot is
        // remembered first.
        var last = factory.unreleasedPool[^1];
        var first = factory.ReleaseProjectile()!;
        Assert.Same(last, first);
        Assert.False(first.gameObject.activeSelf);
        factory.ReleaseProjectile();
        factory.ReleaseProjectile();
        // Fourth release from a pool of three: the factory has to make a new shot, which leaves 4
        // released and 0 waiting.
        var extra = factory.ReleaseProjectile();
        Assert.NotNull(extra);
        Assert.Equal(4, factory.releasePool.Count);
        Assert.Empty(factory.unreleasedPool);
    }

    [Fact]
    public void Returning_hides_and_reparents_one_or_every_shot()
    {
        using var host = new HeadlessHost();
        var factory = Factory(amountPool: 2);
        host.Step();
        var a = factory.ReleaseProjectile()!;
        var b = factory.ReleaseProjectile()!;
        a.gameObject.SetActive(true);
        // Detached from the factory, so that the parent check below proves ReturnToPool attached
        // it again.
        a.transform.SetParent(null, true);
        factory.ReturnToPool(a);
        Assert.False(a.gameObject.activeSelf);
        Assert.Same(factory.transform, a.transform.parent);
        Assert.Equal([b], factory.releasePool);
        // Without an argument the call takes back whatever is still out, here only b.
        factory.ReturnToPool();
        Assert.Empty(factory.releasePool);
        Assert.Equal(2, factory.unreleasedPool.Count);
    }
}
