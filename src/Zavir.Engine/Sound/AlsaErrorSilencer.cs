using System.Runtime.InteropServices;

namespace Zavir.Engine.Sound;

/// <summary>
/// Keeps the Linux sound library quiet while the sound device is looked for: without a sound card it
/// prints a page of its own errors to the console, where the game says the one line that matters.
/// </summary>
internal static class AlsaErrorSilencer
{
    // The library's handler takes printf-style arguments; a handler that ignores them all needs only the fixed ones.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetErrorHandler(IntPtr handler);

    // Kept for the life of the process: the library calls it whenever it has an error to report.
    static readonly ErrorHandler Ignore = (_, _, _, _, _) => { };
    static bool _silenced;

    public static void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setter)) return;
        Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(setter)(Marshal.GetFunctionPointerForDelegate(Ignore));
        _silenced = true;
    }
}
