using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tossling.Desktop;

public enum MouseEventKind : byte { Move, Down, Up, Leave }

public readonly record struct MouseEvent(MouseEventKind Kind, int X, int Y);

/// <summary>
/// The left button's presses and releases and the pointer's moves, taken from SDL's event queue as they
/// happen (an event watch on the SDL library MonoGame runs on). Polling the mouse once a frame would lose a
/// click whose press and release both fall between two frames, as quick taps and fast clicking do.
/// Positions are window coordinates. When the watch cannot be installed the host polls instead.
/// The same watch hears when the window's picture is lost (uncovered, shown again, restored, resized) and
/// whether the window is hidden or minimised.
/// </summary>
internal sealed unsafe class SdlMouseEvents : IDisposable
{
    private const uint SdlWindowEvent = 0x200;
    private const uint SdlMouseMotion = 0x400;
    private const uint SdlMouseButtonDown = 0x401;
    private const uint SdlMouseButtonUp = 0x402;
    private const byte SdlWindowEventLeave = 11;
    private const byte SdlWindowShown = 1, SdlWindowHidden = 2, SdlWindowExposed = 3, SdlWindowSizeChanged = 6,
        SdlWindowMinimized = 7, SdlWindowMaximized = 8, SdlWindowRestored = 9;
    private const byte SdlButtonLeft = 1;
    private const uint SdlInitVideo = 0x20;
    private const int Capacity = 256;

    private static SdlMouseEvents? _current;
    private readonly object _gate = new();
    private readonly MouseEvent[] _ring = new MouseEvent[Capacity];
    private int _head, _count;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> _delWatch;

    private SdlMouseEvents(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> delWatch) => _delWatch = delWatch;

    public static SdlMouseEvents? TryInstall(TextWriter log)
    {
        if (_current is not null) return _current;
        var handle = LoadSdl();
        if (handle == IntPtr.Zero ||
            !NativeLibrary.TryGetExport(handle, "SDL_AddEventWatch", out var add) ||
            !NativeLibrary.TryGetExport(handle, "SDL_DelEventWatch", out var del) ||
            !NativeLibrary.TryGetExport(handle, "SDL_WasInit", out var wasInit))
        {
            log.WriteLine("input: SDL's event queue is out of reach; the mouse is polled once a frame.");
            return null;
        }
        // Only the copy of SDL that MonoGame started has its video running; another copy would see no events.
        if ((((delegate* unmanaged[Cdecl]<uint, uint>)wasInit)(SdlInitVideo) & SdlInitVideo) == 0)
        {
            log.WriteLine("input: the SDL library found is not the one the window runs on; the mouse is polled once a frame.");
            return null;
        }
        var events = new SdlMouseEvents((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)del);
        _current = events;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add)(&Watch, IntPtr.Zero);
        return events;
    }

    /// <summary>The SDL library MonoGame runs on (zero when none is found).</summary>
    internal static IntPtr LoadSdl()
    {
        foreach (var name in LibraryNames())
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var handle)) return handle;
        return IntPtr.Zero;
    }

    internal static IEnumerable<string> LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return new[] { "SDL2.dll", "SDL2" };
        if (OperatingSystem.IsMacOS()) return new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib", "SDL2" };
        return new[] { "libSDL2-2.0.so.0", "libSDL2.so", "SDL2" };
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int Watch(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            var events = _current;
            if (events is null || sdlEvent == IntPtr.Zero) return 1;
            var p = (byte*)sdlEvent;
            var type = *(uint*)p;
            // SDL_MouseMotionEvent and SDL_MouseButtonEvent both keep x and y at bytes 20 and 24.
            switch (type)
            {
                case SdlMouseMotion:
                    events.Push(new MouseEvent(MouseEventKind.Move, *(int*)(p + 20), *(int*)(p + 24)));
                    break;
                case SdlMouseButtonDown when p[16] == SdlButtonLeft:
                    events.Push(new MouseEvent(MouseEventKind.Down, *(int*)(p + 20), *(int*)(p + 24)));
                    break;
                case SdlMouseButtonUp when p[16] == SdlButtonLeft:
                    events.Push(new MouseEvent(MouseEventKind.Up, *(int*)(p + 20), *(int*)(p + 24)));
                    break;
                case SdlWindowEvent when p[12] == SdlWindowEventLeave:
                    events.Push(new MouseEvent(MouseEventKind.Leave, 0, 0));
                    break;
                case SdlWindowEvent:
                    events.OnWindowEvent(p[12]);
                    break;
            }
        }
        catch
        {
            // Nothing may escape into SDL.
        }
        return 1;
    }

    private volatile bool _pictureLost, _hidden;

    private void OnWindowEvent(byte e)
    {
        switch (e)
        {
            case SdlWindowHidden or SdlWindowMinimized:
                _hidden = true;
                break;
            case SdlWindowShown or SdlWindowRestored or SdlWindowMaximized:
                _hidden = false;
                _pictureLost = true;
                break;
            case SdlWindowExposed or SdlWindowSizeChanged:
                _pictureLost = true;
                break;
        }
    }

    /// <summary>Whether the window's picture was lost since the last call (it must be shown again whole).</summary>
    public bool TakePictureLost()
    {
        if (!_pictureLost) return false;
        _pictureLost = false;
        return true;
    }

    /// <summary>Whether the window is hidden or minimised: nothing of it can be seen.</summary>
    public bool Hidden => _hidden;

    private void Push(MouseEvent e)
    {
        lock (_gate)
        {
            if (_count > 0 && e.Kind == MouseEventKind.Move)
            {
                // Moves between two presses or releases collapse into the last one.
                var last = (_head + _count - 1) % Capacity;
                if (_ring[last].Kind == MouseEventKind.Move) { _ring[last] = e; return; }
            }
            if (_count == Capacity)
            {
                if (e.Kind == MouseEventKind.Move) return;
                _head = (_head + 1) % Capacity;
                _count--;
            }
            _ring[(_head + _count) % Capacity] = e;
            _count++;
        }
    }

    public bool TryTake(out MouseEvent e)
    {
        lock (_gate)
        {
            if (_count == 0) { e = default; return false; }
            e = _ring[_head];
            _head = (_head + 1) % Capacity;
            _count--;
            return true;
        }
    }

    public void Dispose()
    {
        if (_current != this) return;
        _delWatch((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&Watch, IntPtr.Zero);
        _current = null;
    }
}
