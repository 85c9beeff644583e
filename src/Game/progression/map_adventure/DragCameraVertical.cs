using Engine;
using Engine.UI;

namespace Tarvelin.MapAdventure;

/// <summary>Scrolls the map camera along the trail with a vertical drag; it glides on after the finger lets go.</summary>
public class DragCameraVertical : Behaviour, IBeginDragHandler, IDragHandler
{
    public const float StopSpeed = 0.01f;

    public Transform cam = null!;
    public float dragSpeed = 0.01f;
    public float deceleration = 5f;
    public float minZ = -5f;
    public float maxZ = 5f;
    public float velocityZ;

    public void OnBeginDrag(PointerEventData eventData) => velocityZ = 0f;

    /// <summary>The trail follows the finger: dragging down brings the tiles further along into view.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        var move = -eventData.delta.Y * dragSpeed;
        MoveBy(move);
        var dt = Time.unscaledDeltaTime;
        velocityZ = Clamped != 0 || dt <= 0f ? 0f : move / dt;
    }

    protected override void FixedUpdate()
    {
        if (MathF.Abs(velocityZ) <= StopSpeed) return;
        var dt = Time.fixedDeltaTime;
        MoveBy(velocityZ * dt);
        if (Clamped != 0) velocityZ = 0f;
        velocityZ -= velocityZ * Math.Clamp(deceleration * dt, 0f, 1f);
    }

    /// <summary>-1 or 1 when the last move stopped at a limit, 0 otherwise.</summary>
    private int Clamped { get; set; }

    private void MoveBy(float dz)
    {
        var p = cam.position;
        var z = p.Z + dz;
        Clamped = z < minZ ? -1 : z > maxZ ? 1 : 0;
        cam.position = p with { Z = Math.Clamp(z, minZ, maxZ) };
    }
}
