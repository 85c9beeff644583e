/*
 * Sets up the state that combat tests share and undoes it on Dispose. The constructor clears
 * static state, starts the host, creates the bus and the pools, and steps once so that they are
 * running before a test adds its own objects. WithData is an optional second stage that needs the
 * running host and steps it again.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

/// <summary>A headless world with the bus, projectile pools and an undecided match, for weapon and arena tests.</summary>
public sealed class CombatWorld : IDisposable
{
    public CombatWorld(int seed = 1)
    {
        // These statics outlive a single test, so they are cleared before the first object is
        // created.
        GameStatics.Reset();
        GameManager.EndGame = false;
        Host = new HeadlessHost(seed: seed);
        Bus = new GameObject("EventManager").AddComponent<EventManager>();
        // One pool per PoolType in ascending enum order, each with a template that adds nothing.
        // Tests that need real projectiles replace an entry by using the enum value as the index.
        Pools = new GameObject("PoolManager").AddComponent<PoolManager>(p => p.pools = Enum.GetValues<PoolType>()
            .Select(type => new Pool { template = Template.Of(type.ToString(), _ => { }) }).ToList());
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public string? DataPath { get; private set; }

    /// <summary>Adds the player record (in a fresh data directory) and the sound and vibration services it calls.</summary>
    public DataManager WithData()
    {
        // The new GUID gives each call its own directory, so no test reads a save left by another.
        DataPath = Path.Combine(Path.GetTempPath(), "tarvelin-combat", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        // Set before the data components are added, so that they work in the fresh directory.
        Application.persistentDataPath = DataPath;
        var global = new GameObject("[Global]");
        var services = new Engine.Storage.SerializableDictionary<Global.ServiceType, Component>
        {
            [Global.ServiceType.Audio] = global.AddComponent<Tarvelin.Audio.AudioManager>(),
            [Global.ServiceType.Vibration] = global.AddComponent<VibrationManager>(),
        };
        global.AddComponent<Global>(g => g.services = services);
        var data = new GameObject("DataManager");
        data.AddComponent<DataController>();
        var manager = data.AddComponent<DataManager>();
        Host.Step();
        return manager;
    }

    public EventManager Bus { get; }

    public PoolManager Pools { get; }

    /// <summary>A static receiver of damage: a circle collider with the given tag, recording every amount.</summary>
    public static DamageRecorder Target(string tag, Vector2 at, float radius = 0.3f, bool isTrigger = false)
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Static);
        go.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = radius;
            c.isTrigger = isTrigger;
        });
        return go.AddComponent<DamageRecorder>();
    }

    public void Dispose()
    {
        // The host stops before the save path is reset and the directory is deleted. DataPath is
        // null unless WithData was called, and then there is nothing to delete.
        Host.Dispose();
        GameManager.EndGame = false;
        Application.persistentDataPath = "";
        if (DataPath is not null) Directory.Delete(DataPath, recursive: true);
        GameStatics.Reset();
    }
}
