/*
 * Finds SDL's clipboard functions by name at run time and calls them through raw function
 * pointers; the library handle, loaded once on first use, is the only state kept.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Reads the system clipboard through the SDL library the window already loaded; empty when it cannot.</summary>
internal static unsafe class WindowHostClipboard
{
    private static readonly nint sdl = Load();

    public static string Read()
    {
        if (sdl == 0 || !NativeLibrary.TryGetExport(sdl, "SDL_GetClipboardText", out var get)) return "";
        NativeLibrary.TryGetExport(sdl, "SDL_free", out var free);
        var text = ((delegate* unmanaged[Cdecl]<nint>)get)();
        if (text == 0) return "";
        var s = Marshal.PtrToStringUTF8(text) ?? "";
        // SDL allocated this text for the caller, so it is released with SDL's own free, and only
        // after the managed copy exists.
        if (free != 0) ((delegate* unmanaged[Cdecl]<nint, void>)free)(text);
        return s;
    }

    private static nint Load()
    {
        string[] names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];
        foreach (var name in names)
        {
            // A copy beside the program is tried before the system's search path.
            var local = Path.Combine(AppContext.BaseDirectory, name);
            if (NativeLibrary.TryLoad(local, out var h) || NativeLibrary.TryLoad(name, out h)) return h;
        }
        return 0;
    }
}
