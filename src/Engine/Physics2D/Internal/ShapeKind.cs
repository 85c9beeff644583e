/*
 * Selects which ShapeDefinition fields ShapeGeometry reads and which shapes it builds.
 */
namespace Engine.Physics2DInternal;

internal enum ShapeKind
{
    Circle,
    Box,
    Polygon,
    Capsule,
}
