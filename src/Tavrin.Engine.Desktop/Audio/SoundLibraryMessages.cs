using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavrin.Engine.Desktop;

/// <summary>
/// Keeps the messages of Linux's sound library off the terminal. On a machine without a sound card it prints several
/// lines while SDL looks for a device; SDL's own reason, which the game logs in one line, says all that a player needs.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private const string Library = "libasound.so.2";
    private const string SetHandler = "snd_lib_error_set_handler";

    /// <summary>Does nothing where the library is absent, since SDL cannot use it there either.</summary>
    public static void Silence()
    {
        // The library stays loaded, so the handler still holds when SDL opens the same library later.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library)
            || !NativeLibrary.TryGetExport(library, SetHandler, out var setHandler))
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library calls this as if it took the arguments of a formatted message after these five, which are all that it
    // reads; the conventions of the platforms that have the library let such a function leave the rest unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
