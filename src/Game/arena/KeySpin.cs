using Engine;

namespace Tarvelin;

/// <summary>Turns the key's look about the vertical axis and bobs it, so it catches the eye.</summary>
public class KeySpin : Behaviour
{
    public float degreesPerSecond = 120f;

    public float bob = 0.12f;

    protected override void Update()
    {
        transform.localRotation = Quat.Euler(0f, Time.time * degreesPerSecond, 0f);
        transform.localPosition = new System.Numerics.Vector3(0f, bob * MathF.Sin(Time.time * 2.5f), 0f);
    }
}
