namespace Engine;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShapeType
{
    /// <summary>From a disc of <c>radius</c>, up the local y axis within <c>angle</c> degrees.</summary>
    Cone,
    /// <summary>From inside a sphere, outwards in every direction.</summary>
    Sphere,
    /// <summary>From a ring in the x-y plane, outwards in that plane.</summary>
    Circle,
    /// <summary>From a box of <c>boxSize</c>, straight down the local y axis (rain).</summary>
    Box,
}
