/*
 * Keeps at most one button per shot kind: the base class hands a kind to Create, which builds the
 * matching button from its template, initialises it and records it in shotButtons.
 */
using Engine;

namespace Tarvelin;

/// <summary>Makes one shot button per gun kind the cart announces: a hold button for the machine gun, tap buttons otherwise.</summary>
public class ShotButtonFactory : KindButtonFactory<ShotType>
{
    public const float CooldownTime = 1.5f;

    public Template<SingleShotButton>? singleShotTemplate;

    public Template<AutoShotButton>? autoShotTemplate;

    public Dictionary<ShotType, ShotButton>? shotButtons;

    public ShotButtonFactory()
        : base(EventID.EquipGun)
    {
    }

    protected override void Create(ShotType kind) => CreateShotButton(kind);

    public void CreateShotButton(ShotType shotType)
    {
        // A gun of a kind that already has a button adds nothing, so two cannons share one.
        if (shotButtons is not null && shotButtons.ContainsKey(shotType)) return;
        ShotButton? button;
        if (shotType == ShotType.MachineGun)
        {
            // Leaving before anything is recorded means the kind stays unregistered, and a later
            // call can still create its button.
            if (autoShotTemplate is null) return;
            var auto = Instantiate(autoShotTemplate, transform);
            auto.Init(ShotType.MachineGun, Icon(ShotType.MachineGun), Title(ShotType.MachineGun));
            button = auto;
        }
        else
        {
            if (singleShotTemplate is null) return;
            var single = Instantiate(singleShotTemplate, transform);
            single.Init(shotType, CooldownTime, Icon(shotType), Title(shotType));
            button = single;
        }
        AddShotButton(shotType, button);
    }

    /// <summary>
    /// The dictionary is created on first use; adding a kind again replaces its entry without
    /// destroying the earlier button.
    /// </summary>
    public void AddShotButton(ShotType shotType, ShotButton button) => (shotButtons ??= [])[shotType] = button;
}
