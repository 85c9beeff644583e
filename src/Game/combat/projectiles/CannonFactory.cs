/*
 * Tracks its projectiles in two lists: unreleasedPool holds those ready to hand out, releasePool
 * those in use. Start fills the first list, ReleaseProjectile moves one across, and ReturnToPool
 * hides it and moves it back.
 */
using Engine;

namespace Tarvelin;

/// <summary>A self-contained pool of projectiles: hidden copies under the factory, handed out last first.</summary>
public class CannonFactory : Behaviour
{
    public Template<GunProjectile>? projectile;

    public int amountPool = 30;

    public List<GunProjectile> unreleasedPool = [];

    public List<GunProjectile> releasePool = [];

    protected override void Start() => InitPool();

    public void InitPool()
    {
        for (var i = 0; i < amountPool; i++) Create();
    }

    public void Create()
    {
        if (projectile is null) return;
        var instance = Instantiate(projectile, transform);
        instance.gameObject.SetActive(false);
        unreleasedPool.Add(instance);
    }

    /// <summary>A hidden projectile for the caller to place and show.</summary>
    public GunProjectile? ReleaseProjectile()
    {
        // An empty pool grows by one: with 30 made and all in use, the next request creates the
        // 31st. Without a template the list stays empty and the caller gets null.
        if (unreleasedPool.Count == 0) Create();
        if (unreleasedPool.Count == 0) return null;
        var instance = unreleasedPool[^1];
        unreleasedPool.RemoveAt(unreleasedPool.Count - 1);
        releasePool.Add(instance);
        return instance;
    }

    public void ReturnToPool(GunProjectile instance)
    {
        instance.gameObject.SetActive(false);
        instance.transform.SetParent(transform, true);
        // Added back only if it was in use, so returning the same projectile twice does not list
        // it twice.
        if (releasePool.Remove(instance)) unreleasedPool.Add(instance);
    }

    public void ReturnToPool()
    {
        // Runs backwards because each return removes an entry from the list being walked.
        for (var i = releasePool.Count - 1; i >= 0; i--) ReturnToPool(releasePool[i]);
    }
}
