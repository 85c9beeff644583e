using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>One coloured primitive of a generated model: where it sits, how big it is and how it is turned.</summary>
public readonly record struct ModelPart(ModelShape Shape, Vector3 Position, Vector3 Size, Vector3 Euler, Color Color)
{
    public static ModelPart Of(ModelShape shape, float x, float y, float z, float sx, float sy, float sz, string hex) =>
        new(shape, new Vector3(x, y, z), new Vector3(sx, sy, sz), Vector3.Zero, Color.Hex(hex));

    public ModelPart Turned(float x, float y, float z) => this with { Euler = new Vector3(x, y, z) };
}
