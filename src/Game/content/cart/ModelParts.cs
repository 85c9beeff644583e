namespace Tarvelin;

/// <summary>The short names the model tables are written with: a part, and a part turned by Euler degrees.</summary>
public static class ModelParts
{
    public static ModelPart P(ModelShape shape, float x, float y, float z, float sx, float sy, float sz, string hex) =>
        ModelPart.Of(shape, x, y, z, sx, sy, sz, hex);

    public static ModelPart T(ModelPart part, float x, float y, float z) => part.Turned(x, y, z);
}
