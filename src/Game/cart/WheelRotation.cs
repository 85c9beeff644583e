using Engine;

namespace Tarvelin;

/// <summary>Spins the wheel's model about its axle at the speed the cart asks for (degrees per second per unit).</summary>
public class WheelRotation : Behaviour
{
    public const float DegreesPerUnit = 40f;

    public Transform[] animators = [];

    public float rotateSpeed;

    public void Rotate(float speed) => rotateSpeed = speed;

    protected override void Update()
    {
        if (rotateSpeed == 0f) return;
        var turn = Quat.AngleZ(rotateSpeed * DegreesPerUnit * Time.deltaTime);
        foreach (var spinner in animators)
            if (spinner.gameObject.activeInHierarchy) spinner.localRotation = spinner.localRotation * turn;
    }
}
