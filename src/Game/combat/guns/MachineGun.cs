/*
 * Starts Gun's repeating fire when a matching hold event turns active and stops it on release or
 * on a Die event.
 */
namespace Tarvelin;

/// <summary>Fires one bullet per interval while its hold button is down.</summary>
public class MachineGun : Gun
{
    public override GunProjectile? GetProjectile() => Take(PoolType.MachineGunProjectile);

    public override void EventUpdate<T>(EventData<T> eventData)
    {
        base.EventUpdate(eventData);
        // Hold events carry ShotEventData, which the base handler's ShotType check does not match,
        // so a press fires no extra single shot there.
        if (eventData is EventData<ShotEventData> hold && hold.eventID == EventID.Shoot)
        {
            if (!hold.data.shotType.IsMatch(type)) return;
            if (hold.data.active) StartShoot();
            else StopShoot();
        }
        else if (eventData.eventID == EventID.Die)
        {
            StopShoot();
        }
    }
}
