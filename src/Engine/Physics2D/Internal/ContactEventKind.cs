/*
 * Tells whether a pair began, kept or stopped touching between steps.
 */
namespace Engine.Physics2DInternal;

internal enum ContactEventKind
{
    Enter,
    Stay,
    Exit,
}
