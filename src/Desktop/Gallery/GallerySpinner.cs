using System.Numerics;
using Engine;

namespace Tarvelin.Desktop.Gallery;

/// <summary>Turns a model slowly about its vertical axis, or bobs it, so the shading shows.</summary>
public sealed class GallerySpinner : Behaviour
{
    public float degreesPerSecond;
    public float bob;
    private Vector3 home;

    protected override void Start() => home = transform.position;

    protected override void Update()
    {
        if (degreesPerSecond != 0f) transform.rotation = Quat.Euler(15f, Time.time * degreesPerSecond, 0f);
        if (bob != 0f) transform.position = home + new Vector3(0f, MathF.Sin(Time.time * 1.7f) * bob, 0f);
    }
}
