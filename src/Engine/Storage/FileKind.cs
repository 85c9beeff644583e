/*
 * Tells what FileShape found at a path, Missing being the default.
 */
namespace Engine.Storage;

public enum FileKind
{
    Missing = 0,
    Regular = 1,
    Directory = 2,
    Pipe = 3,
    Device = 4,
    Socket = 5,
}
