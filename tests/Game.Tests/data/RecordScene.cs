/*
 * Builds in its constructor the objects that a player record needs around it: a global object with
 * the vibration and audio services, the event bus, and one owner that carries both the store and
 * the manager. The owner is activated after the store has been prepared, so a test can alter the
 * record first.
 */
using Engine;
using Tarvelin;
using Tarvelin.Audio;

namespace Game.Tests.data;

/// <summary>The bus, the vibration and audio services and the player record's object, as the game scene has them.</summary>
internal sealed class RecordScene
{
    public RecordScene(Action<Data>? before = null, Action<DataController>? store = null)
    {
        var global = new GameObject("[Global]").AddComponent<Global>();
        Vibration = global.gameObject.AddComponent<VibrationManager>();
        Audio = global.gameObject.AddComponent<AudioManager>();
        global.AddService(Global.ServiceType.Vibration, Vibration);
        global.AddService(Global.ServiceType.Audio, Audio);
        Bus = new GameObject("EventManager").AddComponent<EventManager>();
        var owner = new GameObject("DataManager");
        // Kept inactive while its components are added, so that both optional callbacks have run
        // before the pair goes live.
        owner.SetActive(false);
        Store = owner.AddComponent<DataController>(store);
        Manager = owner.AddComponent<DataManager>();
        if (before is not null)
        {
            // The edits need a loaded record to work on.
            Store.Load();
            before(Store.data);
        }
        owner.SetActive(true);
        // Pulses raised during the set-up above are not collected.
        Vibration.haptics.Pulsed += kind => Haptics.Add(kind);
    }

    public EventManager Bus { get; }

    public VibrationManager Vibration { get; }

    public AudioManager Audio { get; }

    public DataController Store { get; }

    public DataManager Manager { get; }

    public Data Data => Manager.Data;

    public List<HapticType> Haptics { get; } = [];
}
