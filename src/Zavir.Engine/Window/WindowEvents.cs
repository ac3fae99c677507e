using System.Numerics;
using System.Runtime.InteropServices;
using Zavir.Engine.Input;

namespace Zavir.Engine.Window;

/// <summary>
/// Listens to the window's own pointer, key and focus events as the window system delivers them, and
/// queues them for the game. The positions are the window's own (relative to its client area), so they
/// stay right whatever the window's place on the screen, also after a full-screen toggle or a resize.
/// The events come through the window library's event watch, called while the frame loop pumps its
/// events, on the thread that runs the frames.
/// </summary>
internal sealed class WindowEvents : IDisposable
{
    // The window library's event codes and the offsets of the fields read, as its event layout fixes them.
    const uint WindowEvent = 0x200, KeyDownEvent = 0x300, KeyUpEvent = 0x301;
    const uint MouseMotionEvent = 0x400, MouseButtonDownEvent = 0x401, MouseButtonUpEvent = 0x402;
    const byte WindowMinimised = 7, WindowFocusLost = 13;
    const byte LeftButton = 1;
    const int WindowEventIdOffset = 12, KeyRepeatOffset = 13, KeySymbolOffset = 20;
    const int ButtonOffset = 16, PointerXOffset = 20, PointerYOffset = 24;

    static readonly (int Symbol, Key Key)[] KeyMap =
    [
        (27, Key.Escape), (32, Key.Space), ('r', Key.R), ('p', Key.P),
        (0x40000044, Key.F11), (0x40000045, Key.F12),
    ];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void WatchChange(IntPtr watch, IntPtr userData);

    readonly InputEventQueue _queue;
    readonly EventWatch _watch;
    readonly IntPtr _watchPointer;
    readonly WatchChange _removeWatch;

    WindowEvents(IntPtr library, InputEventQueue queue)
    {
        _queue = queue;
        _removeWatch = Function<WatchChange>(library, "SDL_DelEventWatch");
        _watch = OnEvent;
        _watchPointer = Marshal.GetFunctionPointerForDelegate(_watch);
        Function<WatchChange>(library, "SDL_AddEventWatch")(_watchPointer, IntPtr.Zero);
    }

    /// <summary>Window pixels per point of the window system (above 1 on high-density screens).</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>Starts listening to the game's window (the only one); throws <see cref="DllNotFoundException"/> when the window library cannot be found.</summary>
    public static WindowEvents Listen(InputEventQueue queue) => new(LoadLibrary(), queue);

    static IntPtr LoadLibrary()
    {
        // The same library file the window runs on: loading it again hands back the one already loaded.
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"] : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"] : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var handle)) return handle;
            var besideProgram = Path.Combine(AppContext.BaseDirectory, name);
            if (NativeLibrary.TryLoad(besideProgram, out handle)) return handle;
            var runtimeFolder = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", name);
            if (NativeLibrary.TryLoad(runtimeFolder, out handle)) return handle;
        }
        throw new DllNotFoundException($"The window library ({string.Join(" or ", names)}) was not found");
    }

    static T Function<T>(IntPtr library, string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));

    int OnEvent(IntPtr userData, IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e);
        switch (type)
        {
            case MouseMotionEvent:
                _queue.PointerMoved(Point(e));
                break;
            case MouseButtonDownEvent or MouseButtonUpEvent when Marshal.ReadByte(e, ButtonOffset) == LeftButton:
                _queue.ButtonChanged(type == MouseButtonDownEvent, Point(e));
                break;
            case KeyDownEvent when Marshal.ReadByte(e, KeyRepeatOffset) == 0:
            case KeyUpEvent:
                var symbol = Marshal.ReadInt32(e, KeySymbolOffset);
                foreach (var (code, key) in KeyMap)
                    if (code == symbol) _queue.KeyChanged(key, type == KeyDownEvent);
                break;
            case WindowEvent when Marshal.ReadByte(e, WindowEventIdOffset) is WindowFocusLost or WindowMinimised:
                _queue.FocusLost();
                break;
        }
        return 1;
    }

    Vector2 Point(IntPtr e) => new Vector2(Marshal.ReadInt32(e, PointerXOffset), Marshal.ReadInt32(e, PointerYOffset)) * PixelScale;

    public void Dispose() => _removeWatch(_watchPointer, IntPtr.Zero);
}
