using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FloppyFray.Engine;

/// <summary>
/// Linux's sound library writes a screenful to the terminal when there is no sound card. One line in the log says
/// the same.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        // Never freed: the handler lasts only as long as the library stays loaded.
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    // In C the caller clears its arguments away, so a handler need not declare those it does not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }
}
