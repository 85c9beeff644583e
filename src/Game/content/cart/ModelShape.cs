namespace Tarvelin;

/// <summary>The primitive a model part is made of, each of unit size before its part's size is applied.</summary>
public enum ModelShape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Torus,
    Capsule,
}
